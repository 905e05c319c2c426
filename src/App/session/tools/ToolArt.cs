/*
 * Turns a kind of tool into a sprite by looking up its painter in one table and running that on a
 * canvas over a shared floor shadow. The painters work in fixed coordinates and compose each
 * picture from back to front, so the order of their calls decides what hides what. Most solid
 * shapes pair a colour with its darker shade to suggest depth. Outlines and strokes pass as SVG
 * path text through one helper, and a few painters build on another's picture. Nothing here
 * changes after initialisation.
 */
using SkiaSharp;
using static Aldimor.Activities.Activity.Tools.Type;

namespace Aldimor.Session;

/// <summary>A picture of each tool that a patient may have to fetch, drawn in a square of 100 units with the floor at 88.</summary>
public static class ToolArt
{
    public static readonly Color Wood = Color.Hex("#D9A066");
    public static readonly Color DarkWood = Color.Hex("#A8713F");

    private const float Side = 100;

    private static readonly Color Red = Color.Hex("#F2665E");
    private static readonly Color Blue = Color.Hex("#4C9BE8");
    private static readonly Color Violet = Color.Hex("#9B7FE6");
    private static readonly Color Lime = Color.Hex("#D3E84B");
    private static readonly Color Linen = Color.Hex("#EEF1F6");
    private static readonly Color Shine = Color.White.WithAlpha(0.35f);

    /// <summary>
    /// The one place where a kind of tool gets its picture: a new kind needs an entry here, which
    /// also puts it among the Types.
    /// </summary>
    private static readonly IReadOnlyDictionary<Activity.Tools.Type, Action<SKCanvas>> Painters = new Dictionary<Activity.Tools.Type, Action<SKCanvas>>
    {
        [SMALL_BALL] = canvas => Ball(canvas, radius: 24, Red),
        [FIT_BALL] = FitBall,
        [STEP] = Step,
        [ELASTIC_BAND] = ElasticBand,
        [UNSTABLE_PILLOW] = BalanceCushion,
        [PILLOW] = Pillow,
        [TOWEL] = Towel,
        [CHAIR] = Chair,
        [CHAIR_ARMREST] = Armchair,
        [PHYSIO_CUSHION] = Bolster,
        [TENNIS_BALL] = TennisBall,
        [SLIDER] = SlidingDisc,
        [DUMBBELL] = Dumbbell,
        [TWOCHAIRS] = TwoChairs,
        [STICK] = Stick,
        [TABLE] = Table,
    };

    public static IEnumerable<Activity.Tools.Type> Types => Painters.Keys;

    /// <summary>
    /// Takes only a kind listed in Types. The table is indexed directly, so another, such as NONE,
    /// ends in a KeyNotFoundException when it is painted.
    /// </summary>
    public static Sprite Of(Activity.Tools.Type type) =>
        Sprite.Painted(Side, Side, canvas =>
        {
            // The shadow comes first so that the tool stands on top of it.
            canvas.DrawOval(50, 88, 40, 4.5f, Paints.Fill(Color.Black.WithAlpha(0.25f)));
            Painters[type](canvas);
        });

    /// <summary>Fills an outline given as SVG path data.</summary>
    public static void Shape(SKCanvas canvas, string outline, Color color) => Draw(canvas, outline, Paints.Fill(color));

    private static void Line(SKCanvas canvas, string course, Color color, float width) => Draw(canvas, course, Paints.Stroke(color, width));

    /// <summary>
    /// The text must be valid path data: the parser returns null for anything else, and DrawPath
    /// does not accept null. The path holds native memory, which is released on return.
    /// </summary>
    private static void Draw(SKCanvas canvas, string data, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(data);
        canvas.DrawPath(path, paint);
    }

    private static Color Shade(Color color) => Color.Lerp(color, Color.Black, 0.22f);

    private static void Ball(SKCanvas canvas, float radius, Color color)
    {
        // Puts the ball's lowest point on the floor: radius 24 gives a middle of 64, so the ball
        // spans 40 to 88.
        var middle = 88 - radius;
        canvas.DrawCircle(50, middle, radius, Paints.Fill(Shade(color)));
        // The lit disc moves up and left by 0.07 of the radius each way, about 0.099 along the
        // diagonal. With its own 0.9 it just stays inside the dark disc, whose rim shows at the
        // lower right.
        canvas.DrawCircle(50 - radius * 0.07f, middle - radius * 0.07f, radius * 0.9f, Paints.Fill(color));
        canvas.DrawOval(50 - radius * 0.38f, middle - radius * 0.48f, radius * 0.22f, radius * 0.15f, Paints.Fill(Shine));
    }

    private static void FitBall(SKCanvas canvas)
    {
        Ball(canvas, radius: 40, Blue);
        // These curves are plotted for a radius of 40 and do not follow it if it changes.
        Line(canvas, "M13 40Q50 56 87 40M12 54Q50 70 88 54M18 68Q50 82 82 68", Shade(Blue), 1.5f);
    }

    private static void TennisBall(SKCanvas canvas)
    {
        Ball(canvas, radius: 22, Lime);
        Line(canvas, "M36 51Q50 66 36 81M64 51Q50 66 64 81", Linen, 2.5f);
    }

    private static void Step(SKCanvas canvas)
    {
        Shape(canvas, "M13 64H33L35 88H11ZM67 64H87L89 88H65Z", Shade(Violet));
        canvas.DrawRoundRect(6, 56, 88, 14, 5, 5, Paints.Fill(Violet));
        // The upper face overlaps the slab by two units, from 56 to 58, so no gap shows between
        // them.
        Shape(canvas, "M18 42H82L93 58H7Z", Colors.Outline);
        Line(canvas, "M21 47H79M17 53H83", Colors.Quiet, 1.2f);
    }

    private static void ElasticBand(SKCanvas canvas)
    {
        Line(canvas, "M22 30C10 70 30 86 50 78C72 68 60 44 46 52C30 62 56 92 76 74C86 62 82 44 78 30", Colors.Orange, 6);
        Line(canvas, "M22 30L10 14H34ZM78 30L66 14H90Z", Colors.Quiet, 3);
        Line(canvas, "M12 14H32M68 14H88", Blue, 7);
    }

    private static void BalanceCushion(SKCanvas canvas)
    {
        canvas.DrawOval(50, 69, 43, 19, Paints.Fill(Shade(Blue)));
        canvas.DrawOval(50, 61, 41, 19, Paints.Fill(Blue));
        // One dot in the middle, then rings of 7 and 14. The factor 0.42 below flattens each ring
        // to suit the cushion's oval: the outer one reaches 31 units sideways but only about 13 up
        // and down.
        foreach (var (count, reach) in (ReadOnlySpan<(int, float)>)[(1, 0), (7, 15), (14, 31)])
        {
            for (var i = 0; i < count; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
                canvas.DrawOval(50 + reach * cos, 60 + 0.42f * reach * sin, 2.4f, 1.6f, Paints.Fill(Shine));
            }
        }
    }

    private static void Pillow(SKCanvas canvas)
    {
        Shape(canvas, "M8 34Q50 24 92 34Q85 60 92 86Q50 93 8 86Q15 60 8 34Z", Shade(Linen));
        // Shares its top edge with the shape beneath but ends 7 units higher, which leaves a dark
        // strip along the bottom.
        Shape(canvas, "M8 34Q50 24 92 34Q85 58 89 79Q50 86 11 79Q15 58 8 34Z", Linen);
        Line(canvas, "M18 40L27 47M82 40L73 47M20 75L28 70M80 75L72 70", Shade(Linen), 1.6f);
    }

    private static void Towel(SKCanvas canvas)
    {
        // Drawn before the towel, so that the rail shows only at either side of it.
        Line(canvas, "M12 20H88", Colors.Quiet, 4);
        canvas.DrawRoundRect(28, 16, 50, 68, 5, 5, Paints.Fill(Shade(Colors.Sky)));
        canvas.DrawRoundRect(22, 15, 50, 58, 5, 5, Paints.Fill(Colors.Sky));
        Shape(canvas, "M22 56H72V61H22ZM22 64H72V66H22Z", Linen);
    }

    private static void Chair(SKCanvas canvas)
    {
        Line(canvas, "M36 14V80M64 14V80", DarkWood, 4);
        Line(canvas, "M29 58V87M71 58V87", Wood, 4.5f);
        canvas.DrawRoundRect(32, 13, 36, 11, 3, 3, Paints.Fill(Wood));
        canvas.DrawRoundRect(34, 30, 32, 7, 2, 2, Paints.Fill(Wood));
        // The seat covers the tops of the front legs and the middle of the back posts, so it has
        // to follow them.
        Shape(canvas, "M34 48H66L75 57V62H25V57Z", Wood);
        Shape(canvas, "M25 58H75V62H25Z", DarkWood);
    }

    private static void Armchair(SKCanvas canvas)
    {
        Chair(canvas);
        Line(canvas, "M27 57V43M73 57V43", DarkWood, 4);
        Line(canvas, "M35 35L25 42M65 35L75 42", Wood, 6);
    }

    private static void TwoChairs(SKCanvas canvas)
    {
        foreach (var left in (ReadOnlySpan<float>)[-14, 34])
        {
            canvas.Save();
            canvas.Translate(left, 18);
            // Scaling after the move leaves the offsets in full units: x becomes left + 0.8x,
            // which centres the chairs at 26 and 74, and the legs' end at 87 lands on 87.6.
            canvas.Scale(0.8f);
            Chair(canvas);
            // Without this the second chair would be placed and shrunk relative to the first.
            canvas.Restore();
        }
    }

    private static void Bolster(SKCanvas canvas)
    {
        // The corner radius of 21 is half the height, which rounds the ends into half ovals that
        // match the end face drawn next.
        canvas.DrawRoundRect(8, 46, 80, 42, 13, 21, Paints.Fill(Violet));
        canvas.DrawOval(79, 67, 13, 21, Paints.Fill(Shade(Violet)));
        canvas.DrawOval(79, 67, 3, 5, Paints.Fill(Violet));
        Line(canvas, "M22 54H62", Shine, 3);
    }

    private static void SlidingDisc(SKCanvas canvas)
    {
        canvas.DrawOval(56, 73, 36, 15, Paints.Fill(Shade(Red)));
        canvas.DrawOval(56, 69, 36, 15, Paints.Fill(Red));
        canvas.DrawOval(56, 68, 24, 9, Paints.Fill(Colors.Raised));
        Line(canvas, "M26 36H82M34 28L26 36L34 44M74 28L82 36L74 44", Colors.Quiet, 3);
    }

    private static void Dumbbell(SKCanvas canvas)
    {
        Line(canvas, "M8 64H92", Colors.Quiet, 9);
        // Both numbers are left edges, so the right pair mirrors the left only once the widths of
        // 14 and 11 are counted: 100 - 21 - 14 = 65 and 100 - 11 - 11 = 78.
        foreach (var (inner, outer) in (ReadOnlySpan<(float, float)>)[(21, 11), (65, 78)])
        {
            canvas.DrawRoundRect(outer, 48, 11, 32, 4, 4, Paints.Fill(Shade(Violet)));
            canvas.DrawRoundRect(inner, 40, 14, 48, 5, 5, Paints.Fill(Violet));
        }
    }

    private static void Stick(SKCanvas canvas)
    {
        Line(canvas, "M18 84L82 12", Wood, 6);
        // The grips must lie on the stick's own line, which rises 9 units for every 8 across, as
        // from 18,84 to 26,75.
        Line(canvas, "M18 84L26 75M74 21L82 12", Blue, 8);
    }

    private static void Table(SKCanvas canvas)
    {
        // The far legs start behind the table top, which is painted last and hides their upper
        // ends.
        Line(canvas, "M25 48V78M75 48V78", DarkWood, 4);
        Line(canvas, "M14 50V87M86 50V87", Wood, 5);
        Shape(canvas, "M20 32H80L95 46H5Z", Wood);
        Shape(canvas, "M5 46H95V52H5Z", DarkWood);
    }
}
