using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// The common materials. Each shades from "_Color1" to "_Color2" over a track of "_BackCol", and "_Alpha" fades all of it.
/// </summary>
public static class Materials
{
    /// <summary>
    /// A rounded bar, filled from the left by "_Fill" (0 to 1). By default its ends are round, which makes a square a disc.
    /// </summary>
    public static Material Bar(Color color, Color track = default, float fill = 1, float cornerRadius = float.PositiveInfinity) =>
        Create(color, track, (canvas, box, material) =>
        {
            var radius = MathF.Min(cornerRadius, MathF.Min(box.Width, box.Height) / 2);
            canvas.DrawRoundRect(box, radius, radius, Paints.Fill(Faded(material, "_BackCol")));
            var filled = box with { Right = box.Left + box.Width * Share(material.GetFloat("_Fill")) };
            using var shape = new SKRoundRect(box, radius);
            if (filled.Width < MathF.Min(box.Width, 2 * radius))
                canvas.ClipRoundRect(shape, antialias: true);
            Shade(material, box, Paints.Fill(Color.White), paint => canvas.DrawRoundRect(filled, radius, radius, paint));
        }).SetFloat("_Fill", fill);

    /// <summary>A ring that runs clockwise from the top for "_Angle" degrees (at first 360) times "_Fill" (at first 1).</summary>
    public static Material Ring(Color color, Color track, float thickness) =>
        Create(color, track, (canvas, box, material) =>
        {
            var side = MathF.Min(box.Width, box.Height) - thickness;
            var circle = SKRect.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
            canvas.DrawOval(circle, Paints.Stroke(Faded(material, "_BackCol"), thickness));
            var degrees = 360 * Share(material.GetFloat("_Angle") / 360 * material.GetFloat("_Fill"));
            if (degrees > 0)
                Shade(material, box, Paints.Stroke(Color.White, thickness), paint => canvas.DrawArc(circle, -90, degrees, false, paint));
        }).SetFloat("_Angle", 360).SetFloat("_Fill", 1);

    /// <summary>A rounded plate of "_BackCol" alone.</summary>
    public static Material Plate(Color color, float cornerRadius) => Bar(color, color, 0, cornerRadius);

    private static Material Create(Color color, Color track, Action<SKCanvas, SKRect, Material> painter) =>
        new Material(painter).SetColor("_Color1", color).SetColor("_Color2", color).SetColor("_BackCol", track).SetFloat("_Alpha", 1);

    private static float Share(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    private static Color Faded(Material material, string name) => material.GetColor(name) * new Color(1, 1, 1, material.GetFloat("_Alpha"));

    private static void Shade(Material material, SKRect box, SKPaint paint, Action<SKPaint> draw)
    {
        var (from, to) = ((SKColor)Faded(material, "_Color1"), (SKColor)Faded(material, "_Color2"));
        using var gradient = from == to
            ? null
            : SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), [from, to], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader) = (gradient == null ? from : SKColors.White, gradient);
        draw(paint);
    }
}
