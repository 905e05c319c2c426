/*
 * Paints the star game in code, in world units around a middle origin with y up. The backdrop and
 * the star, hint and sight pictures are shared static fields, while a figure's picture is made for
 * each constellation from its path data. Every picture pairs a size with a paint callback, and
 * within a callback later shapes cover earlier ones, so the order of the calls is part of the
 * drawing.
 */
using SkiaSharp;

namespace Aldimor.Games.Constellation;

/// <summary>A night sky over wooded hills.</summary>
internal static class ConstellationArt
{
    /// <summary>
    /// With the origin in the middle, the view spans -10 to 10 by -6.25 to 6.25; the hills run down
    /// to -6.3, just past its lower edge.
    /// </summary>
    public const float ViewWidth = 20, ViewHeight = 12.5f;

    private const float LimbWidth = 0.36f, EdgeWidth = 0.06f;
    private const string Moon = "M.2 .8C-1.1 .8 -1.1 -.9 .3 -.8C-.45 -.5 -.45 .45 .2 .8Z";

    private static readonly Color Zenith = Color.Hex("#080B26"), Horizon = Color.Hex("#2B2A6B"), Hills = Color.Hex("#0B1030");
    private static readonly Color Starlight = Color.Hex("#A9C8FF"), Mist = Color.Hex("#33478F"), Comet = Color.Hex("#6FF3E0");

    public static readonly Art Night = new(ViewWidth, ViewHeight, PaintNight);
    public static readonly Art Unlit = new(0.5f, 0.5f, canvas => canvas.Star(Starlight, 0, 0, 0.18f, points: 4, waist: 0.4f));

    /// <summary>The star to be touched: the only golden one, and the only one with rays.</summary>
    public static readonly Art Lit = new(2.4f, 2.4f, canvas =>
    {
        canvas.Glow(Colors.Gold.WithAlpha(0.7f), 0, 0, 1.2f);
        for (var ray = 0; ray < 10; ray++)
            canvas.Line(Colors.Gold, 0.05f, Brush.Polar(0.5f, 18 + 36 * ray), Brush.Polar(0.7f, 18 + 36 * ray));
        canvas.Star(Colors.Gold.Lighter(0.4f), 0, 0, 0.34f);
    });

    public static readonly Art Joined = new(2, 2, canvas =>
    {
        canvas.Glow(Starlight.WithAlpha(0.6f), 0, 0, 0.8f);
        canvas.Star(Color.White, 0, 0, 0.68f, points: 4, waist: 0.3f);
    });

    /// <summary>
    /// Its radius of 1.05 leaves the lit star's rays, which end at 0.7, clear inside it.
    /// </summary>
    public static readonly Art Hint = new(2.4f, 2.4f, canvas => canvas.Ring(Color.White, 0, 0, 1.05f, 0.09f));

    public static readonly Art Sight = new(1.8f, 1.8f, canvas =>
    {
        canvas.Glow(Comet.WithAlpha(0.5f), 0, 0, 0.9f);
        canvas.Ring(Comet, 0, 0, 0.44f, 0.07f);
        canvas.Shape(Comet, "M.44 0H.66M-.44 0H-.66M0 .44V.66M0 -.44V-.66", thickness: 0.07f);
        canvas.Star(Color.White, 0, 0, 0.26f);
    });

    /// <summary>The dust that the sight leaves behind.</summary>
    public static Particles Tail(int order) =>
        new() { Colors = [Comet, Color.White], Rate = 60, Speed = (0.1f, 0.5f), Size = (0.06f, 0.16f), PlayOnEnable = true, Order = order };

    /// <summary>A silhouette with one bright edge: every part is drawn too large first, and then covered.</summary>
    public static Art Figure(StarFigure figure) => new(ConstellationGameManager.Sky, canvas =>
    {
        // All parts are drawn in one pass before the next begins, so the mist hides the bright
        // edges wherever parts overlap. A limb is 0.48 wide in starlight and 0.36 in mist, which
        // leaves a rim of 0.06 on either side.
        foreach (var (color, edge) in ((Color, float)[])[(Starlight, 2 * EdgeWidth), (Mist, 0)])
        {
            foreach (var limb in figure.limbs)
                canvas.Shape(color, limb, LimbWidth + edge);
            foreach (var shape in figure.shapes)
            {
                canvas.Shape(color, shape);
                canvas.Shape(color, shape, EdgeWidth + edge);
            }
        }

        // These come after both passes, or the mist would cover them.
        foreach (var detail in figure.details)
            canvas.Shape(Starlight, detail, EdgeWidth);
    });

    private static void PaintNight(SKCanvas canvas)
    {
        // The fixed seed gives the same sky at each painting. The values are taken in turn, so one
        // more draw here shifts everything random after it.
        var rng = new Rng(8);
        canvas.Gradient(Zenith, Horizon, 0, 0, ViewWidth, ViewHeight);
        // Nine glows form a band that falls from the upper left to the lower right; their radius
        // of 3.4 exceeds the step of 2.5, so they merge.
        for (var x = -10f; x <= 10; x += 2.5f)
            canvas.Glow(Mist.WithAlpha(0.22f), x, rng.Range(-0.6f, 0.6f) - x * 0.3f, 3.4f);
        for (var star = 0; star < 320; star++)
        {
            var (x, y) = ((rng.Value() - 0.5f) * ViewWidth, (rng.Value() - 0.5f) * ViewHeight);
            canvas.Disc(Starlight.WithAlpha(rng.Range(0.2f, 0.7f)), x, y, rng.Range(0.012f, 0.035f));
        }

        canvas.Glow(Starlight.WithAlpha(0.25f), -8.5f, 2.6f, 2);
        canvas.Placed(-8.5f, 2.6f, () => canvas.Shape(Starlight.Lighter(0.7f), Moon), degrees: 20);
        canvas.Shape(Color.Lerp(Hills, Horizon, 0.35f), "M-10 -3.8L-8 -3.1L-6 -4.7Q0 -5.8 5 -4.9L8.2 -3.3L10 -4.1V-6.3H-10Z");
        canvas.Shape(Hills, "M-10 -4.9Q-6 -5.1 -2 -5.7Q4 -5.9 10 -4.9V-6.3H-10Z");
        // At each of these places the foot lies below the crest of the front hill, whose colour
        // the firs share, so the trunks grow out of it.
        foreach (var x in (float[])[-9.5f, -8.7f, -7.8f, -7, 7.3f, 8.4f, 9.3f])
            canvas.Placed(x, -5.4f, () => PaintFir(canvas), scale: rng.Range(0.7f, 1.2f));
    }

    private static void PaintFir(SKCanvas canvas) =>
        canvas.Shape(Hills, "M0 2L.34 1.3H.16L.5 .7H.26L.66 .1H.1V-.3H-.1V.1H-.66L-.26 .7H-.5L-.16 1.3H-.34Z");
}
