/*
 * Paints the memory game: the table, the cards, the hand that points and the ring that fills while
 * it dwells. Card lays out the shadow and the paper, and a painter passed to it, such as
 * PaintCover, adds what lies on top. MemoryCard uses Cover and Found for its sides and CardSide
 * for its collider, so a change of size here changes what can be touched.
 */
using SkiaSharp;

namespace Aldimor.Games.Memory;

/// <summary>A card table at tea time, seen from above.</summary>
internal static class MemoryArt
{
    public const float ViewWidth = 20, ViewHeight = 12.5f;

    /// <summary>A little under one unit, to leave room for the shadow.</summary>
    public const float CardSide = 0.96f;

    private const float Corner = 0.08f;
    private const float RingRadius = 0.62f;

    private static readonly Color Wood = Color.Hex("#7A4B2C"), Felt = Color.Hex("#1D5C4D"), Paper = Color.Hex("#FFF6E3");
    private static readonly Color Plum = Color.Hex("#4B3F94"), Ink = Color.Hex("#1B1D2A"), Biscuit = Color.Hex("#E0A85C");

    public static readonly Art Table = new(ViewWidth, ViewHeight, PaintTable);
    public static readonly Art Cover = Card(PaintCover);

    /// <summary>The frame and the badge of a card that is found.</summary>
    public static readonly Art Found = new(1.1f, 1.1f, canvas =>
    {
        canvas.DrawRoundRect(-0.45f, -0.45f, 0.9f, 0.9f, Corner, Corner, Paints.Stroke(Colors.Gold, 0.06f));
        // The badge reaches 0.47 from the middle, just inside the card's edge at 0.48.
        canvas.Disc(Colors.Gold, 0.35f, 0.35f, 0.12f);
        canvas.Star(Color.White, 0.35f, 0.35f, 0.09f);
    });

    /// <summary>A hand whose finger points at the origin.</summary>
    public static readonly Art Cursor = new(new Rect(-0.7f, -1.5f, 1.7f, 1.7f), canvas =>
    {
        // The fingertip ends within 0.04 of the origin, so the cursor can be placed at the very
        // point it shows. The outline is drawn at 0.13 and the white hand over its inner half,
        // which leaves about 0.065 visible.
        const string Hand = "M-.11 -.05Q0 .12 .11 -.05V-.42Q.26 -.34 .32 -.48Q.46 -.42 .52 -.56Q.7 -.52 .72 -.7V-.95L.6 -1.3H0"
            + "L-.44 -.76Q-.42 -.56 -.11 -.78Z";
        canvas.Placed(0.08f, -0.1f, () => canvas.Shape(Brush.Shadow, Hand));
        canvas.Shape(Ink, Hand, thickness: 0.13f);
        canvas.Shape(Color.White, Hand);
        canvas.Shape(Ink, "M.11 -.42V-.66M.32 -.48V-.68M.52 -.56V-.72", thickness: 0.04f);
    });

    /// <summary>A blank card, with something painted on it.</summary>
    public static Art Card(Action<SKCanvas> paint) => new(1.1f, 1.1f, canvas =>
    {
        // Shifted down, the shadow ends 0.505 from the middle, within the 0.55 that the picture
        // has on each side.
        canvas.Box(Brush.Shadow, 0.015f, -0.025f, CardSide, CardSide, Corner);
        canvas.Box(Paper, 0, 0, CardSide, CardSide, Corner);
        paint(canvas);
    });

    public static void PaintDwell(SKCanvas canvas, float share)
    {
        // At zero not even the dark ring is drawn, so nothing shows until dwelling begins.
        if (share <= 0)
            return;

        canvas.Ring(Ink.WithAlpha(0.8f), 0, 0, RingRadius, 0.3f);
        var circle = new SKRect(-RingRadius, -RingRadius, RingRadius, RingRadius);
        // Starts at the top and runs clockwise, as y points up here: a share of 0.25 ends at three
        // o'clock. The gold is narrower than the ring beneath, which keeps a dark rim.
        canvas.DrawArc(circle, 90, -360 * share, useCenter: false, Paints.Stroke(Colors.Gold, 0.18f));
    }

    private static void PaintCover(SKCanvas canvas)
    {
        canvas.Box(Plum, 0, 0, 0.87f, 0.87f, 0.05f);
        canvas.Ring(Plum.Lighter(0.3f), 0, 0, 0.33f, 0.015f);
        canvas.Star(Plum.Lighter(0.2f), 0, 0, 0.3f, points: 8, waist: 0.6f);
        canvas.Star(Colors.Gold, 0, 0, 0.18f, points: 4, waist: 0.4f);
        for (var corner = 0; corner < 4; corner++)
        {
            // Each star is about 0.33 from the middle along both axes, and with its radius of 0.06
            // stays inside the plum square, which ends at 0.435.
            var spot = Brush.Polar(0.47f, 45 + 90 * corner);
            canvas.Star(Plum.Lighter(0.55f), spot.X, spot.Y, 0.06f, points: 4);
        }
    }

    private static void PaintTable(SKCanvas canvas)
    {
        // The fixed seed gives the same planks and grain at each painting.
        var rng = new Rng(5);
        // Rows run from -6.25 to 6.25, the outer two half beyond the view. Each plank is 1.26 high
        // for a step of 1.25, so no gap shows between them.
        for (var y = -ViewHeight / 2; y <= ViewHeight / 2; y += 1.25f)
        {
            canvas.Box(Wood.Darker(rng.Range(0, 0.2f)), 0, y, ViewWidth, 1.26f);
            canvas.Box(Wood.Darker(0.45f), 0, y - 0.6f, ViewWidth, 0.05f);
            for (var grain = 0; grain < 12; grain++)
                canvas.Box(Wood.Darker(0.28f), rng.Range(-10f, 10), y + rng.Range(-0.5f, 0.5f), rng.Range(0.6f, 2.4f), 0.03f, 0.02f);
        }

        canvas.Box(Brush.Shadow, 0.1f, -0.52f, 13.6f, 10.2f, 0.7f);
        canvas.Box(Felt, 0, -0.4f, 13.6f, 10.2f, 0.7f);
        canvas.Glow(Felt.Lighter(0.16f), 0, -0.4f, 5);
        // This call takes a corner and a size, where Box takes the centre. The frame is centred on
        // the felt at (0, -0.4) and runs 0.3 inside its edge, so it must be worked out anew if the
        // felt changes.
        canvas.DrawRoundRect(-6.5f, -5.2f, 13, 9.6f, 0.5f, 0.5f, Paints.Stroke(Colors.Gold.WithAlpha(0.45f), 0.04f));
        canvas.Placed(8.4f, 1.6f, () => PaintTea(canvas));
        canvas.Placed(-8.4f, -2.4f, () => PaintBiscuits(canvas));
    }

    private static void PaintPlate(SKCanvas canvas)
    {
        canvas.Disc(Brush.Shadow, 0.1f, -0.12f, 1.25f);
        canvas.Disc(Paper.Darker(0.08f), 0, 0, 1.25f);
        canvas.Ring(Plum.Lighter(0.3f), 0, 0, 1.1f, 0.06f);
    }

    private static void PaintTea(SKCanvas canvas)
    {
        PaintPlate(canvas);
        canvas.Disc(Brush.Shadow, 0.08f, -0.1f, 0.78f);
        // The handle comes before the cup, which hides its inner end.
        canvas.Line(Color.White, 0.24f, new(0.5f, -0.4f), new(0.92f, -0.72f));
        canvas.Disc(Color.White, 0, 0, 0.78f);
        canvas.Disc(Biscuit.Darker(0.35f), 0, 0, 0.64f);
        canvas.Shape(Biscuit, "M-.42 .1Q-.34 .4 -.04 .45", thickness: 0.07f);
    }

    private static void PaintBiscuits(SKCanvas canvas)
    {
        PaintPlate(canvas);
        for (var biscuit = 0; biscuit < 3; biscuit++)
        {
            // The biscuits sit at 20, 140 and 260 degrees. Their centres are about 0.87 apart, a
            // little less than two radii of 0.46, so they just touch, and they reach 0.96 on a
            // plate of 1.25.
            var spot = Brush.Polar(0.5f, 20 + 120 * biscuit);
            canvas.Star(Biscuit.Darker(0.3f), spot.X + 0.03f, spot.Y - 0.05f, 0.46f, points: 12, waist: 0.86f);
            canvas.Star(Biscuit, spot.X, spot.Y, 0.46f, points: 12, waist: 0.86f);
            canvas.Disc(Colors.Alarm.Darker(0.3f), spot.X, spot.Y, 0.16f);
        }
    }
}
