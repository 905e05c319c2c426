/*
 * Holds the pictures and particle effects of the castle scene: the pictures are static fields,
 * while each call for particles builds a new set. Land, Keep and Water are painted in the world
 * coordinates of DrawbridgeGame, whereas the bridge, the rod and the walkers are painted about
 * their own origins, so that physics can move them. Depth decides the split: Land lies behind the
 * walkers, Keep and Water in front. Y grows upwards, and within a picture later calls cover
 * earlier ones.
 */
using SkiaSharp;
using static Aldimor.Games.Drawbridge.DrawbridgeGame;

namespace Aldimor.Games.Drawbridge;

/// <summary>The castle, its moat, and those who come to it.</summary>
internal static class DrawbridgeArt
{
    /// <summary>
    /// With the camera at -3.4 and a view 17.5 high, Bottom is -3.4 - 8.75 = -12.15, and Right is
    /// 14.
    /// </summary>
    private const float Bottom = CameraY - ViewHeight / 2, Right = ViewWidth / 2;
    private const float CliffX = HingeX + BridgeThickness;

    public static readonly Color Iron = Color.Hex("#2B2F38");

    private static readonly Color Stone = Color.Hex("#A9A8B3"), Wood = Color.Hex("#9A6236"), Earth = Color.Hex("#6B4A34");
    private static readonly Color Grass = Color.Hex("#67B24F"), Moat = Color.Hex("#2F86C4"), Skin = Color.Hex("#F4C59B");
    private static readonly Color Royal = Color.Hex("#2E62D9"), Blood = Color.Hex("#C7302B"), Gold = Color.Hex("#FFD04D");

    /// <summary>How far a leg is swung in each pose of the walk, in degrees.</summary>
    private static readonly float[] Strides = [26, 10, -10, -26, -10, 10];

    /// <summary>
    /// The picture is centred on its own origin, so the world is shifted up by 3.4 here, and the
    /// game places the picture at CameraY to undo that.
    /// </summary>
    public static readonly Art Land = new(ViewWidth, ViewHeight, canvas => canvas.Placed(0, -CameraY, () => PaintLand(canvas)));
    /// <summary>
    /// Walk reads Strides at once, and static fields are set in the order of the text, so these
    /// must stay below Strides.
    /// </summary>
    public static readonly Art[] Friend = Walk(PaintFriend), Enemy = Walk(PaintEnemy);

    /// <summary>On the ground under a walker's feet.</summary>
    public static readonly Art Shadow = new(2, 0.6f, canvas => canvas.Oval(Brush.Shadow, 0.1f, 0, 1.7f, 0.36f));

    /// <summary>The part of the castle that walkers disappear behind.</summary>
    public static readonly Art Keep = new(new Rect(GateX - 0.2f, Bottom, Right - GateX + 0.2f, ViewHeight), PaintKeep);

    public static readonly Art Water = new(new Rect(BankX, Bottom, CliffX - BankX, WaterY - Bottom + 0.4f), canvas =>
    {
        canvas.Gradient(Moat, Moat.Darker(0.4f), (BankX + CliffX) / 2, (WaterY + Bottom) / 2, CliffX - BankX, WaterY - Bottom);
        // Ripples 1 wide at steps of 0.92 overlap slightly. They run from -2.55 to 3.89, so the
        // outer ones end at the bank and just short of the cliff.
        for (var x = BankX + 0.5f; x < CliffX - 0.2f; x += 0.92f)
            canvas.Oval(Moat.Lighter(0.35f), x, WaterY, 1, 0.3f);
    });

    public static readonly Art Bridge = new(new Rect(-BridgeLength - 0.2f, -0.5f, BridgeLength + 0.7f, 1), canvas =>
    {
        canvas.Box(Wood.Darker(0.35f), -BridgeLength / 2, -0.05f, BridgeLength, BridgeThickness + 0.1f, 0.08f);
        // The origin is the hinge and the bridge lies to its left. Ten planks, centred from -6.65
        // to -0.35, fill the length of 7 with gaps of 0.08.
        for (var x = -BridgeLength + 0.35f; x < 0; x += 0.7f)
            canvas.Box(Wood.Lighter(0.15f), x, 0.04f, 0.62f, 0.3f, 0.05f);
        canvas.Disc(Iron, 0, 0, 0.38f);
        canvas.Disc(Stone, 0, 0, 0.14f);
    });

    public static readonly Art Rod = new(1.6f, 2, canvas =>
    {
        canvas.Ring(Gold, 0, 0.55f, 0.24f, 0.12f);
        canvas.Shape(Gold, "M-.45 .35H.45L.65 -.75H-.65Z");
        canvas.Shape(Gold.Darker(0.25f), "M.15 .35H.45L.65 -.75H.25Z");
    });

    public static Particles Splash() => new()
    {
        Colors = [Color.White, Moat.Lighter(0.4f)],
        Burst = 24,
        Speed = (4, 9),
        Direction = (55, 125),
        Size = (0.2f, 0.5f),
        Gravity = 14,
    };

    public static Particles Soil() =>
        new() { Colors = [Earth.Lighter(0.4f)], Burst = 14, Direction = (20, 160), Size = (0.3f, 0.6f), Growth = 2 };

    private static Art[] Walk(Action<SKCanvas> paintBody) =>
    [
        .. Strides.Select(stride => new Art(new Rect(-1.4f, -0.8f, 2.8f, 3.8f), canvas =>
        {
            // The legs swing in opposition from a hip at 0.3. An upright leg ends near -0.6, which
            // is the ground when the origin is the centre of a collider of WalkerRadius. The body
            // is painted afterwards and hides the hips.
            foreach (var degrees in (float[])[stride, -stride])
                canvas.Placed(0, 0.3f, degrees: degrees, paint: () => canvas.Shape(Iron, "M0 0V-.78H.2", thickness: 0.28f));
            paintBody(canvas);
        })),
    ];

    private static void PaintFriend(SKCanvas canvas)
    {
        canvas.Shape(Royal, "M-.6 .1H.6L.4 1.4H-.4Z");
        canvas.Box(Gold, 0, 0.55f, 1.06f, 0.14f);
        canvas.Disc(Skin, 0.04f, 1.8f, 0.48f);
        canvas.Shape(Royal, "M-.55 1.95H.7L-.2 2.6Z");
        canvas.Shape(Color.White, "M-.2 2.3Q-.7 2.8 -.9 2.4", thickness: 0.14f);
        canvas.Disc(Iron, 0.28f, 1.82f, 0.06f);
        canvas.Shape(Iron, "M.14 1.6Q.28 1.48 .42 1.6", thickness: 0.05f);
        canvas.Shape(Skin, "M0 1.15L.65 .9", thickness: 0.22f);
        // The coins come before the basket, whose front then covers their lower parts.
        foreach (var (x, y) in ((float, float)[])[(0.7f, 1), (0.95f, 1.08f), (1.15f, 0.98f)])
            canvas.Disc(Gold, x, y, 0.17f);
        canvas.Shape(Wood, "M.5 .92H1.35L1.2 .45H.65Z");
    }

    private static void PaintEnemy(SKCanvas canvas)
    {
        canvas.Shape(Blood, "M-.7 .1H.7L.6 1.45H-.6Z");
        canvas.Shape(Color.White, "M-.35 2Q-.95 2.1 -.8 2.8Q-.6 2.35 -.2 2.25Z M.35 2Q.95 2.1 .8 2.8Q.6 2.35 .2 2.25Z");
        // The helmet is painted over the horns, so that their inner ends don't show.
        canvas.Box(Iron, 0, 1.85f, 1, 1, 0.35f);
        canvas.Shape(Colors.Alarm, "M.02 1.98L.42 1.84", thickness: 0.13f);
        canvas.Shape(Color.White, "M.9 .95H1.12V2.1L1.01 2.4L.9 2.1Z");
        canvas.Shape(Iron, "M.72 .95H1.3M1.01 .95V.6", thickness: 0.14f);
        canvas.Disc(Iron, -0.05f, 0.75f, 0.52f);
        canvas.Star(Stone, -0.05f, 0.75f, 0.36f, points: 4);
    }

    private static void PaintLand(SKCanvas canvas)
    {
        canvas.Gradient(Color.Hex("#4F9FDD"), Color.Hex("#E3F3F7"), 0, CameraY, ViewWidth, ViewHeight);
        foreach (var (x, y) in ((float, float)[])[(-10, 1.4f), (-2.5f, 0.2f), (1.2f, 1.2f)])
        {
            canvas.Box(Color.White, x, y, 3.6f, 0.8f, 0.4f);
            canvas.Oval(Color.White, x - 0.3f, y + 0.4f, 1.9f, 1.3f);
        }

        canvas.Shape(Color.Hex("#A4CDB4"), "M-14 -3Q-10 0 -6 -2.6Q-1 -.6 5 -3.6V-13H-14Z");
        canvas.Shape(Color.Hex("#8CC48A"), "M-14 -4.4Q-8 -2.6 -3 -4.2Q1 -5 5 -4V-13H-14Z");
        // The back of the moat, from one unit below the ground down to Bottom. The bank and the
        // castle's footing then cover its two sides.
        canvas.Gradient(Earth.Darker(0.2f), Earth.Darker(0.6f), 0, (GroundY - 1 + Bottom) / 2, ViewWidth, GroundY - 1 - Bottom);
        PaintBank(canvas);
        PaintMasonry(canvas, Stone.Darker(0.35f), CliffX, Right, Bottom, GroundY);
        // This darker rear wall runs one unit past GateX, under the edge of Keep, so that no gap
        // shows between the two.
        PaintTower(canvas, Stone.Darker(0.12f), CliffX, GateX + 1, 1.6f);
        // The doorway ends at 6.7, but Keep covers it from 6.4 on, so a walker crosses the dark
        // opening and then goes out of sight behind the wall.
        canvas.Shape(Iron, "M4.7 -5V-2.2Q5.7 -.6 6.7 -2.2V-5Z");
        canvas.Line(Wood, 0.3f, Pulley, Pulley + new Vector2(0.8f, -0.9f));
        PaintPulley(canvas, Pulley.X);
    }

    private static void PaintBank(SKCanvas canvas)
    {
        canvas.Box(Earth, BankX - Right / 2, (GroundY + Bottom) / 2, Right, GroundY - Bottom);
        // The ledge that carries the tip of the lowered bridge. Its top is one bridge thickness
        // below the ground, and its 0.45 matches LedgeWidth in DrawbridgeGame, so the two must
        // change together.
        PaintMasonry(canvas, Stone.Darker(0.35f), BankX - 0.6f, BankX + 0.45f, Bottom, GroundY - BridgeThickness);
        // A fixed seed scatters the stones alike at each painting.
        var rng = new Rng(5);
        for (var stone = 0; stone < 40; stone++)
            canvas.Oval(Earth.Lighter(0.12f), rng.Range(-Right, BankX - 1.2f), rng.Range(Bottom, GroundY - 1), 0.7f, 0.35f);
        // Only the lower halves of these discs stay visible, as a scalloped fringe, because the
        // flat strip of turf below covers the upper ones.
        for (var x = BankX - 0.4f; x > -Right - 1; x -= 0.7f)
            canvas.Disc(Grass, x, GroundY - 0.4f, 0.4f);
        canvas.Box(Grass, BankX - Right / 2, GroundY - 0.2f, Right, 0.4f);
    }

    private static void PaintKeep(SKCanvas canvas)
    {
        PaintTower(canvas, Stone, GateX, Right, 0.6f);
        canvas.Shape(Royal, "M7.6 -.2H9.6V-2.8L8.6 -3.5L7.6 -2.8Z");
        canvas.Shape(Gold, "M8 -2H9.2L9.3 -1L8.9 -1.4L8.6 -.8L8.3 -1.4L7.9 -1Z");
        // The slot spans -12 to -1.6. The rod is 2 high and its target moves between -3 and -11,
        // so it needs -12 to -2. A change of RodTravel or RodTopY calls for a new slot.
        canvas.Box(Stone.Darker(0.55f), RodX, -6.8f, 1.8f, 10.4f, 0.8f);
        canvas.Line(Wood, 0.3f, new(RodX, 0.6f), new(RodX, Pulley.Y));
        PaintPulley(canvas, RodX);
    }

    private static void PaintPulley(SKCanvas canvas, float x)
    {
        canvas.Disc(Wood.Darker(0.3f), x, Pulley.Y, 0.42f);
        canvas.Disc(Gold, x, Pulley.Y, 0.2f);
    }

    /// <summary>
    /// Battlements 0.7 wide stand at steps of 1.15 and sink 0.1 into the wall, so that no seam
    /// shows. The last one ends flush only if the width is 0.7 plus a multiple of 1.15, as with 3
    /// and 7.6 here.
    /// </summary>
    private static void PaintTower(SKCanvas canvas, Color stone, float left, float right, float top)
    {
        PaintMasonry(canvas, stone, left, right, GroundY, top);
        for (var x = left + 0.35f; x < right; x += 1.15f)
            canvas.Box(stone, x, top + 0.25f, 0.7f, 0.7f, 0.06f);
    }

    private static void PaintMasonry(SKCanvas canvas, Color stone, float left, float right, float bottom, float top)
    {
        const float Width = 1.3f, Height = 0.65f, Mortar = 0.08f;
        var rng = new Rng(7);
        canvas.Save();
        // Bricks overhang the edges and are cut off by this clip, which Restore lifts again. With
        // y upwards, bottom is the smaller number and so takes the place of SKRect's top.
        canvas.ClipRect(new SKRect(left, bottom, right, top));
        // Fills the clip with the mortar that shows between the bricks.
        canvas.DrawColor(stone.Darker(0.2f), SKBlendMode.SrcOver);
        for (var row = 0; bottom + row * Height < top; row++)
        {
            // Odd rows start half a brick further in, at 0.65, so that the joints alternate. As x
            // is a brick's centre, even rows begin with half a brick.
            for (var x = left + row % 2 * Width / 2; x < right + Width; x += Width)
                canvas.Box(stone.Lighter(rng.Range(0, 0.12f)), x, bottom + (row + 0.5f) * Height, Width - Mortar, Height - Mortar, Mortar);
        }

        canvas.Restore();
    }
}
