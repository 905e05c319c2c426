using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>A line with round ends through points of the world. Points that all coincide draw nothing.</summary>
public sealed class WorldLine : Visual
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>In units.</summary>
    public float Width { get; set; } = 0.1f;

    internal override Vector3 Centre => Points.Length == 0 ? default : (Points[0] + Points[^1]) / 2;

    internal override void Draw(WorldView view)
    {
        var pixels = Points.Select(view.Project).Where(point => point.Z >= Camera.Near).Select(WorldView.Pixel).ToArray();
        if (pixels.All(pixel => pixel == pixels[0]))
            return;

        using var builder = new SKPathBuilder();
        builder.AddPoly(pixels, close: false);
        using var path = builder.Detach();
        view.Canvas.DrawPath(path, Paints.Stroke(Color, Width * view.ScaleAt(Centre)));
    }
}
