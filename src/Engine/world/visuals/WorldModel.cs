using System.Runtime.InteropServices;
using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>Shows a model, each face in one shade, lit from above, the left and the front.</summary>
public sealed class WorldModel(Model model) : Visual
{
    /// <summary>The brightness of a face turned right away from the light.</summary>
    private const float DeepestShade = 0.45f;

    /// <summary>Pixels by which faces overlap, or the ground would show through the smoothed edge between two.</summary>
    private const float Seam = 0.4f;

    /// <summary>The least share of the display that a face must cover to spare what lies beneath it, and how far in from its edges.</summary>
    private const float LeastHidingShare = 1f / 16, HidingInset = 1.5f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.3f, 0.85f, -0.45f));

    /// <summary>The outline of the face being drawn.</summary>
    private static readonly List<SKPoint> Corners = [];

    /// <summary>What the outline of each face is built with, and the ends of the edges that its hairline smooths.</summary>
    private static readonly SKPathBuilder Builder = new();

    private static readonly List<SKPoint> Segments = [];

    /// <summary>The outline of the face being drawn, moved out by the seam.</summary>
    private static readonly List<SKPoint> Widening = [];

    /// <summary>For each count of points, an array of that length, into which the ends of a face's edges to be smoothed are copied.</summary>
    private static readonly List<SKPoint[]> LinesOfCount = [];

    /// <summary>Which faces of the piece being drawn are seen, and which edges of the face being drawn a later face smooths.</summary>
    private static readonly List<bool> Seen = [], DrawnLater = [];

    /// <summary>Whether the outline last worked out passes behind the camera.</summary>
    private static bool cutByCamera;

    private static readonly ProcessState Statics = new(() =>
    {
        foreach (var scratch in (System.Collections.IList[])[Corners, Widening, Segments, LinesOfCount, Seen, DrawnLater])
            scratch.Clear();
        cutByCamera = false;
    });

    public Model Model { get; set; } = model;

    /// <summary>Light of its own, added to every face.</summary>
    public Color Glow { get; set; } = Color.Black;

    internal override Vector3 Centre => Transform.ToWorld(Model.Centre);

    internal override void Draw(WorldView view)
    {
        var eye = Transform.ToLocal(view.Eye);
        var light = Vector3.Transform(ToLight, Quaternion.Inverse(Transform.Rotation));
        var toPixels = Transform.WorldMatrix * view.Projection;
        foreach (var piece in Model.BackToFront(eye))
        {
            Seen.Clear();
            foreach (var face in piece.Faces)
                Seen.Add(face.IsSeenFrom(eye));
            for (var index = 0; index < piece.Faces.Length; index++)
            {
                var face = piece.Faces[index];
                if (!Seen[index] || Outline(face.Corners, toPixels) is not { Count: > 0 } outline)
                    continue;

                var color = Shade(piece.Color * Color, Vector3.Dot(face.Normal, light));
                var corners = Widened(outline);
                using var path = Closed(corners);
                if (color.A < 1)
                {
                    view.Canvas.DrawPath(path, Paints.Fill(color));
                    continue;
                }

                // An edge shared with a face of this piece that is drawn later is smoothed by that face's hairline.
                var across = piece.Across[index];
                DrawnLater.Clear();
                for (var edge = 0; edge < corners.Length; edge++)
                    DrawnLater.Add(!cutByCamera && across[edge] > index && Seen[across[edge]]);
                FillHard(view.Canvas, path, color);
                Smooth(view.Canvas, corners, DrawnLater, color);
            }
        }
    }

    /// <summary>
    /// An opaque face is filled with hard edges, which then a hairline along them smooths. That looks the same as a smooth fill and is
    /// quicker, as a smooth fill costs more for every row of pixels that it spans. A translucent face is filled smoothly: the hairline
    /// would darken its edge.
    /// </summary>
    private static void FillHard(SKCanvas canvas, SKPath path, Color color)
    {
        var paint = Paints.Fill(color);
        paint.IsAntialias = false;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Draws a hairline along the edges from each corner to the next, leaving out those marked.</summary>
    private static void Smooth(SKCanvas canvas, ReadOnlySpan<SKPoint> corners, List<bool> leftOut, Color color)
    {
        Segments.Clear();
        for (var edge = 0; edge < corners.Length; edge++)
        {
            if (leftOut[edge])
                continue;

            Segments.Add(corners[edge]);
            Segments.Add(corners[(edge + 1) % corners.Length]);
        }

        if (Segments.Count == 0)
            return;

        var paint = Paints.Fill(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 0);
        while (LinesOfCount.Count <= Segments.Count)
            LinesOfCount.Add(new SKPoint[LinesOfCount.Count]);
        var lines = LinesOfCount[Segments.Count];
        Segments.CopyTo(lines);
        canvas.DrawPoints(SKPointMode.Lines, lines, paint);
    }

    private static SKPath Closed(ReadOnlySpan<SKPoint> corners)
    {
        Builder.Reset();
        Builder.AddPoly(corners, close: true);
        return Builder.Detach();
    }

    /// <summary>
    /// The inside of its broadest face in view, in pixels, which it paints over in one opaque colour whatever lies beneath; null when no
    /// face is so broad.
    /// </summary>
    internal override SKPoint[]? Hiding(WorldView view)
    {
        if (Color.A < 1)
            return null;

        var eye = Transform.ToLocal(view.Eye);
        var toPixels = Transform.WorldMatrix * view.Projection;
        var (broadest, most) = ((SKPoint[]?)null, LeastHidingShare * Display.Width * Display.Height);
        foreach (var (piece, face) in Model.Broadest)
        {
            var projected = Array.ConvertAll(face.Corners, corner => Vector4.Transform(corner, toPixels));
            if (piece.Color.A < 1 || !face.IsSeenFrom(eye) || !Array.TrueForAll(projected, corner => corner.Z >= Camera.Near))
                continue;

            var outline = Array.ConvertAll(projected, WorldView.Pixel);
            if (Area(outline) is var area && area > most)
                (broadest, most) = (outline, area);
        }

        return broadest == null ? null : Shrunk(broadest, HidingInset);
    }

    /// <summary>
    /// The corners in pixels, cut off where the face passes behind the camera, in a list that the next call reuses; each corner at its
    /// own place in the list unless <see cref="cutByCamera"/>.
    /// </summary>
    private static List<SKPoint> Outline(Vector3[] corners, Matrix4x4 toPixels)
    {
        Corners.Clear();
        cutByCamera = false;
        var from = Vector4.Transform(corners[^1], toPixels);
        foreach (var corner in corners)
        {
            var to = Vector4.Transform(corner, toPixels);
            if (from.Z >= Camera.Near != to.Z >= Camera.Near)
            {
                Corners.Add(WorldView.Pixel(Vector4.Lerp(from, to, (Camera.Near - from.Z) / (to.Z - from.Z))));
                cutByCamera = true;
            }

            if (to.Z >= Camera.Near)
                Corners.Add(WorldView.Pixel(to));
            from = to;
        }

        return Corners;
    }

    /// <summary>The outline moved out by the seam, in a list that the next call reuses.</summary>
    private static ReadOnlySpan<SKPoint> Widened(List<SKPoint> outline)
    {
        var count = outline.Count;
        Widening.Clear();
        for (var i = 0; i < count; i++)
        {
            var (back, on) = (outline[i] - outline[(i + count - 1) % count], outline[i] - outline[(i + 1) % count]);
            var outward = (new Vector2(back.X, back.Y).Normalized + new Vector2(on.X, on.Y).Normalized) * Seam;
            Widening.Add(outline[i] + new SKPoint(outward.X, outward.Y));
        }

        return CollectionsMarshal.AsSpan(Widening);
    }

    private static float Area(SKPoint[] outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            twice += from.X * to.Y - to.X * from.Y;
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>A convex outline drawn towards its middle, so that each edge moves in by at least the inset; null if too little is left.</summary>
    private static SKPoint[]? Shrunk(SKPoint[] outline, float inset)
    {
        var middle = new SKPoint(outline.Average(point => point.X), outline.Average(point => point.Y));
        var nearest = float.MaxValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var edge = to - from;
            nearest = Math.Min(nearest, Math.Abs(edge.X * (middle.Y - from.Y) - edge.Y * (middle.X - from.X)) / edge.Length);
        }

        if (!(nearest > 2 * inset))
            return null;

        var share = (nearest - inset) / nearest;
        return Array.ConvertAll(outline, point => middle + new SKPoint((point.X - middle.X) * share, (point.Y - middle.Y) * share));
    }

    private Color Shade(Color color, float towardsLight)
    {
        var shade = Maths.Lerp(DeepestShade, 1, (towardsLight + 1) / (ToLight.Y + 1));
        return new Color(color.R * shade + Glow.R, color.G * shade + Glow.G, color.B * shade + Glow.B, color.A);
    }
}
