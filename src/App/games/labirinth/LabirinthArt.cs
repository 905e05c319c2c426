/*
 * Draws the maze's scenery in code, as flat pictures painted on a canvas and as solid models for
 * the tray and the hedges. LabirinthGame and Maze place these in the scene, and PaintPicture
 * paints several of the same pictures again for the game's own picture. The tray's top lies at
 * height 0, and hedges, marks and ball are set from there.
 */
using SkiaSharp;

namespace Aldimor.Games.Labirinth;

/// <summary>A wooden tray with a hedge maze in it, over a garden pond.</summary>
internal static class LabirinthArt
{
    /// <summary>
    /// The ball's collider takes this radius too, so what is seen and what touches a hedge stay the
    /// same size.
    /// </summary>
    public const float BallRadius = 0.38f;

    private const float ViewWidth = 16, ViewHeight = 10;
    private const float Rim = 0.45f, BoardThickness = 0.5f;
    private const int Planks = 9;

    /// <summary>
    /// Static fields are set from top to bottom. Board calls Tray at once, which reads Wood and
    /// Sand, so these colours must stay above it.
    /// </summary>
    private static readonly Color Water = Color.Hex("#17566B"), Leaf = Color.Hex("#3F9B4B"), Wood = Color.Hex("#9A6238");
    private static readonly Color Sand = Color.Hex("#F0D9A6"), Ruby = Color.Hex("#E0313F"), Gold = Color.Hex("#FFC21F");
    private static readonly Color Ink = Color.Hex("#2B1D14"), Petal = Color.Hex("#FFB7D5");

    public static readonly Art Garden = new(ViewWidth, ViewHeight, PaintPond);
    public static readonly Art Shadow = new(1, 1, canvas => canvas.Disc(Brush.Shadow, 0.06f, -0.06f, BallRadius));
    public static readonly Art Start = new(1.2f, 1.2f, canvas => canvas.Ring(Wood.WithAlpha(0.6f), 0, 0, 0.46f, 0.08f));
    public static readonly Model Board = Tray();

    public static readonly Art Ball = new(0.8f, 0.8f, canvas =>
    {
        canvas.Disc(Ruby.Darker(0.35f), 0, 0, BallRadius);
        canvas.Disc(Ruby, -0.03f, 0.04f, BallRadius - 0.055f);
        canvas.Disc(Ruby.Lighter(0.25f), -0.09f, 0.11f, 0.18f);
        canvas.Oval(Color.White, -0.13f, 0.17f, 0.15f, 0.11f);
    });

    public static readonly Art Star = new(1.1f, 1.1f, canvas =>
    {
        canvas.Star(Wood.Darker(0.2f), 0, 0, 0.54f, waist: 0.52f);
        canvas.Star(Gold, 0, 0, 0.44f, waist: 0.5f);
        canvas.Star(Gold.Lighter(0.55f), 0, 0, 0.2f);
    });

    public static readonly Art Finish = new(1.2f, 1.2f, canvas =>
    {
        canvas.Disc(Color.White, 0, 0, 0.56f);
        canvas.Disc(Wood.Darker(0.3f), 0, 0, 0.47f);
        canvas.Disc(Ink, 0, -0.06f, 0.4f);
    });

    /// <summary>
    /// The rectangle starts just below and left of the origin, so the origin is the foot of the
    /// pole and the flag can be placed at the hole's own position.
    /// </summary>
    public static readonly Art Flag = new(new Rect(-0.1f, -0.1f, 1, 1.3f), canvas =>
    {
        const float Square = 0.18f;
        canvas.Box(Ink, 0.38f, 0.82f, 4 * Square + 0.06f, 3 * Square + 0.06f);
        // Two white squares go in each of three rows, and the middle row is moved by one column: i
        // = 0 and 1 fill columns 0 and 2, i = 2 and 3 fill columns 1 and 3.
        for (var i = 0; i < 6; i++)
            canvas.Box(Color.White, 0.11f + (i % 2 * 2 + i / 2 % 2) * Square, 0.64f + i / 2 * Square, Square, Square);
        canvas.Line(Ruby, 0.08f, Vector2.Zero, new Vector2(0, 1.12f));
    });

    /// <param name="spans">The ground that each covers, in x and z.</param>
    public static Model Hedges(IEnumerable<Rect> spans, float height)
    {
        var model = new Model();
        foreach (var span in spans)
        {
            // The Y of a span is z on the board. Half the height lifts the box, so that its foot
            // stands at 0.
            var middle = new Vector3(span.X + span.Width / 2, height / 2, span.Y + span.Height / 2);
            model.Box(Leaf, middle, new Vector3(span.Width, height, span.Height));
        }

        return model;
    }

    public static void PaintPicture(SKCanvas canvas)
    {
        const string Walls = "M-5 -2.4H5V2.4H-5ZM-2.5 -2.4V.8M0 2.4V-.8H2.5M2.5 .8H5";
        Garden.Paint(canvas);
        canvas.Placed(1.6f, -0.4f, degrees: 7, paint: () =>
        {
            canvas.Box(Wood, 0, -0.1f, 11, 6, 0.3f);
            canvas.Box(Sand, 0, 0, 10, 4.8f);
            canvas.Placed(0, -0.15f, () => canvas.Shape(Leaf.Darker(0.4f), Walls, thickness: 0.35f));
            canvas.Shape(Leaf, Walls, thickness: 0.35f);
            Ball.Paint(canvas, -3.7f, -1.2f, scale: 1.6f);
            Star.Paint(canvas, -1.2f, 0.2f, scale: 1.4f);
            Finish.Paint(canvas, 3.7f, -1.4f, scale: 1.3f);
            Flag.Paint(canvas, 3.7f, -1.4f, scale: 1.4f);
        });
    }

    private static Model Tray()
    {
        const float Veneer = 0.02f, PlankDepth = MazePlan.Depth / Planks;
        var size = new Vector3(MazePlan.Width + 2 * Rim, BoardThickness, MazePlan.Depth + 2 * Rim);
        var tray = new Model().Box(Wood, new Vector3(0, -Veneer - BoardThickness / 2, 0), size);
        for (var plank = 0; plank < Planks; plank++)
        {
            // The planks fill the depth from -3.5 to 3.5, each 7 / 9 deep, so the first has its
            // middle near -3.11. The veneer reaches from -0.02 up to 0 and rests on the wooden
            // box.
            var middle = new Vector3(0, -Veneer / 2, (plank + 0.5f) * PlankDepth - MazePlan.Depth / 2);
            tray.Box(Sand.Darker(plank % 2 * 0.04f), middle, new Vector3(MazePlan.Width, Veneer, PlankDepth));
        }

        return tray;
    }

    private static void PaintPond(SKCanvas canvas)
    {
        var scatter = new Rng(11);
        canvas.Gradient(Water.Lighter(0.1f), Water.Darker(0.3f), 0, 0, ViewWidth, ViewHeight);
        for (var i = 0; i < 40; i++)
            canvas.Ring(Color.White.WithAlpha(0.05f), scatter.Range(-8f, 8), scatter.Range(-5f, 5), scatter.Range(0.3f, 1.1f), 0.05f);
        // The 24 pads lie round an ellipse near the edge of the view, which leaves the middle to
        // the tray. Those at multiples of 45 degrees, eight in all, have flowers.
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var place = Brush.Polar(scatter.Range(0.92f, 1.15f), degrees) * new Vector2(7.6f, 5);
            var flowers = degrees % 45 == 0;
            canvas.Placed(place.X, place.Y, () => PaintLily(canvas, flowers), scatter.Range(0f, 360), scatter.Range(0.45f, 0.8f));
        }

        canvas.Glow(Color.Black.WithAlpha(0.5f), 0.3f, -1, 6.5f);
    }

    private static void PaintLily(SKCanvas canvas, bool flowers)
    {
        canvas.Disc(Brush.Shadow, 0.08f, -0.08f, 1);
        // The point (.96, .28) lies on the unit circle, so the long arc is the pad's edge, and the
        // lines to the middle leave a notch of about 33 degrees.
        canvas.Shape(Leaf.Darker(0.3f), "M0 0L.96 .28A1 1 0 1 1 .96 -.28Z");
        canvas.Shape(Leaf.Darker(0.1f), "M0 0L-.8 0M0 0L-.3 .75M0 0L-.3 -.75M0 0L.45 .65M0 0L.45 -.65", thickness: 0.05f);
        if (!flowers)
            return;

        canvas.Star(Petal, 0, 0, 0.65f, points: 9, waist: 0.6f);
        canvas.Star(Petal.Lighter(0.6f), 0, 0, 0.42f, points: 7, waist: 0.6f);
        canvas.Disc(Gold, 0, 0, 0.14f);
    }
}
