/*
 * Builds the widget that Trophy fills in, and paints its hexagon by code. Trophy finds the objects
 * by the names given here, so both must change together. Its fill method sets "_Angle" on the
 * hexagon's material, and PaintHexagon reads that share to draw the progress over the whole
 * outline.
 */
using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>A <see cref="Trophy"/>: a cup in a hexagon that fills clockwise, over what it is for.</summary>
internal static class TrophyScreen
{
    private const float Side = 176, EdgeWidth = 12, IconSide = 80;
    private const int Corners = 6;

    public static SceneObject Build() =>
        Kit.Stack(
                new SceneObject("hexagon", Kit.Icon("icon", Icons.Trophy, IconSide, Colors.Gold).At(Anchor.Center))
                    .With(new Image { Material = new Material(PaintHexagon) }).Size(Side),
                Kit.Caption("trhDesc").Lines(2))
            .Named("Trophy").Centered().With(new Trophy());

    private static void PaintHexagon(SKCanvas canvas, SKRect box, Material material)
    {
        var radius = box.Height / 2 - EdgeWidth;
        // Seven points, the last repeating the first to close the outline. Sine for x and minus
        // cosine for y start it at the top and run clockwise.
        var outline = Enumerable.Range(0, Corners + 1).Select(corner => MathF.SinCos(MathF.Tau * corner / Corners))
            .Select(angle => new SKPoint(box.MidX + radius * angle.Sin, box.MidY - radius * angle.Cos)).ToArray();
        canvas.DrawPoints(SKPointMode.Polygon, outline, Paints.Stroke(Colors.Raised, EdgeWidth));

        // A share of 0.4 gives 2.4 edges: two whole ones, then 0.4 of the third. The clamp keeps a
        // quantity beyond the target from running past the outline's last point.
        var filledEdges = Corners * Maths.Clamp01(material.GetFloat("_Angle"));
        for (var edge = 0; edge < filledEdges; edge++)
        {
            var (from, along, share) = (outline[edge], outline[edge + 1] - outline[edge], MathF.Min(1, filledEdges - edge));
            canvas.DrawLine(from, from + new SKPoint(along.X * share, along.Y * share), Paints.Stroke(Colors.Accent, EdgeWidth));
        }
    }
}
