/*
 * Draws the scenery, the glass, the valves and the juice as vector shapes, with y pointing up. The
 * Art fields and the methods that return Art hold fixed pictures, while PaintLiquid, PaintFoam and
 * PaintStream run inside shapes that WaterGame sets up, and read the material, the position or the
 * clock anew at each paint. Shared constants keep the pipes, spout, stream and glass in line, so
 * changing one moves several drawings, and some path strings repeat those heights as plain digits.
 */
using SkiaSharp;
using static Aldimor.Games.Water.WaterGameManager;

namespace Aldimor.Games.Water;

/// <summary>A juice bar on a beach. The glass stands in the middle, and is full at y = 0.</summary>
internal static class WaterArt
{
    /// <summary>
    /// With a full glass at y = 0, the bottom of the glass is at y = -4.
    /// </summary>
    public const float GlassHeight = 4;
    /// <summary>
    /// From the spout at 0.6 down to the bottom at -4 makes 4.6. WaterGame also moves a hidden
    /// stream by this length, so that it lies just outside its clip.
    /// </summary>
    public const float StreamLength = SpoutY + GlassHeight;

    private const float GlassWidth = 2.8f;
    private const float SpoutY = 0.6f, PipeY = 1.05f, ValveY = 2.1f, ValveGap = 2.5f;

    /// <summary>The glass goes on above its last mark, and holds this much of what is poured beyond it.</summary>
    private const float Headroom = 0.35f;
    /// <summary>
    /// Counts the segments of the surface, which therefore has 21 points.
    /// </summary>
    private const int WavePoints = 20;

    public static readonly Vector2 Counter = new(5.7f, -2.9f);
    /// <summary>
    /// Centred on the glass's own origin, so it runs from -2 to 2 in height. PaintFoam may use its
    /// left and right edges as they are because the glass stands at x = 0.
    /// </summary>
    public static readonly SKRect Inside = SKRect.Create(-GlassWidth / 2, -GlassHeight / 2, GlassWidth, GlassHeight);

    private static readonly Color Wood = Color.Hex("#B57A45"), Teal = Color.Hex("#174753"), Steel = Color.Hex("#C5D0DA");
    private static readonly Color Sand = Color.Hex("#F3DDA6"), Sea = Color.Hex("#2BB3CE"), Leaf = Color.Hex("#2F8A45");
    private static readonly Color Coral = Color.Hex("#F2614F"), Brass = Color.Hex("#FFD45C"), Ink = Color.Hex("#10262C");

    public static readonly Art Bar = new(16, 10, PaintBar);

    /// <summary>Highlighted, and not.</summary>
    public static readonly Art[] Handles = [Handle(Brass), Handle(Steel.Darker(0.4f))];

    /// <summary>Beside the valve: a drop on the side that opens it, and a cross on the side that closes it.</summary>
    public static readonly Art Hint = new(3.4f, 2.4f, canvas =>
    {
        // The right side is the opening one because a handle angle below 0, which is clockwise,
        // makes the valve pour.
        canvas.Shape(Color.White, "M.35 .92Q.85 .75 1 .3M1 .3L1.08 .55M1 .3L.78 .44", thickness: 0.07f);
        canvas.Shape(Color.White, "M-.35 .92Q-.85 .75 -1 .3M-1 .3L-1.08 .55M-1 .3L-.78 .44", thickness: 0.07f);
        canvas.Shape(Sea.Lighter(0.5f), "M1.12 .15Q1.6 -.45 1.12 -.48Q.64 -.45 1.12 .15Z");
        canvas.Shape(Color.White, "M-1.28 0L-.96 -.32M-1.28 -.32L-.96 0", thickness: 0.1f);
    });

    public static readonly Art Tumbler = new(GlassWidth + 0.6f, GlassHeight + 1.2f, canvas =>
    {
        // The rim comes to 2 + 0.35 + 0.05 = 2.4, just above the 2.35 at which PaintLiquid stops
        // still liquid. The art's height of 5.2 reaches 2.6, so a larger Headroom needs a taller
        // art as well.
        const float Side = GlassWidth / 2 + 0.04f, Bottom = -GlassHeight / 2, Rim = GlassHeight / 2 + Headroom + 0.05f;
        var glass = Color.Hex("#DDF4FA");
        canvas.Box(glass.WithAlpha(0.1f), 0, (Rim + Bottom) / 2, GlassWidth, Rim - Bottom);
        canvas.Box(glass, 0, Bottom - 0.12f, GlassWidth + 0.2f, 0.28f, 0.12f);
        canvas.Line(glass, 0.12f, new(-Side, Rim), new(-Side, Bottom), new(Side, Bottom), new(Side, Rim));
        canvas.Box(Color.White.WithAlpha(0.25f), -1.05f, 0.1f, 0.2f, 3.4f, 0.1f);
        canvas.Box(Color.White.WithAlpha(0.15f), -0.75f, 0.8f, 0.08f, 2, 0.04f);
    });

    /// <summary>
    /// Types 0, 1 and 2 give x = -2.5, 0 and 2.5, the same places at which PaintMachine draws its
    /// pipes.
    /// </summary>
    public static Vector2 ValvePlace(LiquidType type) => new(((int)type - 1) * ValveGap, ValveY);

    public static Art Badge(Liquid liquid) => new(1.8f, 1.8f, canvas =>
    {
        canvas.Disc(Color.White, 0, 0, 0.8f);
        canvas.Disc(liquid.color, 0, 0, 0.73f);
        // The fruit has nearly the colour of the liquid, so it needs this white ground to stand
        // out.
        canvas.Disc(Color.White, 0, -0.42f, 0.4f);
        canvas.Placed(0, -0.45f, () => PaintFruit(canvas, liquid), scale: 0.65f);
    });

    /// <summary>
    /// The rectangle is off centre so that x = 0 stays the middle of the glass, while the pointer
    /// and the fruit lie to the right of its wall at 1.44.
    /// </summary>
    public static Art Mark(Liquid liquid) => new(new Rect(-1.6f, -0.6f, 4.8f, 1.2f), canvas =>
    {
        // Six dashes, from -1.2 to 1.2. The bound lies a little beyond the last one, so rounding
        // in the repeated 0.48 steps can't drop it.
        for (var x = -1.2f; x < 1.3f; x += 0.48f)
        {
            canvas.Box(Ink, x, 0, 0.36f, 0.13f, 0.06f);
            canvas.Box(Color.White, x, 0, 0.3f, 0.07f, 0.03f);
        }

        canvas.Shape(Color.White, "M1.55 0L2.2 .38V-.38Z");
        canvas.Disc(Color.White, 2.45f, 0, 0.5f);
        canvas.Placed(2.45f, 0, () => PaintFruit(canvas, liquid), scale: 0.85f);
    });

    /// <summary>
    /// The area is 0.4 narrower than the glass and the direction almost straight up, which keeps
    /// the bubbles off the walls.
    /// </summary>
    public static Particles Bubbles(int order) => new()
    {
        Order = order,
        Colors = [Color.White.WithAlpha(0.55f)],
        PlayOnEnable = true,
        Rate = 14,
        Area = new Vector2(GlassWidth - 0.4f, 0.9f),
        Life = (0.7f, 1.1f),
        Speed = (0.5f, 0.8f),
        Direction = (88, 92),
    };

    public static Particles Splashes(Color color, int order) => new()
    {
        Order = order,
        Colors = [color],
        PlayOnEnable = true,
        Rate = 30,
        Life = (0.3f, 0.5f),
        Speed = (2, 4),
        Direction = (70, 110),
    };

    /// <summary>
    /// Fills the box from its lower edge up to a waving surface, from the values that Glass sets on
    /// the material.
    /// </summary>
    public static void PaintLiquid(SKCanvas canvas, SKRect box, Material material)
    {
        // A fill of 0.5 gives a depth of 2. Since the fill may pass 1, the depth is capped: 1.2
        // would give 4.8, but is held at 4.35, below the rim.
        var depth = Math.Min(material.GetFloat(SetMaterialLiquid.Fill) * box.Height, box.Height + Headroom);
        if (depth <= 0)
            return;

        // With y up, the box's Top is its lower edge.
        var waves = Math.Min(material.GetFloat(SetMaterialLiquid.Turbulence), depth);
        // Steps of 0.6 radians put about two waves across the glass, and 6 radians a second repeat
        // them in about one second. The height of the waves is held to the depth, so a thin layer
        // never dips below the bottom.
        var surface = Enumerable.Range(0, WavePoints + 1).Select(point => new Vector2(
            box.Left + box.Width * point / WavePoints,
            box.Top + depth + waves * (float)Math.Sin(point * 0.6 + Time.Now * 6)));
        // The surface runs from left to right, so the lower right corner must come before the left
        // one, or the outline would cross itself.
        canvas.Polygon(material.GetColor(SetMaterialLiquid.Tint), [.. surface, new(box.Right, box.Top), new(box.Left, box.Top)]);
    }

    /// <summary>It lies behind the liquid, and shows only where it has risen above it.</summary>
    public static void PaintFoam(SKCanvas canvas, FoamInGlass foam)
    {
        const int Blobs = 10;
        var y = foam.Transform.Position.Y;
        var color = Color.Lerp(Color.Hex("#FFF6DD"), Color.Hex("#FFDDEA"), foam.color);
        // The canvas moves with the foam, so the fixed heights -4 and 0.35 have the foam's y taken
        // off. At y = -1 the clip runs from -3 to 1.35.
        canvas.ClipRect(new SKRect(Inside.Left, -GlassHeight - y, Inside.Right, Headroom - y));
        // The foam is drawn below its own origin, with its highest tops at -0.45. FoamInGlass
        // starts it 0.1 under the surface, out of sight, and lifts it to about 0.75 above, where
        // some 0.3 shows.
        canvas.Box(color, 0, -0.95f, GlassWidth, 0.6f);
        // Eleven discs, 0.28 apart, with radii of 0.17, 0.2 and 0.23 in turn: they overlap into
        // one uneven edge.
        for (var blob = 0; blob <= Blobs; blob++)
            canvas.Disc(color, Inside.Left + GlassWidth * blob / Blobs, -0.68f, 0.17f + blob % 3 * 0.03f);
    }

    /// <summary>Only what is between the spout and the bottom of the glass shows.</summary>
    /// <param name="y">How far the stream is above its place.</param>
    public static void PaintStream(SKCanvas canvas, Color color, float y)
    {
        const float Middle = (SpoutY - GlassHeight) / 2;
        // As with the foam, taking off y keeps the window still while the stream slides through
        // it. At y = 2.3 the window is -6.3 to -1.7, so only the lower half of the stream shows.
        canvas.ClipRect(new SKRect(-1, -GlassHeight - y, 1, SpoutY - y));
        canvas.Box(color, 0, Middle, 0.3f, StreamLength + 0.2f, 0.15f);
        for (var glint = 0; glint < 4; glint++)
        {
            // The four glints start 1.15 apart, fall 6 units a second and return to the spout
            // after 4.6, so the flow seems endless although the stream itself rests.
            var fallen = Maths.Repeat((float)Time.Now * 6 + glint * StreamLength / 4, StreamLength);
            canvas.Box(color.Lighter(0.5f), glint % 2 * 0.1f - 0.05f, SpoutY - fallen, 0.06f, 0.5f, 0.03f);
        }
    }

    /// <summary>
    /// The origin is the hub and not the middle of the picture, so turning the sprite swings the
    /// knob around the hub. The ink shapes are drawn first and slightly larger, which leaves an
    /// outline.
    /// </summary>
    private static Art Handle(Color color) => new(new Rect(-0.35f, -0.3f, 0.7f, 1.45f), canvas =>
    {
        canvas.Line(Ink, 0.28f, new(0, 0.05f), new(0, 0.8f));
        canvas.Disc(Ink, 0, 0.82f, 0.25f);
        canvas.Disc(Ink, 0, 0.05f, 0.21f);
        canvas.Line(color, 0.18f, new(0, 0.05f), new(0, 0.8f));
        canvas.Disc(color, 0, 0.82f, 0.2f);
    });

    /// <summary>An orange slice, cherries or a pear: a liquid is told by its shape too.</summary>
    private static void PaintFruit(SKCanvas canvas, Liquid liquid)
    {
        var color = liquid.color.Darker(0.1f);
        switch (liquid.type)
        {
            case LiquidType.ONE:
                canvas.Disc(color, 0, 0, 0.44f);
                canvas.Star(Color.White, 0, 0, 0.36f, points: 8, waist: 0.15f);
                break;
            case LiquidType.TWO:
                canvas.Shape(Leaf, "M-.22 -.1Q-.1 .3 .1 .42Q.22 .2 .22 -.1", thickness: 0.06f);
                canvas.Disc(color, -0.22f, -0.16f, 0.21f);
                canvas.Disc(color, 0.22f, -0.16f, 0.21f);
                break;
            // Draws the pear for the third liquid, and for any other type too.
            default:
                canvas.Line(Wood.Darker(0.4f), 0.06f, new(0, 0.25f), new(0.08f, 0.47f));
                canvas.Disc(color, 0, -0.16f, 0.3f);
                canvas.Oval(color, 0, 0.1f, 0.34f, 0.5f);
                break;
        }
    }

    /// <summary>For the choice page's picture, which has no figures: glasses of juice on the board.</summary>
    public static void PaintTally(SKCanvas canvas, IReadOnlyList<Color> juices)
    {
        const float Gap = 0.7f;
        // Repeats the board of PaintBar at the same size, to cover the slash drawn there between
        // the two figures.
        canvas.Box(Ink, Counter.X, Counter.Y, 2.6f, 1.4f, 0.1f);
        foreach (var (index, juice) in juices.Index())
        {
            // Centres the row for any number of juices: three stand at -0.7, 0 and 0.7 from the
            // middle of the board.
            var x = Counter.X + (index - (juices.Count - 1) / 2f) * Gap;
            canvas.Box(Steel, x, Counter.Y, 0.46f, 0.8f, 0.06f);
            canvas.Box(juice, x, Counter.Y - 0.06f, 0.34f, 0.56f, 0.04f);
        }
    }

    private static void PaintBar(SKCanvas canvas)
    {
        canvas.Gradient(Color.Hex("#62BDEB"), Color.Hex("#E6F6F8"), 0, 2.2f, 16, 5.6f);
        canvas.Gradient(Sea.Darker(0.15f), Sea.Lighter(0.3f), 0, -1.5f, 16, 1.8f);
        canvas.Box(Sand, 0, -3.7f, 16, 2.6f);
        for (var x = -7.5f; x < 8; x += 1.5f)
            canvas.Oval(Color.White, x, -2.4f, 1.8f, 0.22f);
        canvas.Disc(Brass, 6.3f, 2.1f, 0.7f);
        canvas.Shape(Color.White, "M5.9 -.7V.6L6.7 -.7ZM5.8 -.7V.3L5.3 -.7Z");
        canvas.Shape(Coral, "M5.2 -.78H6.8L6.5 -1.05H5.45Z");
        PaintPalm(canvas);
        // Must come before the counter, which covers the foot of the machine.
        PaintMachine(canvas);

        canvas.Box(Wood, 0, -4.6f, 16, 0.8f);
        canvas.Box(Wood.Lighter(0.25f), 0, -4.3f, 16, 0.22f);
        canvas.Oval(Brush.Shadow, 0.15f, -4.3f, 3.6f, 0.2f);
        canvas.Line(Wood.Darker(0.3f), 0.16f, Counter + new Vector2(-1.1f, -1.3f), Counter, Counter + new Vector2(1.1f, -1.3f));
        canvas.Box(Wood.Darker(0.15f), Counter.X, Counter.Y, 2.9f, 1.7f, 0.15f);
        canvas.Box(Ink, Counter.X, Counter.Y, 2.6f, 1.4f, 0.1f);
        canvas.Line(Steel, 0.07f, Counter - new Vector2(0.13f, 0.38f), Counter + new Vector2(0.13f, 0.38f));

        // Sixteen stripes, one unit wide, span the picture. Drawn last, they hide the upper ends
        // of the pipes.
        for (var stripe = 0; stripe < 16; stripe++)
            canvas.Box(stripe % 2 == 0 ? Coral : Color.White, stripe - 7.5f, 5, 1, 3.1f, 0.5f);
    }

    private static void PaintMachine(SKCanvas canvas)
    {
        canvas.Box(Wood.Darker(0.2f), 0, 0, 8.4f, 10);
        canvas.Box(Teal, 0, 0, 8, 10);
        for (var x = -3f; x < 4; x++)
            canvas.Box(Teal.Darker(0.15f), x, 0, 0.05f, 10);
        for (var x = -ValveGap; x <= ValveGap; x += ValveGap)
        {
            canvas.Line(Steel.Darker(0.3f), 0.34f, new(x, 5), new(x, PipeY), new(0, PipeY));
            canvas.Line(Steel, 0.18f, new(x, 5), new(x, PipeY), new(0, PipeY));
            canvas.Disc(Teal.Darker(0.3f), x, ValveY, 0.82f);
        }

        // The lower edge at .6 repeats SpoutY, where the streams begin, and must follow it.
        canvas.Shape(Steel, "M-.45 1.25H.45L.24 .6H-.24Z");
        canvas.Box(Brass, 0, SpoutY + 0.06f, 0.6f, 0.14f, 0.05f);
    }

    private static void PaintPalm(SKCanvas canvas)
    {
        canvas.Shape(Wood.Darker(0.2f), "M-7 -3.6Q-7.1 -1 -6.2 1.3", thickness: 0.4f);
        // One leaf shape, turned about the top of the trunk.
        foreach (var degrees in (float[])[-25, 15, 60, 115, 160, 200])
            canvas.Placed(-6.2f, 1.3f, () => canvas.Shape(Leaf, "M0 0Q.9 .65 1.9 0Q.9 -.25 0 0Z"), degrees);
        canvas.Disc(Wood.Darker(0.5f), -6.4f, 1.1f, 0.2f);
        canvas.Disc(Wood.Darker(0.5f), -6.05f, 1.05f, 0.2f);
    }
}
