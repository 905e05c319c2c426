/*
 * Paints the driving game's road, markings, shadows, trees and backdrop, and builds the solid
 * models of its cars. CarsGame hands the road painters to its ScrollableTexture and WorldShape
 * objects; in them a painted y is a distance along the road, and x is measured from its middle.
 * The Art and Model fields are made once and shared by the objects that show them. Widths come
 * from CarsGame's lane constants, which also place the verge colliders, so what is seen and what
 * is felt as road stay together.
 */
using Aldimor.MobileApplication.SmartObject.GameActors;
using SkiaSharp;
using static Aldimor.Games.Cars.CarsGame;

namespace Aldimor.Games.Cars;

/// <summary>The country road and its cars.</summary>
internal static class CarsArt
{
    private const float TaperLength = 9, LineWidth = 0.09f;

    /// <summary>The length of road over which a bend is drawn straight.</summary>
    private const float CurveStep = 0.25f;

    /// <summary>
    /// Static fields are set in the order in which they are written, so these colours must stay
    /// above the lights and models, which read them while the class is being set up.
    /// </summary>
    private static readonly Color Tarmac = Color.Hex("#474C57"), Meadow = Color.Hex("#69B356"), Leaves = Color.Hex("#2F8A4B");
    private static readonly Color Tyre = Color.Hex("#1C1E23"), Glass = Color.Hex("#27405A"), Red = Color.Hex("#F0402F");
    private static readonly Color Blue = Color.Hex("#3B82F6"), Yellow = Color.Hex("#FFCB3D"), Bark = Color.Hex("#74492B");

    /// <summary>Where the ground meets the sky, in a view of 16 by 10.</summary>
    private static readonly float HorizonY =
        5 * MathF.Tan(PitchDegrees * Maths.DegreesToRadians) / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);

    public static readonly Art Country = new(16, 10, PaintCountry);
    public static readonly Art BlueLight = Beacon(Blue), RedLight = Beacon(Red);
    /// <summary>
    /// The rectangle puts the origin at the trunk's foot, 0.4 above its lower edge, so a tree
    /// placed at road height stands on the ground. What is painted has to stay below y 4.6 and
    /// within 2 of the trunk.
    /// </summary>
    public static readonly Art[] Trees = [new(new Rect(-2, -0.4f, 4, 5), PaintOak), new(new Rect(-2, -0.4f, 4, 5), PaintFir)];

    /// <summary>
    /// Car gives a new Model at each call, so boxes added here show on this car alone. Its roof
    /// panel ends 0.024 above roofY, at 0.804, just under the stripe, which begins at 0.805.
    /// </summary>
    public static readonly Model Racer = Car(Red, roofY: 0.78f)
        .Box(Color.White, new(0, 0.81f, -0.1f), new(0.2f, 0.01f, 0.6f))
        .Box(Color.White, new(0, 0.64f, -0.85f), new(1, 0.05f, 0.2f));

    public static readonly Model Police = Car(Color.White, roofY: 0.85f).Box(Blue, new(0, 0.93f, 0), new(0.6f, 0.1f, 0.16f));

    /// <summary>
    /// CarsGame.Build makes a template of each, so a model added here becomes one more choice for a
    /// wave.
    /// </summary>
    public static readonly Model[] Traffic =
    [
        Car(Blue, roofY: 0.85f),
        Car(Yellow, roofY: 0.85f).Box(Color.White, new(0, 0.94f, 0), new(0.3f, 0.12f, 0.12f)),
        Car(Color.Hex("#35C4A5"), roofY: 1.05f).Box(Bark, new(0, 1.17f, -0.1f), new(0.5f, 0.18f, 0.5f)),
    ];

    public static void PaintTarmac(SKCanvas canvas, int lanes)
    {
        const float From = ScrollableTexture.NearEnd, To = ScrollableTexture.FarEnd;
        // Three lanes give a half of 2.25 and tarmac 5.2 wide, which is NarrowRoad. The kerb, 0.21
        // wide about x 2.495, ends at 2.6, flush with the tarmac.
        var half = lanes * LaneWidth / 2;
        Strip(canvas, Tarmac, 0, 2 * (half + Shoulder), From, To);
        foreach (var side in (float[])[-1, 1])
            Strip(canvas, Color.White, side * (half + Shoulder * 0.7f), Shoulder * 0.6f, From, To);
    }

    /// <summary>Each colour is one path through every repeat: in perspective, a call for each stripe would cost more than its pixels.</summary>
    public static void PaintMarkings(SKCanvas canvas, int lanes, IReadOnlyList<float> starts)
    {
        var half = lanes * LaneWidth / 2;
        // There is one line fewer than there are lanes: three lanes give lines at -0.75 and 0.75.
        Strips(canvas, Color.White, starts, [.. Enumerable.Range(1, lanes - 1).Select(line => (line * LaneWidth - half, LineWidth))]);
        // Same middle and width as the white kerbs of PaintTarmac, so the white shows between the
        // red pieces.
        Strips(canvas, Red, starts, [(-(half + Shoulder * 0.7f), Shoulder * 0.6f), (half + Shoulder * 0.7f, Shoulder * 0.6f)]);
    }

    /// <summary>The stripes of mown grass, from the edge of the narrow road outwards.</summary>
    public static void PaintMowing(SKCanvas canvas, int side, IReadOnlyList<float> starts)
    {
        const float Width = 60;
        // The middle falls at 32.6, which puts the inner edge at 2.6, just where the narrow road
        // ends.
        Strips(canvas, Meadow.Darker(0.07f), starts, [(side * (NarrowRoad + Width) / 2, Width)]);
    }

    /// <summary>
    /// It leads from the narrow road to the start of the wide one, as a road too: its kerbs bend out along an S, leaving the narrow edges
    /// and meeting the wide ones without a corner, the narrow road's lane lines go on, and those of the new lanes begin where the old
    /// edges were.
    /// </summary>
    public static void PaintTaper(SKCanvas canvas)
    {
        const float End = ScrollableTexture.NearEnd, Start = End - TaperLength, Dash = ScrollableTexture.UnitsPerTexture;
        const int NarrowLanes = 3, WideLanes = 5;
        // Its slope is zero at both ends, so the kerbs run on into straight ones. Half-way along,
        // the road is 6.7 wide.
        static float Widening(float z) => Maths.SmoothStep(0, 1, (z - Start) / TaperLength);

        // Tarmac goes down first, then each side's white kerb, then the red on it; in another
        // order the later colour would hide the earlier.
        Along(canvas, Tarmac, _ => 0, z => float.Lerp(NarrowRoad, WideRoad, Widening(z)), Start, End);
        (float From, float To)[] dashes = [.. Enumerable.Range(0, (int)MathF.Ceiling(TaperLength / (2 * Dash)))
            .Select(index => (Start + index * 2 * Dash, MathF.Min(End, Start + index * 2 * Dash + Dash)))];
        foreach (var side in (float[])[-1, 1])
        {
            // From 2.495 to 3.995, the places that PaintTarmac gives the kerb for three lanes and
            // for five.
            var (near, far) = (side * (NarrowLanes * LaneWidth / 2 + Shoulder * 0.7f), side * (WideLanes * LaneWidth / 2 + Shoulder * 0.7f));
            float Kerb(float z) => float.Lerp(near, far, Widening(z));
            Along(canvas, Color.White, Kerb, _ => Shoulder * 0.6f, Start, End);
            // A dash starts at every second repeat from Start on, and the last is cut off at End,
            // where the wide road's own markings take over.
            foreach (var (from, to) in dashes)
            {
                Along(canvas, Red, Kerb, _ => Shoulder * 0.6f, from, to);
                // The line at 2.25 can begin at once, because even the narrow tarmac reaches 2.6.
                foreach (var line in (float[])[LaneWidth / 2, 3 * LaneWidth / 2])
                    Strip(canvas, Color.White, side * line, LineWidth, from, to);
            }
        }
    }

    public static void PaintShadow(SKCanvas canvas) => canvas.Box(Brush.Shadow, 0.1f, -0.05f, 1.25f, CarLength + 0.3f, 0.25f);

    public static void PaintPicture(SKCanvas canvas)
    {
        // This brings the horizon to y 1.5, where the road's far end is drawn. The backdrop then
        // reaches from about -5.98 to 4.02 and still covers the picture, which is 7 high.
        Country.Paint(canvas, y: 1.5f - HorizonY);
        // Wider than the tarmac laid over it, so it is left showing as the road's edges: 0.05 at
        // the far end, 0.4 at the near one.
        canvas.Shape(Color.White, "M-.3 1.5H.3L6.4 -3.5H-6.4Z");
        canvas.Shape(Tarmac, "M-.25 1.5H.25L6 -3.5H-6Z");
        canvas.Shape(Color.White, "M.3 1L.5 .4M.8 -.4L1.2 -1.4M1.6 -2.4L2 -3.5", thickness: 0.09f);
        canvas.Shape(Color.White, "M-.3 1L-.5 .4M-.8 -.4L-1.2 -1.4M-1.6 -2.4L-2 -3.5", thickness: 0.09f);
        Trees[0].Paint(canvas, 6, -1.4f, 0.8f);
        Trees[1].Paint(canvas, -6.2f, -1.8f, 0.7f);
        canvas.Placed(1.5f, -0.3f, scale: 0.5f, paint: () => PaintTail(canvas, Blue));
        canvas.Placed(0, -3, scale: 1.15f, paint: () => PaintTail(canvas, Red));
    }

    private static void PaintTail(SKCanvas canvas, Color paint)
    {
        // The body is painted after the wheels and the cabin, and hides where they join it, since
        // it spans y 0.26 to 1.06.
        canvas.Shape(Tyre, "M-1.05 0H-.6V.5H-1.05Z M1.05 0H.6V.5H1.05Z");
        canvas.Shape(paint, "M-.95 1H.95L.7 1.7H-.7Z");
        canvas.Shape(Glass, "M-.75 1.1H.75L.6 1.55H-.6Z");
        canvas.Box(paint, 0, 0.66f, 2.3f, 0.8f, 0.2f);
        canvas.Box(Color.White, 0, 0.55f, 0.6f, 0.22f);
        canvas.Shape(Yellow, "M-.9 .75H-.6M.9 .75H.6", thickness: 0.2f);
    }

    /// <summary>A band whose middle follows <paramref name="x"/> and whose width follows <paramref name="width"/>, from one distance to another.</summary>
    private static void Along(SKCanvas canvas, Color color, Func<float, float> x, Func<float, float> width, float from, float to)
    {
        // At least one step, so that a band shorter than CurveStep still has two ends. The whole
        // taper, 9 long, takes 36 steps and so 37 points a side.
        var steps = Math.Max(1, (int)MathF.Ceiling((to - from) / CurveStep));
        var edge = Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps)).ToList();
        // The outline runs out along one side and back along the other. Enumerable.Reverse is
        // named in full because List has a Reverse of its own, which returns nothing and turns the
        // list round in place.
        canvas.Polygon(color,
            [.. edge.Select(z => new Vector2(x(z) - width(z) / 2, z)), .. Enumerable.Reverse(edge).Select(z => new Vector2(x(z) + width(z) / 2, z))]);
    }

    private static void Strip(SKCanvas canvas, Color color, float x, float width, float from, float to) =>
        canvas.Box(color, x, (from + to) / 2, width, to - from);

    /// <summary>Stripes about these x, of these widths, one repeat long from each start.</summary>
    private static void Strips(SKCanvas canvas, Color color, IReadOnlyList<float> starts, (float X, float Width)[] stripes)
    {
        using var builder = new SKPathBuilder();
        foreach (var from in starts)
        {
            foreach (var (x, width) in stripes)
                builder.AddRect(SKRect.Create(x - width / 2, from, width, ScrollableTexture.UnitsPerTexture));
        }

        using var path = builder.Detach();
        canvas.DrawPath(path, Paints.Fill(color));
    }

    private static Art Beacon(Color color) => new(0.8f, 0.8f, canvas => canvas.Star(color.Lighter(0.3f), 0, 0, 0.35f, points: 8));

    private static Model Car(Color paint, float roofY)
    {
        const float TailZ = -CarLength / 2;
        var model = new Model();
        // The signs pick the four corners. The middle one stays 1, which keeps the axles at height
        // 0.2, the wheels' radius, so that they rest on y 0.
        foreach (var wheel in (Vector3[])[new(-1, 1, -1), new(1, 1, -1), new(-1, 1, 1), new(1, 1, 1)])
            model.Cylinder(Tyre, wheel * new Vector3(0.45f, 0.2f, 0.55f), wheel * new Vector3(0.56f, 0.2f, 0.55f), 0.2f, sides: 8);
        // Stacked by height: body from 0.14 to 0.5, glass from there to roofY, then a roof panel
        // that overhangs the glass by 0.01. Bumper and plate begin at the tail, z -0.9, and stand
        // out behind it, or the body would hide them.
        model.Box(paint, new(0, 0.32f, 0), new(0.9f, 0.36f, CarLength))
            .Solid(Glass, Deck(0.5f, 0.42f, -0.65f, 0.5f), Deck(roofY, 0.34f, -0.4f, 0.22f))
            .Box(paint, new(0, roofY + 0.012f, -0.09f), new(0.7f, 0.024f, 0.64f))
            .Box(Tyre, new(0, 0.18f, TailZ - 0.03f), new(0.94f, 0.1f, 0.06f))
            .Box(Color.White, new(0, 0.33f, TailZ - 0.01f), new(0.26f, 0.1f, 0.02f));
        foreach (var x in (float[])[-0.32f, 0.32f])
            model.Box(Color.Hex("#FF9A3D"), new(x, 0.39f, TailZ - 0.01f), new(0.2f, 0.1f, 0.02f));
        return model;

        // Back left, back right, front right, front left: both decks keep this order, so an index
        // means the same corner below and above.
        static Vector3[] Deck(float y, float half, float back, float front) =>
            [new(-half, y, back), new(half, y, back), new(half, y, front), new(-half, y, front)];
    }

    private static void PaintOak(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.3f, 0, 2.6f, 0.5f);
        canvas.Box(Bark, 0, 0.9f, 0.4f, 1.8f);
        canvas.Disc(Leaves.Darker(0.12f), 0.7f, 2.2f, 1);
        canvas.Disc(Leaves, -0.7f, 2.3f, 1);
        canvas.Disc(Leaves.Lighter(0.12f), 0, 3.1f, 1.1f);
    }

    private static void PaintFir(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.3f, 0, 2.2f, 0.45f);
        canvas.Box(Bark, 0, 0.4f, 0.35f, 0.8f);
        // The lower tier comes first, so that the upper one covers its tip.
        canvas.Shape(Leaves.Darker(0.3f), "M-1.3 .7H1.3L0 3Z");
        canvas.Shape(Leaves.Darker(0.18f), "M-1 1.9H1L0 4.3Z");
    }

    private static void PaintCountry(SKCanvas canvas)
    {
        canvas.Box(Meadow, 0, 0, 16, 10);
        // The origin moves to the horizon, about 2.48 above the middle (5 × 0.231 / 0.466). The
        // view ends 2.52 higher, so a sky 3 high fills it.
        canvas.Placed(0, HorizonY, () =>
        {
            canvas.Gradient(Color.Hex("#4D9FE3"), Color.Hex("#DDF1FA"), 0, 1.5f, 16, 3);
            canvas.Shape(Color.Hex("#93B3D3"), "M-8 0V.7L-6.4 1.3L-5 .6L-3.6 1L-1 .1L1.6 .5L3 .3L5.2 1.4L6.6 .7L8 1V0Z");
            canvas.Shape(Color.White, "M-6.4 1.3L-5.9 1.05L-6.4 .95L-7 1.07Z M5.2 1.4L5.8 1.1L5.2 1L4.6 1.1Z");
            // Painted last, to hide the feet of the hills. It sinks to the horizon between x -1
            // and 1, where the road runs out of sight.
            canvas.Shape(Meadow.Lighter(0.2f), "M-8 -.1V.3Q-5 .7 -1 0H1Q5 .6 8 .25V-.1Z");
        });
    }
}
