/*
 * Paints the chopping game from vector shapes, and synthesizes the sounds of its chops and its
 * fuse. LumberjackGame hangs the pictures on scene objects, and AxeAndLog swaps Logs as hits land
 * and picks among Chops. PaintTrunk serves both the logs and the block, and PaintForest both the
 * bare Forest and the Clearing. Within a picture later shapes cover earlier ones, so the order of
 * the calls matters.
 */
using SkiaSharp;

namespace Aldimor.Games.Lumberjack;

/// <summary>The clearing, the woodcutter, his logs and their sounds. What stands on the block is painted upwards from its foot.</summary>
internal static class LumberjackArt
{
    private const float LogWidth = 1.6f, LogHeight = 2;

    private static readonly Color Bark = Color.Hex("#7B4A2A"), Wood = Color.Hex("#EDC389"), Ink = Color.Hex("#22252C");
    private static readonly Color Shirt = Color.Hex("#D4402F"), Denim = Color.Hex("#2F4F7F"), Skin = Color.Hex("#F2BE94");
    private static readonly Color Steel = Color.Hex("#8E9BAA"), Fir = Color.Hex("#2E7355"), Grass = Color.Hex("#6DAE4E");
    private static readonly Color Fire = Color.Hex("#FF8A2B"), Spark = Color.Hex("#FFE066");

    public static readonly Art Forest = new(16, 10, PaintForest);

    public static readonly Art Clearing = new(16, 10, canvas =>
    {
        PaintForest(canvas);
        // The block and the woodcutter are part of the backdrop, while the log and the axe are
        // objects of their own. BlockY and Shoulder keep them together, but this 0.2 is written
        // again where LumberjackGame places the log, so the two must change together.
        canvas.Placed(0.2f, LumberjackGame.BlockY, () => PaintBlock(canvas));
        canvas.Placed(LumberjackGame.Shoulder.X, LumberjackGame.Shoulder.Y, () => PaintWoodcutter(canvas));
    });

    /// <summary>By the hits taken.</summary>
    public static readonly Art[] Logs =
        [.. Enumerable.Range(0, 3).Select(hits => new Art(new Rect(-1, -0.3f, 2, 2.6f), canvas => PaintLog(canvas, hits)))];

    /// <summary>Left, right.</summary>
    public static readonly Art[] Halves = [Half(-1), Half(1)];

    public static readonly Art Chip = new(0.6f, 0.6f, canvas => canvas.Shape(Wood, "M-.25 0L.05 .12L.25 -.02L-.05 -.1Z"));

    /// <summary>With the arm that holds it, about the shoulder.</summary>
    public static readonly Art Axe = new(new Rect(-0.6f, -1.2f, 6.1f, 2), canvas =>
    {
        canvas.Shape(Wood.Darker(0.2f), "M1.3 -.12Q3 .1 5.05 0", thickness: 0.24f);
        // The curved edge is lowest at (4.6, -1). The collider that LumberjackGame puts at (4.6,
        // -0.85) with radius 0.15 ends at that same point, so a new shape for the head needs a new
        // place for the collider.
        canvas.Shape(Steel, "M4.25 .35H4.9V-.3L5.2 -.85Q4.6 -1.15 4 -.85L4.25 -.3Z");
        canvas.Shape(Color.White, "M5.2 -.85Q4.6 -1.15 4 -.85L4.08 -.68Q4.6 -.9 5.1 -.68Z");
        canvas.Shape(Shirt.Darker(0.15f), "M0 0L.8 -.4L1.5 -.15", thickness: 0.7f);
        canvas.Disc(Skin, 1.9f, -0.06f, 0.32f);
        canvas.Disc(Skin.Darker(0.08f), 2.45f, -0.02f, 0.27f);
    });

    public static readonly Art Bomb = new(new Rect(-1.2f, -0.2f, 2.8f, 3), canvas =>
    {
        canvas.Shape(Wood, "M.2 1.9Q.5 2.4 1 2.2", thickness: 0.1f);
        canvas.Box(Steel, 0.15f, 1.85f, 0.5f, 0.3f, 0.06f);
        // A radius of 0.95 about a centre at 0.92 brings the ball down to the foot at 0, so that
        // it seems to rest on the block.
        canvas.Disc(Ink, 0, 0.92f, 0.95f);
        canvas.Shape(Steel, "M-.68 1.05Q-.6 1.5 -.2 1.6", thickness: 0.13f);
        canvas.Star(Fire, 1.05f, 2.2f, 0.42f, points: 7);
        canvas.Star(Spark, 1.05f, 2.2f, 0.24f, points: 7);
    });

    public static readonly Art Explosion = new(4.6f, 4.6f, canvas =>
    {
        // The stars go from large to small, so each leaves a rim of the one beneath. The largest
        // reaches 2.2, just inside the 2.3 that the picture has on each side.
        canvas.Star(Shirt, 0, 0, 2.2f, points: 11, waist: 0.62f);
        canvas.Star(Fire, 0, 0, 1.6f, points: 9, waist: 0.6f);
        canvas.Star(Spark, 0, 0, 1, points: 7, waist: 0.55f);
    });

    public static readonly Art Stacked = new(2.4f, 0.6f, canvas =>
    {
        canvas.Box(Bark.Darker(0.3f), 0, 0, 2.2f, 0.44f, 0.2f);
        canvas.Box(Bark, 0, 0.04f, 2.1f, 0.3f, 0.15f);
        canvas.Disc(Wood, -0.9f, 0, 0.19f);
        canvas.Ring(Wood.Darker(0.25f), -0.9f, 0, 0.09f, 0.03f);
    });

    public static readonly SoundClip[] Chops = [Chop(170), Chop(200), Chop(235)];
    public static readonly SoundClip Fuse = Synth.Noise(1.2f).Tremolo(18, 0.5f).Fade(0.05f, 0.4f).Gain(0.12f).ToClip("fuse");

    /// <summary>
    /// Chops holds this at 170, 200 and 235 hertz, and HitWood picks one at random, so that
    /// repeated blows vary.
    /// </summary>
    private static SoundClip Chop(float hertz) =>
        Synth.Mix(Synth.Tone(hertz, 0.16f, Wave.Triangle, hertz / 2), Synth.Noise(0.09f, 3500)).Decay().Gain(0.5f).ToClip("chop");

    private static Art Half(int side) => new(new Rect(-0.6f, -0.2f, 1.2f, 2.4f), canvas =>
    {
        canvas.Box(Bark, 0, LogHeight / 2, LogWidth / 2, LogHeight, 0.1f);
        // The pale cut face lies flush with the inner edge. For the left half, side -1, it is
        // centred at 0.18 and spans -0.04 to 0.4, where the bark, 0.8 wide, ends too.
        canvas.Box(Wood, -side * 0.18f, LogHeight / 2, 0.44f, LogHeight, 0.05f);
    });

    private static void PaintTrunk(SKCanvas canvas, Color bark, float width, float bottom, float top)
    {
        canvas.Oval(bark, 0, bottom, width, 0.4f);
        canvas.Box(bark, 0, (top + bottom) / 2, width, top - bottom);
        // Lines with an odd index start 0.4 higher, which keeps the grain uneven. All stop 0.5
        // below the top, clear of the ovals of the cut surface that are painted last.
        foreach (var (index, share) in ((float[])[-0.34f, -0.14f, 0.12f, 0.33f]).Index())
            canvas.Line(bark.Darker(0.3f), 0.07f, new(share * width, bottom + index % 2 * 0.4f), new(share * width, top - 0.5f));
        canvas.Oval(Wood, 0, top, width, width * 0.27f);
        canvas.Oval(Wood.Darker(0.15f), 0, top, width * 0.66f, width * 0.17f);
        canvas.Oval(Wood, 0, top, width * 0.5f, width * 0.11f);
    }

    private static void PaintLog(SKCanvas canvas, int hits)
    {
        PaintTrunk(canvas, Bark.Lighter(0.1f), LogWidth, 0, LogHeight);
        if (hits == 0)
            return;

        // One hit gives a notch with its tip at 1.15, two hits one at 0.3. A third would put it at
        // -0.55, below the foot of the log, so deeper cuts need a smaller step than 0.85. The dark
        // wedge is narrower and ends 0.25 higher, which leaves a pale rim of fresh wood.
        var (half, tip) = (0.12f * hits, new Vector2(0, LogHeight - 0.85f * hits));
        canvas.Polygon(Wood, new(-half - 0.1f, LogHeight), new(half + 0.1f, LogHeight), tip);
        canvas.Polygon(Bark.Darker(0.6f), new(-half, LogHeight + 0.2f), new(half, LogHeight + 0.2f), tip + Vector2.UnitY * 0.25f);
    }

    private static void PaintBlock(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.3f, -1.3f, 4.2f, 0.7f);
        canvas.Shape(Bark.Darker(0.15f), "M-1.3 -.6L-1.8 -1.4H1.8L1.3 -.6Z");
        // The top is at 0, so a log whose foot is placed at BlockY stands right on it.
        PaintTrunk(canvas, Bark.Darker(0.15f), 2.7f, -1.3f, 0);
    }

    /// <summary>
    /// The origin is his shoulder, as it is for Axe. The arm is missing here because Axe carries it
    /// and turns with it.
    /// </summary>
    private static void PaintWoodcutter(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.2f, -4.9f, 3.6f, 0.55f);
        canvas.Shape(Denim, "M-.5 -2.2L-.8 -4.3M.3 -2.2L.75 -3.3V-4.3", thickness: 0.85f);
        canvas.Shape(Ink, "M-.95 -4.65H-.4M.6 -4.65H1.25", thickness: 0.55f);
        canvas.Box(Shirt, -0.1f, -0.85f, 2, 2.8f, 0.55f);
        canvas.Shape(Ink.WithAlpha(0.3f), "M-.65 .4V-2.1M-.1 .45V-2.1M.45 .4V-2.1M-1 -.1H.8M-1 -.7H.8M-1 -1.3H.8", thickness: 0.16f);
        canvas.Box(Bark.Darker(0.3f), -0.1f, -2.1f, 1.9f, 0.3f, 0.1f);
        canvas.Disc(Skin, 0.05f, 1.25f, 0.72f);
        canvas.Disc(Skin.Darker(0.08f), 0.76f, 1.2f, 0.16f);
        canvas.Shape(Color.Hex("#B5622A"), "M-.66 1.3Q-.7 .2 .35 .25Q.9 .5 .76 1Q.2 1.15 -.1 .95Q-.35 1 -.4 1.35Z");
        canvas.Shape(Color.White, "M.3 .8Q.45 .68 .62 .8", thickness: 0.07f);
        canvas.Disc(Ink, 0.42f, 1.38f, 0.075f);
        canvas.Shape(Denim, "M-.68 1.65Q-.6 2.4 .05 2.4Q.7 2.4 .76 1.65Z");
        canvas.Box(Denim.Lighter(0.25f), 0.04f, 1.7f, 1.56f, 0.28f, 0.12f);
    }

    private static void PaintForest(SKCanvas canvas)
    {
        var haze = Color.Hex("#CDE8DC");
        canvas.Gradient(Color.Hex("#6DB6E3"), haze, 0, 1.5f, 16, 7);
        // A fixed seed puts the trees and tufts in the same places at each painting, so Forest and
        // Clearing show the same wood.
        var rng = new Rng(4);
        // The far row comes first, higher and paler, and the near row covers its foot. The mist
        // also shifts the trees sideways, by 0.7 and 0.42, so the rows do not line up.
        foreach (var (foot, mist) in ((float, float)[])[(-1.2f, 0.7f), (-2.2f, 0.42f)])
        {
            var needles = Color.Lerp(Fir, haze, mist);
            // A solid band from 0.3 above the foot to 1.3 below it closes the gaps between the
            // trunks.
            canvas.Box(needles, 0, foot - 0.5f, 16, 1.6f);
            for (var x = -8f; x <= 8; x += 1.6f)
            {
                canvas.Placed(x + mist, foot, scale: rng.Range(0.75f, 1.1f), paint: () =>
                    canvas.Shape(needles, "M-1.3 0H1.3L.55 1.4H1L.35 2.7H.65L0 4.2L-.65 2.7H-.35L-1 1.4H-.55Z"));
            }
        }

        canvas.Shape(Grass, "M-8 -2.6Q-4 -2.1 0 -2.5T8 -2.6V-5H-8Z");
        canvas.Oval(Color.Hex("#B79A62"), -0.5f, -4.2f, 13, 1.7f);
        for (var tuft = 0; tuft < 16; tuft++)
        {
            canvas.Placed(tuft - 7.6f, rng.Range(-3.3f, -2.8f), () =>
                canvas.Shape(Grass.Darker(0.2f), "M0 0L-.12 .2M0 0V.27M0 0L.13 .2", thickness: 0.05f));
        }
    }
}
