/*
 * Draws the rabbit out of outlined ovals and a few strokes, as one picture for each facing and a
 * separate ground shadow. Seen picks the picture for a facing. The painters lay their parts from
 * the farthest to the nearest, so the order of their calls decides what covers what. Ear and
 * PaintHead are shared, and the origin lies in the lower body with y pointing up.
 */
using SkiaSharp;

namespace Aldimor.Games.Rabbit;

/// <summary>The rabbit from its four sides.</summary>
internal static class RabbitFigure
{
    private static readonly Color Fur = Color.Hex("#FBF7F0"), Shade = Color.Hex("#DDD3C6"), Pink = Color.Hex("#F4A3B0");
    private static readonly Color Ink = Color.Hex("#4A3A32");
    /// <summary>
    /// This spans -0.9 to 0.9 across and -0.5 to 1.5 upwards. An upright ear with its outline ends
    /// at 0.62 + 0.34 + 0.395 = 1.355, so it fits.
    /// </summary>
    private static readonly Rect Bounds = new(-0.9f, -0.5f, 1.8f, 2);

    private static readonly Art Right = new(Bounds, PaintSide), Front = new(Bounds, PaintFront), Back = new(Bounds, PaintBack);

    /// <summary>
    /// Mirroring the side view works in the same bounds because they are symmetric about x = 0.
    /// </summary>
    private static readonly Art Left = new(Bounds, canvas =>
    {
        canvas.Scale(-1, 1);
        PaintSide(canvas);
    });

    public static readonly Art Shadow = new(1.2f, 1.2f, canvas => canvas.Oval(Brush.Shadow, 0, -0.32f, 1.1f, 0.36f));

    public static Art Seen(RabbitActor.Facing facing) => facing switch
    {
        RabbitActor.Facing.Left => Left,
        RabbitActor.Facing.Right => Right,
        RabbitActor.Facing.Back => Back,
        _ => Front,
    };

    /// <summary>An outlined oval, which stands out from the pale path.</summary>
    private static void Part(SKCanvas canvas, Color color, float x, float y, float width, float height)
    {
        // The ink goes first and is 0.07 larger, which leaves a rim of 0.035 all round the fill.
        canvas.Oval(Ink, x, y, width + 0.07f, height + 0.07f);
        canvas.Oval(color, x, y, width, height);
    }

    /// <summary>
    /// The origin moves to the ear's root before the turn, so the ear tilts about its root and not
    /// about the rabbit's middle.
    /// </summary>
    private static void Ear(SKCanvas canvas, float x, float degrees, Color inside) => canvas.Placed(x, 0.62f, degrees: degrees, paint: () =>
    {
        Part(canvas, Fur, 0, 0.34f, 0.22f, 0.72f);
        canvas.Oval(inside, 0, 0.36f, 0.1f, 0.48f);
    });

    /// <summary>
    /// The tail and the far foot lie behind the body. The far ear comes before the near one, and
    /// the head then hides both roots.
    /// </summary>
    private static void PaintSide(SKCanvas canvas)
    {
        Part(canvas, Color.White, -0.55f, 0.05f, 0.3f, 0.3f);
        Part(canvas, Shade, 0.28f, -0.27f, 0.3f, 0.16f);
        Part(canvas, Fur, -0.08f, 0.06f, 0.92f, 0.72f);
        canvas.Shape(Shade, "M-.36 .08Q-.04 .22 0 -.16", thickness: 0.06f);
        Part(canvas, Fur, -0.16f, -0.29f, 0.5f, 0.17f);
        Ear(canvas, 0.34f, 6, Shade);
        Ear(canvas, 0.24f, 28, Pink);
        Part(canvas, Fur, 0.38f, 0.44f, 0.62f, 0.5f);
        canvas.Disc(Ink, 0.47f, 0.5f, 0.05f);
        canvas.Disc(Pink, 0.68f, 0.41f, 0.06f);
    }

    private static void PaintFront(SKCanvas canvas)
    {
        Part(canvas, Fur, 0, 0.03f, 0.76f, 0.7f);
        Part(canvas, Shade, -0.22f, -0.28f, 0.3f, 0.18f);
        Part(canvas, Shade, 0.22f, -0.28f, 0.3f, 0.18f);
        PaintHead(canvas, Pink);
        canvas.Disc(Ink, -0.14f, 0.5f, 0.05f);
        canvas.Disc(Ink, 0.14f, 0.5f, 0.05f);
        canvas.Shape(Ink, "M-.1 .3Q0 .26 0 .38Q0 .26 .1 .3", thickness: 0.025f);
        canvas.Oval(Pink, 0, 0.39f, 0.12f, 0.09f);
    }

    /// <summary>
    /// The head comes first here, so that the body overlaps it, and the tail lies on top of both.
    /// </summary>
    private static void PaintBack(SKCanvas canvas)
    {
        PaintHead(canvas, Shade);
        Part(canvas, Fur, 0, 0.03f, 0.8f, 0.72f);
        Part(canvas, Color.White, 0, -0.18f, 0.3f, 0.3f);
    }

    private static void PaintHead(SKCanvas canvas, Color insideEars)
    {
        Ear(canvas, -0.13f, 12, insideEars);
        Ear(canvas, 0.13f, -12, insideEars);
        Part(canvas, Fur, 0, 0.45f, 0.66f, 0.54f);
    }
}
