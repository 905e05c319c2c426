using SkiaSharp;

namespace Aldimor.Look;

/// <summary>
/// The sensor as every flat picture shows it, in the way the figure wears it: a rounded square face with its button in the middle, on
/// its dark band. Placement pictures, the figure, the clips and the panels about the sensor all draw this one device.
/// </summary>
public static class SensorArt
{
    /// <summary>The casing's colour. It is the device's own, so it stays the same in both editions, whatever their accent.</summary>
    public static readonly Color Casing = Color.FromBytes(0x50, 0xE1, 0xBC);

    /// <summary>The band's width and the corner's radius, as shares of the face's side.</summary>
    private const float BandShare = 0.69f, CornerShare = 0.25f, ButtonShare = 0.125f;

    /// <summary>The share of the button that its light fills, leaving a dark rim that sets it off from the casing.</summary>
    private const float LightShare = 0.62f;

    /// <summary>
    /// Paints the face centred on the origin, with the band running along the x axis for the given half length: dark on a limb, and
    /// raised where the ground lies behind it. A <paramref name="light"/> lights the button, as the device does to show its state.
    /// </summary>
    public static void Paint(SKCanvas canvas, float side, float bandHalfLength, Color? band = null, Color? light = null)
    {
        var half = side / 2;
        canvas.DrawRoundRect(-bandHalfLength, -half * BandShare, 2 * bandHalfLength, side * BandShare, half * BandShare / 2,
            half * BandShare / 2, Paints.Fill(band ?? Colors.Ground));
        Face(canvas, SKRect.Create(-half, -half, side, side));
        if (light is { } lit)
            canvas.DrawCircle(0, 0, half * ButtonShare * 2 * LightShare, Paints.Fill(lit));
    }

    /// <summary>
    /// Paints the face alone, off its band, in a rectangle: square when it faces the viewer, flat when it is seen from its edge.
    /// </summary>
    public static void Face(SKCanvas canvas, SKRect face)
    {
        var side = MathF.Max(face.Width, face.Height);
        var corner = MathF.Min(side * CornerShare, MathF.Min(face.Width, face.Height) / 2);
        canvas.DrawRoundRect(face, corner, corner, Paints.Fill(Casing));
        var button = MathF.Min(side * ButtonShare, MathF.Min(face.Width, face.Height) / 3);
        canvas.DrawCircle(face.MidX, face.MidY, button, Paints.Fill(Colors.Ground));
    }
}
