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

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.3f, 0.85f, -0.45f));

    public Model Model { get; set; } = model;

    /// <summary>Light of its own, added to every face.</summary>
    public Color Glow { get; set; } = Color.Black;

    internal override Vector3 Centre => Transform.ToWorld(Model.Centre);

    internal override void Draw(WorldView view)
    {
        var eye = Transform.ToLocal(view.Eye);
        var light = Vector3.Transform(ToLight, Quaternion.Inverse(Transform.Rotation));
        var toPixels = Transform.WorldMatrix * view.Projection;
        using var builder = new SKPathBuilder();
        foreach (var piece in Model.BackToFront(eye))
        {
            foreach (var face in piece.Faces.Where(face => face.IsSeenFrom(eye)))
            {
                builder.AddPoly(Widened(Outline(face.Corners, toPixels)), close: true);
                using var path = builder.Detach();
                view.Canvas.DrawPath(path, Paints.Fill(Shade(piece.Color * Color, Vector3.Dot(face.Normal, light))));
            }
        }
    }

    /// <summary>The corners in pixels, cut off where the face passes behind the camera.</summary>
    private static List<SKPoint> Outline(Vector3[] corners, Matrix4x4 toPixels)
    {
        var outline = new List<SKPoint>(corners.Length + 1);
        var from = Vector4.Transform(corners[^1], toPixels);
        foreach (var corner in corners)
        {
            var to = Vector4.Transform(corner, toPixels);
            if (from.Z >= Camera.Near != to.Z >= Camera.Near)
                outline.Add(WorldView.Pixel(Vector4.Lerp(from, to, (Camera.Near - from.Z) / (to.Z - from.Z))));
            if (to.Z >= Camera.Near)
                outline.Add(WorldView.Pixel(to));
            from = to;
        }

        return outline;
    }

    private static SKPoint[] Widened(List<SKPoint> outline)
    {
        var widened = new SKPoint[outline.Count];
        for (var i = 0; i < widened.Length; i++)
        {
            var (back, on) =
                (outline[i] - outline[(i + widened.Length - 1) % widened.Length], outline[i] - outline[(i + 1) % widened.Length]);
            var outward = (new Vector2(back.X, back.Y).Normalized + new Vector2(on.X, on.Y).Normalized) * Seam;
            widened[i] = outline[i] + new SKPoint(outward.X, outward.Y);
        }

        return widened;
    }

    private Color Shade(Color color, float towardsLight)
    {
        var shade = Maths.Lerp(DeepestShade, 1, (towardsLight + 1) / (ToLight.Y + 1));
        return new Color(color.R * shade + Glow.R, color.G * shade + Glow.G, color.B * shade + Glow.B, color.A);
    }
}
