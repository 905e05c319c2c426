using SkiaSharp;

namespace Aldimor.Look;

/// <summary>
/// The sensor as every flat picture shows it, in the way the figure wears it: a rounded square face with its button in the middle, on
/// its dark band.
/// </summary>
public static class SensorArt
{
    /// <summary>The band's width and the corner's radius, as shares of the face's side.</summary>
    private const float BandShare = 0.69f, CornerShare = 0.25f, ButtonShare = 0.125f;

    /// <summary>
    /// Paints the face centred on the origin, with the band running along the x axis for the given half length: dark on a limb, and
    /// raised where the ground lies behind it.
    /// </summary>
    public static void Paint(SKCanvas canvas, float side, Color face, float bandHalfLength, Color? band = null)
    {
        var half = side / 2;
        canvas.DrawRoundRect(-bandHalfLength, -half * BandShare, 2 * bandHalfLength, side * BandShare, half * BandShare / 2,
            half * BandShare / 2, Paints.Fill(band ?? Colors.Ground));
        canvas.DrawRoundRect(-half, -half, side, side, side * CornerShare, side * CornerShare, Paints.Fill(face));
        canvas.DrawCircle(0, 0, half * ButtonShare * 2, Paints.Fill(Colors.Ground));
    }
}
