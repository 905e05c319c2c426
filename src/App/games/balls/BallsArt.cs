/*
 * Paints the ball game's scenery in code and synthesises its sounds, all held in static fields
 * that BallsGame and its manager draw on. Each Art pairs a size in world units with a paint
 * callback, short ones inline and longer ones in the Paint methods, with y upwards and later
 * strokes over earlier ones. Balls and Markers come from one list of patterns, so both are indexed
 * by kind. Static fields are initialised from top to bottom, so a field that is read while another
 * is being made has to stand above it.
 */
using SkiaSharp;
using static Aldimor.Games.Balls.BallsGame;

namespace Aldimor.Games.Balls;

/// <summary>The sports hall, its balls and its sounds.</summary>
internal static class BallsArt
{
    /// <summary>
    /// The basket's marker is scaled by BallChecker.MarkerScale, so it settles at 1.3 * 0.45 =
    /// 0.585 units, inside the pale disc of 0.74 that PaintBasket puts behind it.
    /// </summary>
    private const float MarkerRadius = 1.3f;

    /// <summary>The top of the chutes' dispenser, above their mouths.</summary>
    private const float DispenserTop = 0.45f;

    private static readonly Color Wall = Color.Hex("#1F4A63"), Wood = Color.Hex("#D9A05B"), Ink = Color.Hex("#1D2229");
    private static readonly Color Orange = Color.Hex("#F5812F"), Yellow = Color.Hex("#FFD84D"), Blue = Color.Hex("#2F6FE0");
    private static readonly Color Purple = Color.Hex("#9B4DDB"), Steel = Color.Hex("#AEBCCB"), Red = Color.Hex("#E5533F");

    /// <summary>By kind, with a radius of 1.</summary>
    private static readonly Action<SKCanvas>[] Patterns = [PaintFootball, PaintBasketball, PaintVolleyball, PaintBowlingBall];

    /// <summary>
    /// Both follow the order of Patterns, which has to match BallChecker.Kinds, since an index into
    /// Kinds picks the art here.
    /// </summary>
    public static readonly Art[] Balls = Sized(BallRadius), Markers = Sized(MarkerRadius);
    /// <summary>Where a ball's shadow falls on the wall, from its middle.</summary>
    public static readonly Vector2 ShadowOffset = new(0.12f, -0.16f);

    public static readonly Art BallShadow = new(2.2f * BallRadius, 2.2f * BallRadius, canvas => canvas.Disc(Brush.Shadow, 0, 0, BallRadius));
    public static readonly Art Hall = new(16, 10, canvas => canvas.Placed(0, -CameraY, () => PaintHall(canvas)));
    public static readonly Art Basket = new(BasketWidth, 2.4f, PaintBasket);

    /// <summary>
    /// As large as the divider's dark edge, 3.08 by 0.32, so that the shadow has the plank's full
    /// outline.
    /// </summary>
    public static readonly Art DividerShadow = new(DividerLength + 0.2f, 0.8f, canvas =>
        canvas.Box(Brush.Shadow, 0, 0, DividerLength + 0.08f, DividerThickness + 0.08f, 0.14f));

    public static readonly Art Divider = new(DividerLength + 0.2f, 0.8f, canvas =>
    {
        canvas.Box(Wood.Darker(0.45f), 0, 0, DividerLength + 0.08f, DividerThickness + 0.08f, 0.14f);
        canvas.Box(Red, 0, 0, DividerLength, DividerThickness, 0.11f);
        // Shorter than the red board by 0.8, which leaves 0.4 of red showing at each end.
        canvas.Box(Wood.Lighter(0.35f), 0, 0, DividerLength - 0.8f, DividerThickness);
        canvas.Disc(Steel, 0, 0, 0.22f);
        canvas.Star(Ink, 0, 0, 0.12f, points: 3, waist: 1);
    });

    /// <summary>The mouth of a chute, under the dispenser.</summary>
    public static readonly Art Chute = new(new Rect(-0.7f, 0, 1.4f, 0.4f), canvas =>
    {
        canvas.Box(Yellow, 0, 0.2f, 1.2f, 0.3f, 0.1f);
        canvas.Box(Ink, 0, 0.22f, 0.8f, 0.1f, 0.05f);
    });

    /// <summary>
    /// The box that both chutes drop from, hung on the bunting's strings. It ends low enough to leave the game page's figures above it
    /// on the bare wall.
    /// </summary>
    public static readonly Art Dispenser = new(new Rect(-1.6f, 0, 3.2f, DispenserTop), canvas =>
    {
        // Spans 0.1 to 0.45 in height, while a chute's yellow mouth starts at 0.05 and so peeps
        // out below.
        canvas.Box(Steel.Darker(0.3f), 0, (DispenserTop + 0.1f) / 2, 3, DispenserTop - 0.1f, 0.12f);
        canvas.Box(Steel, 0, DispenserTop - 0.08f, 2.8f, 0.06f, 0.03f);
    });

    public static readonly Art Cross = new(4, 4, canvas =>
    {
        const string Strokes = "M-1.4 -1.4L1.4 1.4M-1.4 1.4L1.4 -1.4";
        // The wider white stroke goes first and leaves a border of (0.8 - 0.55) / 2 = 0.125 around
        // the coloured one.
        canvas.Shape(Color.White, Strokes, thickness: 0.8f);
        canvas.Shape(Colors.Alarm, Strokes, thickness: 0.55f);
    });

    public static readonly Art SwapSign = new(3.2f, 1.4f, canvas =>
    {
        canvas.Box(Yellow, 0, 0, 3, 1.3f, 0.4f);
        // Two arrows with half a head each: the upper points right, the lower left.
        canvas.Shape(Ink, "M-1 .25H1L.7 .47M1 -.25H-1L-.7 -.47", thickness: 0.16f);
    });

    public static readonly SoundClip Pop = Synth.Tone(300, 0.12f, toHertz: 700).Decay().Gain(0.4f).ToClip("pop");
    public static readonly SoundClip Bounce = Synth.Tone(170, 0.14f, toHertz: 80).Decay().Gain(0.6f).ToClip("bounce");
    /// <summary>
    /// Lasts 0.5 seconds, as long as the manager waits between the whistle and the exchange sign.
    /// </summary>
    public static readonly SoundClip Whistle = Synth.Tone(2100, 0.5f).Tremolo(28, 0.6f).Fade(0.02f, 0.1f).Gain(0.2f).ToClip("whistle");

    /// <summary>
    /// Scales each unit pattern to the radius, outline included. The art is 2.2 radii wide, which
    /// leaves a tenth of a radius on each side for the outer half of the ring. The ring comes last
    /// to cover the pattern's ragged rim.
    /// </summary>
    private static Art[] Sized(float radius) =>
    [
        .. Patterns.Select(pattern => new Art(2.2f * radius, 2.2f * radius, canvas => canvas.Placed(0, 0, scale: radius, paint: () =>
        {
            pattern(canvas);
            canvas.Ring(Ink, 0, 0, 1, 0.08f);
        }))),
    ];

    private static void PaintFootball(SKCanvas canvas)
    {
        canvas.Disc(Color.White, 0, 0, 1);
        // A waist of 0.81 is about the cosine of 36 degrees, which flattens the five-pointed star
        // into a pentagon.
        canvas.Star(Ink, 0, 0, 0.38f, waist: 0.81f);
        for (var degrees = 0; degrees < 360; degrees += 72)
        {
            canvas.Placed(0, 0, degrees: degrees, paint: () =>
            {
                // The seam starts inside the pentagon's corner, at 0.3 against 0.38, and ends
                // inside the outer patch, at 0.7 against 0.64, so no gap shows at either end.
                canvas.Shape(Ink, "M0 .3V.7", thickness: 0.06f);
                canvas.Shape(Ink, "M0 .64L.32 .84L.28 .96Q0 1.04 -.28 .96L-.32 .84Z");
            });
        }
    }

    private static void PaintBasketball(SKCanvas canvas)
    {
        canvas.Disc(Orange, 0, 0, 1);
        canvas.Shape(Ink, "M-1 0H1M0 -1V1M-.7 .7Q-.15 0 -.7 -.7M.7 .7Q.15 0 .7 -.7", thickness: 0.07f);
    }

    private static void PaintVolleyball(SKCanvas canvas)
    {
        canvas.Disc(Yellow, 0, 0, 1);
        // Three blue blades a third of a turn apart leave three yellow ones between them.
        for (var degrees = 0; degrees < 360; degrees += 120)
            canvas.Placed(0, 0, degrees: degrees, paint: () => canvas.Shape(Blue, "M0 0Q-.3 .5 0 1Q.35 1 .62 .78Q.15 .5 .3 .02Z"));
    }

    private static void PaintBowlingBall(SKCanvas canvas)
    {
        canvas.Disc(Purple, 0, 0, 1);
        canvas.Shape(Purple.Lighter(0.4f), "M-.75 -.1Q-.65 -.65 -.1 -.76", thickness: 0.12f);
        canvas.Disc(Ink, 0.05f, 0.52f, 0.14f);
        canvas.Disc(Ink, 0.45f, 0.36f, 0.14f);
        canvas.Disc(Ink, 0.1f, -0.02f, 0.17f);
    }

    private static void PaintBasket(SKCanvas canvas)
    {
        canvas.Shape(Ink.WithAlpha(0.45f), "M-1.5 1H1.5L1.25 -1H-1.25Z");
        // Six cells of 0.5, from -1.5 to 1; the limit of 1.4 keeps a seventh from starting at the
        // right edge.
        for (var x = -1.5f; x < 1.4f; x += 0.5f)
        {
            // Two mirrored zigzags cross in each cell and make the mesh. The factor 0.83 narrows
            // it to the basket's foot: 1.5 * 0.83 = 1.245, beside the corner at 1.25.
            canvas.Line(Steel, 0.04f, new(x, 1), new((x + 0.5f) * 0.83f, 0.33f), new(x * 0.83f, -0.33f), new((x + 0.5f) * 0.83f, -1));
            canvas.Line(Steel, 0.04f, new(x + 0.5f, 1), new(x * 0.83f, 0.33f), new((x + 0.5f) * 0.83f, -0.33f), new(x * 0.83f, -1));
        }

        // The rim lies about the art's y of 1, which is BallsGame.RimY once the basket stands at
        // BasketY.
        canvas.Box(Red, 0, 0.95f, BasketWidth - 0.06f, 0.2f, 0.1f);
        canvas.Disc(Wall.Lighter(0.7f), 0, 0, 0.74f);
    }

    /// <summary>
    /// Works in world coordinates, since Hall shifts the canvas by -CameraY. The view therefore
    /// spans -4.4 to 5.6 in height, and the gradient is centred on CameraY to fill it.
    /// </summary>
    private static void PaintHall(SKCanvas canvas)
    {
        canvas.Gradient(Wall.Darker(0.35f), Wall.Lighter(0.1f), 0, CameraY, 16, 10);
        canvas.Glow(Color.White.WithAlpha(0.16f), 0, 0.5f, 5);
        canvas.Box(Wood.Darker(0.2f), 0, -3.9f, 16, 1.4f);
        // The boards spread towards the viewer: one that starts at 4 ends at 4.6.
        for (var x = -9f; x < 9; x++)
            canvas.Line(Wood.Darker(0.35f), 0.03f, new(x, -3.2f), new(x * 1.15f, -4.6f));
        canvas.Box(Wall.Darker(0.4f), 0, -3.15f, 16, 0.16f);
        // Circles the divider's pivot at the origin, 0.2 beyond the reach of its ends.
        canvas.Ring(Color.White.WithAlpha(0.12f), 0, 0, DividerLength / 2 + 0.2f, 0.06f);
        foreach (var side in (float[])[-1, 1])
        {
            PaintBunting(canvas, side);
            PaintWallBars(canvas, side * 7.2f);
        }
    }

    private static void PaintBunting(SKCanvas canvas, float side)
    {
        Color[] flags = [Red, Yellow, Colors.Accent, Color.White];
        // Nine knots on a parabola, 3.64 high at both ends and 3 in the middle. The first, at 1.2,
        // hides behind the dispenser, and the last, at 6.48, behind the wall bars' inner post,
        // which is painted later.
        var knots = Enumerable.Range(0, 9).Select(i => new Vector2(side * (1.2f + i * 0.66f), 3 + (i - 4) * (i - 4) * 0.04f)).ToList();
        canvas.Line(Steel, 0.03f, knots);
        // Nine knots give eight flags, so the four colours come round twice. Each hangs 0.6 below
        // the middle of its stretch of string.
        foreach (var (index, (from, to)) in knots.Zip(knots.Skip(1)).Index())
            canvas.Polygon(flags[index % flags.Length].Darker(0.15f), from, to, (from + to) / 2 - Vector2.UnitY * 0.6f);
    }

    private static void PaintWallBars(SKCanvas canvas, float x)
    {
        // Reaches from -3.8, in front of the floor's far edge at -3.2, up to the top of the view
        // at 5.6.
        canvas.Box(Brush.Shadow, x, 0.9f, 1.6f, 9.4f);
        for (var y = -3.2f; y < 5.6f; y += 0.55f)
            canvas.Box(Wood.Darker(0.15f), x, y, 1.4f, 0.12f);
        // The posts come after the rungs to cover their ends, which stop at the posts' middles.
        canvas.Box(Wood, x - 0.7f, 0.9f, 0.2f, 9.4f, 0.05f);
        canvas.Box(Wood, x + 0.7f, 0.9f, 0.2f, 9.4f, 0.05f);
    }
}
