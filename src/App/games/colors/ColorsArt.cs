/*
 * Paints the scene with vector shapes. The hall, disks, lamps and hand are fixed pictures, while a
 * button's picture is made on demand for its shape and colour and then kept. Sizes come from
 * ButtonShape, so that buttons, disks and the platter in the hall change together. Recoloured goes
 * back from a picture to its shape, so it accepts only pictures that Button has made since the
 * caches were last cleared.
 */
using SkiaSharp;

namespace Aldimor.Games.ColorDisks;

/// <summary>A music machine on a stage, between two loudspeakers. What takes a colour is painted white.</summary>
internal static class ColorsArt
{
    public const float ViewWidth = 20, ViewHeight = 12.5f;

    /// <summary>It keeps the disks, which stand at the origin, clear of the progress bar.</summary>
    public const float CameraY = 0.35f;
    public const float CellsY = -5;

    private static readonly Color Night = Color.Hex("#1B1440"), Plum = Color.Hex("#45276E"), Ink = Color.Hex("#14121F");
    private static readonly Color Chrome = Color.Hex("#A9B2D0"), Gold = Color.Hex("#FFD45C"), Pink = Color.Hex("#FF6FB5");
    private static readonly Color Cyan = Color.Hex("#52D9F0");

    /// <summary>
    /// The painter works in world coordinates, with the disks at the origin, and the shift centres
    /// the picture on the camera. It reads Disks, which is set after Hall, so painting must wait
    /// until the static fields are ready.
    /// </summary>
    public static readonly Art Hall = new(ViewWidth, ViewHeight, canvas => canvas.Placed(0, -CameraY, () => PaintHall(canvas)));
    public static readonly Art[] Disks = [Disk(0), Disk(1), Disk(2)];

    /// <summary>
    /// ButtonShape is a record, so an equal shape made anew finds the picture already kept for it.
    /// </summary>
    private static readonly Dictionary<(ButtonShape Shape, Color Colour), Art> Buttons = [];
    private static readonly Dictionary<Art, ButtonShape> Painted = [];
    /// <summary>
    /// Both are cleared together. Were only Painted emptied, Button would return a kept picture
    /// without noting its shape again, and Recoloured would throw on it.
    /// </summary>
    private static readonly ProcessState Statics = new(() =>
    {
        Buttons.Clear();
        Painted.Clear();
    });

    /// <summary>On the lit button, which is so told by more than its colour.</summary>
    public static readonly Art Target = new(0.9f, 0.9f, canvas =>
    {
        canvas.Disc(Ink, 0, 0, 0.34f);
        canvas.Star(Color.White, 0, 0, 0.27f);
    });

    /// <summary>With the tip of its forefinger at the origin.</summary>
    public static readonly Art Glove = new(new Rect(-0.8f, -2, 2.2f, 2.3f), canvas =>
    {
        const string Outline = "M-.15 -.8V-.05Q0 .2 .15 -.05V-.5Q.3 -.35 .42 -.56Q.58 -.43 .68 -.64Q.9 -.55 .93 -.8"
            + "V-1.15Q.9 -1.4 .72 -1.55H0L-.55 -.9Q-.55 -.6 -.3 -.75L-.15 -.92Z";
        canvas.Placed(0.12f, -0.12f, () => canvas.Shape(Brush.Shadow, Outline));
        // The stroke lies under the fill, which hides its inner half, so about 0.07 of ink shows
        // round the hand.
        canvas.Shape(Ink, Outline, thickness: 0.14f);
        canvas.Shape(Color.Hex("#FFD9B3"), Outline);
        canvas.Shape(Ink, "M.15 -.5V-.8M.42 -.56V-.82M.68 -.64V-.85", thickness: 0.04f);
        canvas.Box(Ink, 0.36f, -1.66f, 1.04f, 0.42f, 0.14f);
        canvas.Box(Cyan, 0.36f, -1.66f, 0.92f, 0.3f, 0.09f);
    });

    public static readonly Art Socket = new(1, 1, canvas =>
    {
        canvas.Disc(Chrome, 0, 0, 0.44f);
        canvas.Disc(Ink, 0, 0, 0.39f);
    });

    public static readonly Art Lamp = new(0.8f, 0.8f, canvas =>
    {
        canvas.Disc(Color.White, 0, 0, 0.35f);
        // A darkened white and not ink, so that a tint on the lamp reaches the note too.
        canvas.Placed(0, 0, () => PaintNote(canvas, Color.White.Darker(0.7f)), scale: 0.42f);
    });

    public static readonly Art Halo = new(1.3f, 1.3f, canvas => canvas.Disc(Color.White, 0, 0, 0.6f));

    /// <summary>
    /// A button painted in its colour rather than tinted: a tint over art of two shapes is resampled, which cost a lit button a
    /// millisecond in every picture.
    /// </summary>
    public static Art Button(ButtonShape shape, Color? colour = null)
    {
        var key = (shape, colour ?? Color.White);
        if (!Buttons.TryGetValue(key, out var art))
        {
            // The picture is centred on the shape's Centre, so each axis needs twice its greatest
            // distance from there: a shape from -0.69 to 0.86 gets a width of 1.72, part of it
            // empty.
            var reach = shape.Outline(inset: 0).Select(Vector2.Abs).Aggregate(Vector2.Max);
            Buttons[key] = art = new Art(2 * reach.X, 2 * reach.Y, canvas => PaintButton(canvas, shape, key.Item2));
            Painted[art] = shape;
        }

        return art;
    }

    /// <summary>The same button in another colour.</summary>
    public static Art Recoloured(Art button, Color colour) => Button(Painted[button], colour);

    public static void PaintButton(SKCanvas canvas, ButtonShape shape, Color color)
    {
        // Each button keeps 0.06 from its sector's edges, so neighbours stand 0.12 apart. The
        // darker rim shows for 0.09 round the face.
        canvas.Polygon(color.Darker(0.3f), shape.Outline(inset: 0.06f));
        canvas.Polygon(color.Darker(0.06f), shape.Outline(inset: 0.15f));
    }

    private static Art Disk(int index)
    {
        var radius = ButtonShape.OuterRadius(index);
        return new Art(2 * radius + 0.2f, 2 * radius + 0.2f, canvas =>
        {
            canvas.Disc(Ink, 0, 0, radius + 0.04f);
            canvas.Disc(Gold.Darker(0.3f), 0, 0, 0.36f);
            canvas.Star(Gold, 0, 0, 0.3f, points: 6, waist: 0.55f);
        });
    }

    private static void PaintHall(SKCanvas canvas)
    {
        // Centred on CameraY to cancel the shift in Hall. At 0 it would leave a strip of 0.35
        // unpainted at the top.
        canvas.Gradient(Night, Plum, 0, CameraY, ViewWidth, ViewHeight);
        canvas.Polygon(Pink.WithAlpha(0.1f), new(-9, 7), new(-8, 7), new(3, -4.2f), new(-5, -4.2f));
        canvas.Polygon(Cyan.WithAlpha(0.1f), new(9, 7), new(8, 7), new(-3, -4.2f), new(5, -4.2f));
        canvas.Box(Night.Darker(0.3f), 0, -5.2f, ViewWidth, 2);
        canvas.Box(Plum.Lighter(0.2f), 0, -4.22f, ViewWidth, 0.08f);
        // The factor mirrors each place and tilt about the middle, but the notes themselves are
        // not flipped.
        foreach (var side in (float[])[-1, 1])
        {
            PaintSpeaker(canvas, side * 7.6f);
            canvas.Placed(side * 5.6f, 2.6f, () => PaintNote(canvas, Gold), degrees: side * -12);
            canvas.Placed(side * 7.2f, 1.6f, () => PaintNote(canvas, Pink), degrees: side * 15, scale: 0.8f);
            canvas.Placed(side * 8.6f, 3, () => PaintNote(canvas, Cyan), degrees: side * -8, scale: 0.9f);
            canvas.Star(Color.White, side * 6.7f, 3.7f, 0.16f, points: 4);
            canvas.Star(Color.White, side * 5.2f, 0.6f, 0.12f, points: 4);
        }

        var radius = ButtonShape.OuterRadius(Disks.Length - 1);
        canvas.Glow(Pink.WithAlpha(0.5f), 0, 0, radius + 1.6f);
        canvas.Disc(Plum.Lighter(0.15f), 0, 0, radius + 0.4f);
        // Leaves a rim visible from 3.9 to 4.25, and the 30 bulbs stand along its middle, at 4.08.
        canvas.Disc(Night, 0, 0, radius + 0.05f);
        // The grooves run from 1.9 to 3.7, outside the small disk with its radius of 1.55. The big
        // disk, when in use, covers them.
        for (var groove = 1.9f; groove < radius; groove += 0.3f)
            canvas.Ring(Plum.WithAlpha(0.6f), 0, 0, groove, 0.04f);
        for (var degrees = 0; degrees < 360; degrees += 12)
        {
            var bulb = Brush.Polar(radius + 0.23f, degrees);
            canvas.Disc(Gold, bulb.X, bulb.Y, 0.08f);
        }
    }

    private static void PaintSpeaker(SKCanvas canvas, float x)
    {
        canvas.Oval(Brush.Shadow, x, -4.5f, 3.4f, 0.5f);
        canvas.Box(Plum.Lighter(0.15f), x, -2.1f, 2.8f, 4.8f, 0.3f);
        canvas.Box(Ink, x, -2.1f, 2.56f, 4.56f, 0.2f);
        // The larger cone reaches 1.05 from x, within the ink front's 1.28, and the inner rings
        // scale with each radius.
        foreach (var (y, radius) in ((float, float)[])[(-0.9f, 0.65f), (-3, 1.05f)])
        {
            canvas.Disc(Chrome.Darker(0.3f), x, y, radius);
            canvas.Disc(Night, x, y, radius * 0.88f);
            canvas.Ring(Plum, x, y, radius * 0.62f, 0.06f);
            canvas.Disc(Pink.Darker(0.25f), x, y, radius * 0.3f);
        }
    }

    private static void PaintNote(SKCanvas canvas, Color color)
    {
        canvas.Oval(color, -0.18f, -0.35f, 0.52f, 0.4f);
        canvas.Shape(color, "M.03 -.35V.55Q.15 .3 .4 .2", thickness: 0.11f);
    }
}
