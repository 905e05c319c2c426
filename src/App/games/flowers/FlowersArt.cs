/*
 * Paints the garden, the lever with its tools, the pot and the flowers, and sets up the particles
 * of water and earth. Garden is painted in scene coordinates, while the other pictures have an
 * origin that matters to whoever places them, such as the lever's pivot, a tool's grip or the
 * middle of the soil. The pot comes in a back and a front part, so that a plant can stand between
 * them. Y grows upwards, and small helpers such as PaintBlossom are shared by several pictures.
 */
using SkiaSharp;

namespace Aldimor.Games.Flowers;

/// <summary>A garden on a sunny day. A tool is painted about the point at which the lever grips it, the pot about its soil.</summary>
internal static class FlowersArt
{
    public const float PotWidth = 3;

    public static readonly Vector2 Pivot = new(4.6f, -0.2f), Soil = new(-0.15f, -1.4f);
    public static readonly float[] DigXs = [0, -0.75f, 0.75f];

    private static readonly Color Grass = Color.Hex("#5DAE4B"), Leaf = Color.Hex("#2F8A45"), Wood = Color.Hex("#A9703F");
    private static readonly Color Clay = Color.Hex("#D06C42"), Earth = Color.Hex("#553823"), Steel = Color.Hex("#66778A");
    private static readonly Color Sun = Color.Hex("#FFD447"), Rose = Color.Hex("#F0487A"), Tin = Color.Hex("#2477B8");
    private static readonly Color Fence = Color.Hex("#F6EEDC"), Violet = Color.Hex("#8E5BE0");

    public static readonly Art Garden = new(16, 10, PaintGarden);

    /// <summary>Along the x axis, from its pivot.</summary>
    public static readonly Art Lever = new(new Rect(-2.1f, -0.7f, 7.4f, 1.4f), canvas =>
    {
        // The beam is as long as Grip is far from the pivot, so its end disc marks the grip. The
        // picture's area ends at 5.3, which leaves room for a length of up to 5.04 with that disc.
        var length = FlowersGameManager.Grip.Length();
        canvas.Line(Wood.Darker(0.3f), 0.36f, new(-1.4f, 0), new(length, 0));
        canvas.Line(Wood.Lighter(0.15f), 0.2f, new(-1.4f, -0.04f), new(length, -0.04f));
        // The weight on the short arm, opposite the grip.
        canvas.Box(Steel.Darker(0.2f), -1.4f, 0, 0.9f, 1, 0.25f);
        canvas.Box(Steel.Lighter(0.2f), -1.4f, -0.2f, 0.6f, 0.16f, 0.08f);
        canvas.Disc(Steel.Darker(0.3f), 0, 0, 0.36f);
        canvas.Disc(Sun, 0, 0, 0.16f);
        canvas.Disc(Steel.Darker(0.3f), length, 0, 0.26f);
    });

    public static readonly Art Shovel = new(new Rect(-0.6f, -1.8f, 1.2f, 2.8f), canvas =>
    {
        canvas.Shape(Rose, "M0 .4L-.26 .8H.26Z", thickness: 0.13f);
        canvas.Line(Wood.Lighter(0.3f), 0.18f, new(0, 0.4f), new(0, -0.7f));
        canvas.Shape(Steel.Lighter(0.3f), "M-.48 -.6H.48Q.55 -1.35 0 -1.7Q-.55 -1.35 -.48 -.6Z");
        // Shades the right half of the blade, repeating its right-hand curve exactly so that the
        // outlines agree.
        canvas.Shape(Steel, "M0 -.6H.48Q.55 -1.35 0 -1.7Z");
        canvas.Line(Steel.Darker(0.3f), 0.2f, new(0, -0.5f), new(0, -0.85f));
    });

    /// <summary>
    /// The tip is just above the origin and the body hangs below it, as if held at the grip.
    /// </summary>
    public static readonly Art Seed = new(1, 1.8f, canvas =>
    {
        canvas.Shape(Earth, "M0 .1Q.75 -.75 0 -.85Q-.75 -.75 0 .1Z");
        canvas.Shape(Fence, "M0 -.15V-.72M-.1 -.25Q-.26 -.5 -.18 -.68M.1 -.25Q.26 -.5 .18 -.68", thickness: 0.05f);
    });

    /// <summary>Its rose is at the grip, so that the water falls into the pot.</summary>
    public static readonly Art Can = new(new Rect(-0.5f, -1.5f, 3.4f, 2), canvas =>
    {
        // The handle comes first, so that the body of the can covers its left side.
        canvas.Ring(Tin.Darker(0.25f), 2.15f, -0.65f, 0.45f, 0.14f);
        canvas.Line(Tin.Darker(0.15f), 0.22f, new(1, -1), new(0.05f, -0.2f));
        canvas.Shape(Sun, "M.25 -.3L-.05 .2L-.4 -.25Z");
        canvas.Shape(Tin, "M.9 -.05H2.05L2.2 -1.3H.75Z");
        canvas.Box(Tin.Lighter(0.3f), 1.48f, -0.06f, 1.3f, 0.16f, 0.08f);
        PaintBlossom(canvas, 1.48f, -0.7f, 0.36f, Color.White, petals: 6);
    });

    public static readonly Art PotBack = new(PotWidth + 0.2f, 1, canvas =>
    {
        canvas.Oval(Clay.Lighter(0.2f), 0, 0, PotWidth, 0.9f);
        // Soil 0.3 narrower than the pot leaves a ring of clay visible as the far rim.
        canvas.Oval(Earth, 0, -0.02f, PotWidth - 0.3f, 0.68f);
    });

    /// <summary>With the turf before it, behind which a seed or a shoot is out of sight.</summary>
    public static readonly Art PotFront = new(new Rect(-2.2f, -3.7f, 4.4f, 3.8f), canvas =>
    {
        // Turf around the foot of the pot, reaching down to -3.7, the lower edge of the picture.
        canvas.Box(Grass, 0, -3, 4.4f, 1.4f);
        canvas.Oval(Brush.Shadow, 0.25f, -2.65f, 3.4f, 0.6f);
        canvas.Shape(Clay, "M-1.38 -.5H1.38L1 -2.6Q0 -3 -1 -2.6Z");
        canvas.Shape(Clay.Darker(0.15f), "M.85 -.5H1.38L1 -2.6Q.8 -2.69 .6 -2.73Z");
        canvas.Shape(Clay.Darker(0.25f), "M-1.38 -.5H1.38L1.33 -.75Q0 -1.4 -1.33 -.75Z");
        // Both arcs sag in the middle, the upper one to -0.36, so the soil stays visible above the
        // near rim. PotBack reaches down to -0.45, and the overlap closes the seam. The 1.5 here
        // is half of PotWidth written out, so a new width must be entered here too.
        canvas.Shape(Clay.Lighter(0.2f), "M-1.5 0A1.5 .36 0 0 1 1.5 0V-.5A1.5 .45 0 0 0 -1.5 -.5Z");
        canvas.Shape(Fence, "M-.95 -1.6L-.63 -1.95L-.32 -1.7L0 -2.03L.32 -1.7L.63 -1.95L.95 -1.6", thickness: 0.09f);
    });

    public static readonly Art Hole = new(0.9f, 0.5f, canvas =>
    {
        canvas.Oval(Earth.Lighter(0.25f), 0, 0.02f, 0.74f, 0.36f);
        canvas.Oval(Earth.Darker(0.6f), 0, 0, 0.56f, 0.24f);
    });

    public static readonly Art Clump = new(2.4f, 1.2f, canvas =>
    {
        canvas.Shape(Earth.Lighter(0.12f), "M-1.15 -.1Q0 .9 1.15 -.1Q0 -.4 -1.15 -.1Z");
        // The marks lie at 0.6 of the digging distances, and the outer ones are lower to follow
        // the mound: for 0.75 that gives x 0.45 and y 0.03.
        foreach (var x in DigXs)
            canvas.Oval(Earth.Darker(0.3f), x * 0.6f, 0.18f - Math.Abs(x) * 0.2f, 0.18f, 0.1f);
    });

    /// <summary>A tulip, a violet daisy and a sunflower, each with a stem that reaches the soil from the height that it rises to.</summary>
    public static readonly Art[] Flowers =
    [
        Flower(0, height: 2.3f, canvas =>
        {
            // The darker petal behind shows only between the tips of the front ones, so it must be
            // painted first.
            canvas.Shape(Rose.Darker(0.2f), "M-.4 .5L0 1.1L.4 .5L0 -.1Z");
            canvas.Shape(Rose, "M0 -.25Q-.85 -.2 -.62 1Q-.15 .75 0 .4Q.15 .75 .62 1Q.85 -.2 0 -.25Z");
        }),
        Flower(1, height: 2.8f, canvas => PaintBlossom(canvas, 0, 0, 1, Violet, petals: 8)),
        Flower(2, height: 3.1f, canvas =>
        {
            canvas.Star(Sun.Darker(0.15f), 0, 0, 1.3f, points: 14, waist: 0.6f);
            PaintBlossom(canvas, 0, 0, 1.2f, Sun, petals: 12);
            canvas.Disc(Earth, 0, 0, 0.55f);
            canvas.Star(Wood, 0, 0, 0.42f, points: 10, waist: 0.6f);
        }),
    ];

    /// <summary>
    /// Runs continuously from the moment it is enabled, and falls because directions around 270
    /// point down. The caller chooses the drawing order.
    /// </summary>
    public static Particles Shower(int order) => new()
    {
        Order = order,
        Colors = [Tin.Lighter(0.2f), Color.White],
        PlayOnEnable = true,
        Rate = 70,
        Life = (0.6f, 0.75f),
        Speed = (1, 2),
        Direction = (235, 280),
        Size = (0.08f, 0.16f),
        Gravity = 8,
    };

    /// <summary>
    /// A single burst thrown upwards, between 50 and 130 degrees, which gravity then pulls back.
    /// </summary>
    public static Particles Clods(int order) =>
        new() { Order = order, Colors = [Earth, Wood], Burst = 18, Speed = (2.5f, 5), Direction = (50, 130), Gravity = 12 };

    /// <summary>
    /// The foot of the stem lies FlowerHeights[index] below the origin, so it meets the soil once
    /// the flower has risen by that much. The index must therefore match the flower's place in
    /// Flowers. The picture reaches only 2.1 down, so a greater height would put the foot outside
    /// it.
    /// </summary>
    private static Art Flower(int index, float height, Action<SKCanvas> paintHead) => new(new Rect(-1.5f, -2.1f, 3, 6), canvas =>
        canvas.Placed(0, -Vase.FlowerHeights[index], () =>
        {
            canvas.Line(Leaf.Darker(0.2f), 0.16f, Vector2.Zero, new(0, height));
            canvas.Shape(Leaf, "M0 .5Q-1.1 .5 -1.2 1.5Q-.2 1.4 0 .5ZM0 .9Q1.1 .9 1.15 1.8Q.2 1.7 0 .9Z");
            canvas.Placed(0, height, () => paintHead(canvas));
        }));

    /// <summary>
    /// Petals are laid out for a radius of 1 and then scaled. Each spans 0.2 to 1 from the centre,
    /// so its tip lies on the radius, and the disc of 0.3 hides the inner ends. The more petals,
    /// the narrower: 0.68 for 5, about 0.28 for 12.
    /// </summary>
    private static void PaintBlossom(SKCanvas canvas, float x, float y, float radius, Color color, int petals)
    {
        for (var petal = 0; petal < petals; petal++)
            canvas.Placed(x, y, () => canvas.Oval(color, 0.6f, 0, 0.8f, 3.4f / petals), petal * 360f / petals, radius);
        canvas.Disc(Sun.Darker(0.1f), x, y, radius * 0.3f);
    }

    /// <summary>
    /// Works from back to front: sky, hills, fence, turf, bushes, small flowers and last the stand
    /// of the lever.
    /// </summary>
    private static void PaintGarden(SKCanvas canvas)
    {
        canvas.Gradient(Color.Hex("#6FC0EE"), Color.Hex("#E2F5FA"), 0, 1.5f, 16, 7);
        canvas.Glow(Color.White.WithAlpha(0.8f), -5.8f, 2.2f, 2);
        canvas.Disc(Sun, -5.8f, 2.2f, 0.8f);
        PaintCloud(canvas, -3.2f, 1.5f);
        PaintCloud(canvas, 5.6f, 2.4f);
        canvas.Oval(Grass.Lighter(0.5f), -4.5f, -2, 13, 4.4f);
        canvas.Oval(Grass.Lighter(0.35f), 5, -2.2f, 14, 4);
        PaintFence(canvas);
        canvas.Box(Grass, 0, -4, 16, 2);
        foreach (var x in (float[])[-7.4f, -6.1f, 7.3f])
        {
            canvas.Disc(Leaf, x, -2.5f, 1.05f);
            canvas.Disc(Leaf.Lighter(0.12f), x - 0.25f, -2.25f, 0.65f);
            PaintBlossom(canvas, x + 0.3f, -2.2f, 0.22f, Rose.Lighter(0.3f), petals: 5);
            PaintBlossom(canvas, x - 0.4f, -2.8f, 0.22f, Color.White, petals: 5);
        }

        // The index staggers the flowers over three depths, -4.1, -4.4 and -4.7, and alternates
        // two colours. The gap between -2.9 and 2.6 leaves the place around Soil free.
        foreach (var (index, x) in ((float[])[-7.2f, -6, -4.9f, -3.9f, -2.9f, 2.6f, 3.4f, 6, 7.1f]).Index())
        {
            canvas.Placed(x, -4.1f - index % 3 * 0.3f, () =>
            {
                canvas.Shape(Leaf, "M-.2 .25L0 0V.45M0 0L.2 .25", thickness: 0.06f);
                PaintBlossom(canvas, 0, 0.45f, 0.18f, index % 2 == 0 ? Color.White : Violet.Lighter(0.3f), petals: 5);
            });
        }

        canvas.Oval(Brush.Shadow, Pivot.X + 0.2f, -4, 2.8f, 0.45f);
        // The two legs meet at Pivot, so the stand follows it sideways, but the feet stay at -3.9
        // whatever its height.
        canvas.Line(Wood.Darker(0.15f), 0.3f, new(Pivot.X - 0.9f, -3.9f), Pivot, new(Pivot.X + 0.9f, -3.9f));
        canvas.Line(Wood, 0.22f, new(Pivot.X - 0.7f, -2.7f), new(Pivot.X + 0.7f, -2.7f));
    }

    private static void PaintFence(SKCanvas canvas)
    {
        canvas.Box(Fence.Darker(0.15f), 0, -1.9f, 16, 0.18f);
        canvas.Box(Fence.Darker(0.15f), 0, -2.6f, 16, 0.18f);
        // Pickets 0.44 wide at steps of 0.7 leave gaps through which the rails show. Their feet
        // are at -3, where the turf painted next begins.
        for (var x = -7.8f; x < 8; x += 0.7f)
            canvas.Placed(x, -3, () => canvas.Shape(Fence, "M-.22 0V1.45L0 1.7L.22 1.45V0Z"));
    }

    private static void PaintCloud(SKCanvas canvas, float x, float y)
    {
        canvas.Box(Color.White, x, y, 2.4f, 0.55f, 0.27f);
        canvas.Disc(Color.White, x - 0.35f, y + 0.3f, 0.5f);
        canvas.Disc(Color.White, x + 0.4f, y + 0.2f, 0.4f);
    }
}
