using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>
/// Veils everything of a lower order in its colour, but for the pool of its light. What is to shine in the dark takes a higher order.
/// </summary>
public sealed class Darkness : Visual
{
    /// <summary>The share of the pool's radius that is fully lit.</summary>
    private const float Core = 0.72f;

    private static readonly SKSizeI RimPixels = new(768, 768);

    private static readonly Art Rim = new(2, 2, canvas =>
    {
        using var fade =
            SKShader.CreateRadialGradient(default, 1, [Color.White.WithAlpha(0), Color.White], [Core, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    });

    public Darkness() => Color = Color.Black.WithAlpha(0.9f);

    /// <summary>While it is null or does not run, all is dark.</summary>
    public SpotLight? Light { get; set; }

    internal override void Draw(WorldView view)
    {
        if (Light is { IsRunning: true, Radius: > 0 } light)
        {
            var centre = WorldView.Pixel(view.Project(light.Pool));
            var radius = light.Radius * view.ScaleAt(light.Pool);
            var pool = SKRectI.Round(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius));
            DrawPool(view.Canvas, pool, Maths.Clamp01(light.Brightness));
            view.Canvas.ClipRect(pool, SKClipOperation.Difference);
        }

        view.Canvas.DrawRect(0, 0, Display.Width, Display.Height, Paints.Fill(Color));
    }

    /// <summary>Two veils, an even one and the rim, which outside the circle add up to the full darkness.</summary>
    private void DrawPool(SKCanvas canvas, SKRectI pool, float brightness)
    {
        var even = Color.A * (1 - brightness);
        canvas.DrawRect(pool, Paints.Fill(Color.WithAlpha(even)));
        canvas.Save();
        canvas.Translate(pool.Left, pool.Top);
        canvas.Scale((float)pool.Width / RimPixels.Width, (float)pool.Height / RimPixels.Height);
        Rim.DrawBitmap(canvas, RimPixels, Color.WithAlpha(Maths.InverseLerp(even, 1, Color.A)), SKSamplingOptions.Default);
        canvas.Restore();
    }
}

/// <summary>
/// A cone of light from its object along the world's z axis, which opens a pool in a <see cref="Darkness"/> where z is 0.
/// </summary>
public sealed class SpotLight : Component
{
    /// <summary>The cone's full angle in degrees.</summary>
    public float Angle { get; set; } = 30;

    /// <summary>How much of the darkness it lifts, from 0 to 1.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>The middle of the pool.</summary>
    public Vector3 Pool => Transform.Position with { Z = 0 };

    public float Radius => -Transform.Position.Z * MathF.Tan(Angle / 2 * Maths.DegreesToRadians);
}
