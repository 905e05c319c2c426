using SkiaSharp;

namespace Aldimor.Games.Water;

/// <summary>Gives a layer of the glass a material of its own, and paints the layer from it.</summary>
public sealed class SetMaterialLiquid : Behaviour
{
    /// <summary>The material's values: the height of the layer's top as a share of the glass, its waves in units, and its colour.</summary>
    public const string Fill = "_FillA", Turbulence = "_TurbulenceA", Tint = "_ColorA";

    public required Action<SKCanvas, SKRect, Material> _shader;

    /// <summary>What a fill of 1 covers, in the object's units.</summary>
    public required SKRect rect;

    public Material material => field ??= new Material(_shader);

    public void Paint(SKCanvas canvas) => material.Paint(canvas, rect);
}
