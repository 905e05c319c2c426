/*
 * Paints all that the safe game shows. The Vault is the still background, with the grooves, the
 * display, the dial's face and the coins, while Bolt, Dial and Pointer are separate pictures that
 * UnlockerGame lays over it. The public positions and scales are shared with the scene, which
 * keeps the moving parts aligned with what is painted beneath them. In each painter, later calls
 * cover earlier ones.
 */
using SkiaSharp;

namespace Aldimor.Games.Unlocker;

/// <summary>An old safe in a brick cellar: its bolts on the left, its display in the middle, its dial on the right.</summary>
internal static class UnlockerArt
{
    /// <summary>
    /// A bolt's x in the vault is -3.7 + 0.7 * its local x. Closed at -3.3 it is centred on -6.01
    /// and hides the jewel at -6.5; at -0.1, fully drawn, it is centred on -3.77 and leaves the
    /// jewel free.
    /// </summary>
    public const float BoltsX = -3.7f, BoltScale = 0.7f;
    public const float DisplayX = -0.4f;
    /// <summary>
    /// The dial's radius becomes 5 * 0.52 = 2.6, just inside the iron disc of 2.65 that PaintVault
    /// lays under it.
    /// </summary>
    public const float DialScale = 0.52f;

    private const float DialRadius = 5;
    private const float DoorY = -0.15f;

    /// <summary>
    /// The vault, the pointer and the turning dial share this centre. The pointer's bounds have a
    /// fixed lower edge, so a change of height here must be matched there.
    /// </summary>
    public static readonly Vector2 DialCentre = new(4.3f, -0.3f);
    /// <summary>
    /// These are heights in the vault. Their order is the order in which the safes open, and each
    /// is paired with the jewel at the same index.
    /// </summary>
    public static readonly float[] BoltYs = [1.7f, 0, -1.7f];
    public static readonly Color Digits = Color.Hex("#4DFF88");

    private static readonly Color Brick = Color.Hex("#4B3038"), Enamel = Color.Hex("#1F5A55"), Iron = Color.Hex("#171D22");
    private static readonly Color Steel = Color.Hex("#B9C4CF"), Brass = Color.Hex("#E0B04C"), Signal = Color.Hex("#FF5A4D");

    /// <summary>Half-way in brightness, so that both black and white labels read on it.</summary>
    private static readonly Color Face = Color.Hex("#5B83A6");
    private static readonly Color[] Jewels = [Color.Hex("#FF6B8B"), Color.Hex("#5CD3FF"), Color.Hex("#B388FF")];

    /// <summary>
    /// The discs under the dial's marks, which look the same however it turns: painted on the vault, they cost nothing more than it
    /// does, where filled again under the marks in every picture they took as long as all the rest of the dial.
    /// </summary>
    private static readonly Art DialFace = new(2 * DialRadius * DialScale + 0.2f, 2 * DialRadius * DialScale + 0.2f, canvas =>
    {
        // The vault is painted unscaled, so the face shrinks here by the factor that the scene
        // applies to the dial.
        canvas.Scale(DialScale);
        PaintDialFace(canvas);
    });

    public static readonly Art Vault = new(16, 10, PaintVault);
    public static readonly Art Dial = new(2 * DialRadius + 0.2f, 2 * DialRadius + 0.2f, PaintDial);
    public static readonly Art Bolt = new(4.2f, 1.8f, PaintBolt);

    /// <summary>It stands over the top of the dial.</summary>
    public static readonly Art Pointer = new(new Rect(DialCentre.X - 0.6f, 1.8f, 1.2f, 1.3f), canvas =>
        canvas.Placed(DialCentre.X, DialCentre.Y + DialRadius * DialScale, () =>
        {
            // The origin is on the dial's rim and the tip points down, 0.2 into the marks. The
            // white stroke goes first, and the fill then covers its inner half.
            const string Wedge = "M0 -.2L.34 .5H-.34Z";
            canvas.Shape(Color.White, Wedge, thickness: 0.12f);
            canvas.Shape(Signal, Wedge);
        }));

    private static readonly Art Coin = new(1, 1, canvas => PaintCoin(canvas, 0, 0, 0.48f));

    /// <summary>
    /// Each call makes a new set, which the manager throws when a safe opens.
    /// </summary>
    public static Particles Coins() =>
        new() { Art = Coin, Burst = 18, Life = (0.9f, 1.5f), Speed = (3, 7), Direction = (20, 120), Size = (0.3f, 0.5f), Gravity = 12 };

    private static void PaintVault(SKCanvas canvas)
    {
        PaintCellar(canvas);
        PaintDoor(canvas);
        foreach (var (y, jewel) in BoltYs.Zip(Jewels))
            PaintChannel(canvas, y, jewel);

        canvas.Box(Brush.Shadow, DisplayX + 0.08f, -0.1f, 3.4f, 4, 0.3f);
        canvas.Box(Brass, DisplayX, 0, 3.4f, 4, 0.3f);
        canvas.Box(Color.Hex("#08160F"), DisplayX, 0, 3.16f, 3.76f, 0.2f);
        // The bands share the spacing of 1.15 with the text lines that UnlockerGame places, so the
        // two must change together.
        for (var line = -1; line <= 1; line++)
            canvas.Box(Digits.WithAlpha(0.07f), DisplayX, line * 1.15f, 2.95f, 1, 0.1f);

        canvas.Disc(Brush.Shadow, DialCentre.X + 0.1f, DialCentre.Y - 0.12f, 2.8f);
        canvas.Disc(Brass, DialCentre.X, DialCentre.Y, 2.76f);
        canvas.Disc(Iron, DialCentre.X, DialCentre.Y, 2.65f);
        DialFace.Paint(canvas, DialCentre.X, DialCentre.Y);
        PaintHoard(canvas, -5.6f);
        PaintHoard(canvas, 5.2f);
    }

    private static void PaintCellar(SKCanvas canvas)
    {
        canvas.Box(Brick.Darker(0.4f), 0, 0, 16, 10);
        // Bricks are 0.08 smaller than their spacing, and the dark box behind shows through as
        // mortar. Odd rows shift by 0.8, half a brick.
        for (var row = 0; row < 13; row++)
        {
            for (var column = 0; column < 11; column++)
            {
                // The remainder runs from 0 to 3, which lightens a brick by up to 0.075. Row 1,
                // column 1 gives 10 % 4 = 2, so 0.05. Without chance in it, the wall looks the
                // same at each painting.
                var shade = Brick.Lighter((row * 7 + column * 3) % 4 * 0.025f);
                canvas.Box(shade, -8 + column * 1.6f + row % 2 * 0.8f, 4.7f - row * 0.7f, 1.52f, 0.62f, 0.06f);
            }
        }

        canvas.Gradient(Color.Hex("#2B2530"), Color.Hex("#3D3542"), 0, -4.3f, 16, 1.4f);
        canvas.Oval(Brush.Shadow, 0, -4.05f, 15.8f, 0.7f);
    }

    private static void PaintDoor(SKCanvas canvas)
    {
        foreach (var x in (float[])[-6.3f, 6.3f])
            canvas.Box(Iron, x, -3.75f, 1.5f, 0.7f, 0.2f);
        // Each box is a little smaller than the last, and what stays visible of the lower ones
        // forms the borders.
        canvas.Box(Enamel.Darker(0.45f), 0, DoorY, 15.4f, 7, 0.5f);
        canvas.Box(Iron, 0.45f, DoorY, 14, 6.5f, 0.35f);
        canvas.Box(Brass.Darker(0.2f), 0.45f, DoorY, 13.86f, 6.36f, 0.3f);
        canvas.Box(Enamel, 0.45f, DoorY, 13.76f, 6.26f, 0.26f);
        // The sheen's corners lie on the enamel's upper and lower edges, -0.15 + 3.13 = 2.98 and
        // -0.15 - 3.13 = -3.28, so they depend on DoorY.
        canvas.Polygon(Color.White.WithAlpha(0.04f), new(-3, 2.98f), new(0.5f, 2.98f), new(-2.5f, -3.28f), new(-6, -3.28f));
        // The last rivet is at 1.45, short of the dial's brass ring, which begins at 4.3 - 2.76 =
        // 1.54.
        for (var x = -5.9f; x < 1.8f; x += 1.05f)
        {
            PaintRivet(canvas, x, 2.68f);
            PaintRivet(canvas, x, -2.92f);
        }

        foreach (var y in (float[])[2, -2.4f])
        {
            canvas.Box(Brass.Darker(0.25f), 7.42f, y, 0.42f, 1.2f, 0.16f);
            canvas.Box(Brass.Lighter(0.2f), 7.36f, y, 0.12f, 1, 0.06f);
        }
    }

    /// <summary>The groove in which a bolt runs, and the jewel that it uncovers.</summary>
    private static void PaintChannel(SKCanvas canvas, float y, Color jewel)
    {
        canvas.Box(Steel.Darker(0.45f), -4.9f, y, 5.2f, 1.3f, 0.3f);
        canvas.Box(Iron, -4.9f, y, 5.04f, 1.14f, 0.24f);
        canvas.Glow(jewel.WithAlpha(0.5f), -6.5f, y, 0.55f);
        canvas.Placed(-6.5f, y, () =>
        {
            // The whole gem comes first, then its lighter top above y = 0.1 and one darker facet
            // at the lower right.
            canvas.Shape(jewel, "M-.42 .1L-.24 .33H.24L.42 .1L0 -.38Z");
            canvas.Shape(jewel.Lighter(0.5f), "M-.42 .1L-.24 .33H.24L.42 .1Z");
            canvas.Shape(jewel.Darker(0.25f), "M.14 .1H.42L0 -.38Z");
        });
    }

    private static void PaintBolt(SKCanvas canvas)
    {
        // The dark box stays visible for 0.29 below the raised lighter one, which makes the bolt
        // look round.
        canvas.Box(Steel.Darker(0.35f), 0, 0, 3.8f, 1.4f, 0.4f);
        canvas.Box(Steel, 0, 0.14f, 3.8f, 1.1f, 0.4f);
        canvas.Box(Steel.Lighter(0.7f), -0.2f, 0.38f, 2.8f, 0.2f, 0.1f);
        canvas.Box(Brass.Darker(0.25f), 1.2f, 0, 0.8f, 1.56f, 0.15f);
        canvas.Box(Brass, 1.2f, 0.15f, 0.8f, 1.26f, 0.15f);
        canvas.Disc(Brass.Darker(0.45f), 1.2f, 0, 0.22f);
    }

    /// <summary>The turning part of the dial, over its face.</summary>
    private static void PaintDial(SKCanvas canvas)
    {
        // Fifty marks of 7.2 degrees fill the circle. Every fifth is long and belongs to a label,
        // 36 degrees from the next, which equals ten numbers of 3.6 degrees. The first is at 90
        // degrees, under the pointer.
        for (var mark = 0; mark < 50; mark++)
        {
            var degrees = 90 + mark * 7.2f;
            var isLabel = mark % 5 == 0;
            canvas.Line(Iron, isLabel ? 0.18f : 0.06f, Brush.Polar(isLabel ? 4.55f : 4.75f, degrees), Brush.Polar(4.92f, degrees));
        }

        canvas.Star(Steel.Darker(0.3f), 0, 0, 2.85f, points: 20, waist: 0.9f);
        canvas.Disc(Steel, 0, 0, 2.35f);
        for (var spoke = 0; spoke < 3; spoke++)
        {
            var end = Brush.Polar(1.7f, 90 + spoke * 120);
            canvas.Line(Brass.Darker(0.25f), 0.5f, Vector2.Zero, end);
            canvas.Disc(Brass, end.X, end.Y, 0.45f);
        }

        PaintCoin(canvas, 0, 0, 0.85f);
    }

    /// <summary>The marks lie outside the inner disc, so it may be painted before them.</summary>
    private static void PaintDialFace(SKCanvas canvas)
    {
        // The steel stays visible from 4.55 outwards, where the marks lie. The ring from 3.1 to
        // 4.55 carries the labels, which the manager sets at a radius of 3.9.
        canvas.Disc(Steel, 0, 0, DialRadius);
        canvas.Disc(Face, 0, 0, 4.55f);
        canvas.Disc(Face.Darker(0.35f), 0, 0, 3.1f);
    }

    private static void PaintRivet(SKCanvas canvas, float x, float y)
    {
        canvas.Disc(Brush.Shadow, x + 0.03f, y - 0.04f, 0.11f);
        canvas.Disc(Brass, x, y, 0.1f);
    }

    private static void PaintCoin(SKCanvas canvas, float x, float y, float radius)
    {
        canvas.Disc(Brass.Darker(0.2f), x, y, radius);
        canvas.Disc(Brass.Lighter(0.2f), x, y, radius * 0.8f);
        canvas.Star(Brass.Darker(0.2f), x, y, radius * 0.55f);
    }

    /// <summary>
    /// Four stacks stand 0.7 apart about x. Coins are painted from the bottom up, each 0.13 higher,
    /// so the upper ones cover the lower; the darker oval beneath each is its edge.
    /// </summary>
    private static void PaintHoard(SKCanvas canvas, float x)
    {
        foreach (var (stack, coins) in ((int[])[3, 6, 4, 2]).Index())
        {
            for (var coin = 0; coin < coins; coin++)
            {
                var (coinX, coinY) = (x + (stack - 1.5f) * 0.7f + coin % 2 * 0.04f, -4.65f + coin * 0.13f);
                canvas.Oval(Brass.Darker(0.3f), coinX, coinY - 0.06f, 0.64f, 0.26f);
                canvas.Oval(Brass.Lighter(0.15f), coinX, coinY, 0.64f, 0.24f);
            }
        }
    }
}
