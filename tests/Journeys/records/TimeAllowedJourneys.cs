using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>
/// The statistics' time is no clock's: a session's record allows each exercise its planned time and a rest, and the session a time to get
/// ready and one for each change of the part of the body that it works. The tile says that the time is allowed, and spells out the rule
/// with the lengths that the record adds, so that a patient who sees 18 minutes after a session of six is not misled.
/// </summary>
public sealed partial class TimeAllowedJourneys : Journey
{
    /// <summary>
    /// The demo session by hand: five activities (the knee lift's two sides, the knee hold, the standing balance, the jumps), whose planned
    /// 38, 38, 38 and 30 s make 144 (the jumps keep their planned time apart, as their own clock stands in for the activity's), and three
    /// of which work another part of the body than the knee lift.
    /// </summary>
    private const int Activities = 5, OtherParts = 3, ExerciseSeconds = 144;

    [Theory]
    [InlineData("en", "Time counted for your sessions")]
    [InlineData("de", "Angerechnete Zeit Ihrer Einheiten")]
    [InlineData("fr", "Temps compté pour vos séances")]
    [InlineData("it", "Tempo conteggiato per le tue sedute")]
    public void After_the_demo_session_the_statistics_time_says_by_which_rule_it_is_allowed(string language, string label)
    {
        var app = Start(language: language).ArriveHome("patient");
        app.Tap("toToday").Wait(0.2).StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing().PassIntroduction();
        app.Tap("toStatistics").Until("QualityGraph").Screen($"records/time-allowed-{language}");

        var stored = double.Parse(app.Scalar("SELECT duration FROM patient_stats")!, CultureInfo.InvariantCulture);
        var minutes = (int)Math.Round(stored / 60, MidpointRounding.ToEven);
        Assert.Equal([$"{minutes / 60}h {minutes % 60}m", label], [app.TextOf("TotalTimeValue"), app.TextOf("TotalTimeText")]);

        // Every language names the rest, the time to get ready and the time for a change of body part, in that order.
        var lengths = Length().Matches(app.TextOf("TotalTimeRule")).Select(Seconds).ToList();
        Assert.Equal(3, lengths.Count);
        var (rest, ready, change) = (lengths[0], lengths[1], lengths[2]);
        Assert.Equal(stored, ready + Activities * rest + OtherParts * change + ExerciseSeconds);
    }

    private static int Seconds(Match length) =>
        (length.Groups["minutes"].Success ? int.Parse(length.Groups["minutes"].Value, CultureInfo.InvariantCulture) * 60 : 0)
        + (length.Groups["seconds"].Success ? int.Parse(length.Groups["seconds"].Value, CultureInfo.InvariantCulture) : 0);

    /// <summary>"3 min 30 sec", "3 min" or "40 sec", in the units of each language, held together by no-break spaces.</summary>
    [GeneratedRegex(@"(?<minutes>\d+)\s(?:min|Min\.)(?:\s(?<seconds>\d+)\s(?:sec|Sek\.|s)(?!\w))?|(?<seconds>\d+)\s(?:sec|Sek\.|s)(?!\w)")]
    private static partial Regex Length();
}
