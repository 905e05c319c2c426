/*
 * Paints the badges' medals in code. Medal wraps Paint in a sprite and names it after the badge's
 * code, the key by which BadgesResult.AddBadge finds its picture; a code without a medal makes
 * that method throw. All and Locked are made once, by the static initialisers.
 */
using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>A medal for each badge, named after its code. A family of badges shares a colour.</summary>
public static class BadgePictures
{
    /// <summary>
    /// The radii and offsets in Paint are plain numbers fitted to this side, so changing it alone
    /// moves the centre without scaling the medal.
    /// </summary>
    private const float Side = 160;
    private const int Scallops = 14;

    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above All, which reads
    /// them.
    /// </summary>
    private static readonly Color Regularity = Colors.Orange, Score = Colors.Gold, Hours = Colors.Sky;
    private static readonly Color FirstTime = Color.Hex("#7BE0A0"), Record = Color.Hex("#C9A2FF");

    /// <summary>In the order in which they are listed.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Medal("FIRST_1", FirstTime, Icons.FlagCheckered),
        Medal("FIRST_2", FirstTime, Icons.Infinity),
        Medal("FIRST_3", FirstTime, Icons.Volleyball),
        Medal("FIRST_4", FirstTime, Icons.Stairs),
        Medal("FIRST_5", FirstTime, Icons.ScaleBalance),
        Medal("FIRST_6", FirstTime, Icons.SpeedometerMedium),
        Medal("FIRST_7", FirstTime, Icons.ImageFilterHdr),
        Medal("POINTS_1", Score, Icons.StarOutline, "70"),
        Medal("POINTS_5", Score, Icons.StarHalfFull, "80"),
        Medal("POINTS_4", Score, Icons.Star, "90"),
        Medal("POINTS_2", Score, Icons.TrendingUp),
        Medal("POINTS_3", Score, Icons.Crown),
        Medal("CONSECUTIVE_1", Regularity, Icons.Fire, "3"),
        Medal("CONSECUTIVE_2", Regularity, Icons.Fire, "6"),
        Medal("REPETITION_DAY_1", Regularity, Icons.WhiteBalanceSunny),
        Medal("REPETITION_WEEK_1", Regularity, Icons.CalendarCheck),
        Medal("RECORD_1", Record, Icons.Trophy),
        .. Enumerable.Range(1, 10).Select(hours => Medal($"TIME_{hours}", Hours, Icons.ClockOutline, $"{hours} h")),
    ];

    /// <summary>Stands for every badge that is not earned yet.</summary>
    public static Sprite Locked { get; } = Medal("Locked", Colors.Outline, Icons.Lock);

    private static Sprite Medal(string code, Color color, Icons icon, string? figure = null)
    {
        var medal = Sprite.Painted(Side, Side, canvas => Paint(canvas, color, icon, figure));
        medal.Name = code;
        return medal;
    }

    private static void Paint(SKCanvas canvas, Color color, Icons icon, string? figure)
    {
        const float Middle = Side / 2;
        var rim = Color.Lerp(color, Colors.Ground, 0.35f);
        for (var i = 0; i < Scallops; i++)
        {
            // Starts at the top, at (80, 18), and goes clockwise, since y grows downwards. Centres
            // 62 out with a radius of 17 reach 79 of the 80 available, and neighbours about 27.6
            // apart overlap into a closed edge.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Scallops);
            canvas.DrawCircle(Middle + 62 * sin, Middle - 62 * cos, 17, Paints.Fill(rim));
        }

        // Each disc covers part of what was drawn before: this one hides the scallops' inner
        // halves, and the next leaves a ring 9 wide in the full colour.
        canvas.DrawCircle(Middle, Middle, 66, Paints.Fill(color));
        canvas.DrawCircle(Middle, Middle, 57, Paints.Fill(Color.Lerp(color, Colors.Ground, 0.86f)));
        if (figure == null)
        {
            Sprites.Of(icon).Draw(canvas, SKRect.Create(Middle - 36, Middle - 36, 72, 72), color);
            return;
        }

        // With a figure the icon shrinks and moves up, spanning 32 to 82, which leaves room for
        // the text on its baseline at 116.
        Sprites.Of(icon).Draw(canvas, SKRect.Create(Middle - 25, 32, 50, 50), color);
        canvas.DrawText(figure, Middle, 116, SKTextAlign.Center, Fonts.Get(34, FontWeight.Bold), Paints.Fill(Colors.Text));
    }
}
