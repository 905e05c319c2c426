using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>
/// The statistics' time is no clock's: a session's record allows each exercise its planned time and a rest, the session a time to get
/// ready and one for each change of the part of the body that it works, and the warm-up and the cool-down theirs. The programme's estimate
/// allows the same, so after the session the tile shows the estimate that the programme showed, written alike, under the words that
/// call it an estimate and no rule of how it is counted.
/// </summary>
public sealed class TimeAllowedJourneys : Journey
{
    /// <summary>
    /// The demo session by hand: five activities (the knee lift's two sides, the knee hold, the standing balance, the jumps), whose planned
    /// 38, 38, 38, 30 and 30 s make 174, and a warm-up and a cool-down of 20 s each. The sensor moves twice: from the thigh to the shin for
    /// the hold, then to the chest for the balance, where the jumps keep it.
    /// </summary>
    private const int Activities = 5, Moves = 2, ExerciseSeconds = 174, BookendSeconds = 40;

    private const int ReadySeconds = 210, RestSeconds = 40, MoveSeconds = 180;

    /// <summary>The demo patient's five sessions before this one were done elsewhere, so the tiles say that they count this tablet's.</summary>
    [Theory]
    [InlineData("en", "Estimated here, with set-up and rests", "Last session kept on this tablet", "min")]
    [InlineData("de", "Hier geschätzt, mit Aufbau und Pausen", "Letzte gespeicherte Einheit auf dem Tablet", "Min.")]
    [InlineData("fr", "Estimée ici, avec préparation et pauses", "Dernière séance gardée sur la tablette", "min")]
    [InlineData("it", "Stimato qui, con preparazione e pause", "Ultima seduta registrata sul tablet", "min")]
    public void After_the_demo_session_the_statistics_time_is_the_programmes_estimate_with_a_plain_label(
        string language, string label, string lastSession, string minutesUnit)
    {
        var app = Start(language: language).ArriveHome("patient");
        app.Tap("toStatistics").Wait(0.2);
        // The tablet keeps none of them: its tiles have no figure, and say so with a dash rather than "Not yet".
        Assert.Equal(["–", "–", "–"], ((string[])["LastSessionValue", "BestDayValue", "TotalTimeValue"]).Select(app.TextOf));
        app.Tap("toToday").Wait(0.2).TapWhenReady("StartSession").Until("StartProgram").Wait(1);
        var shown = app.TextOf("ProgramLengthValue");
        app.Tap("StartProgram").UntilScene("main").PassOpening().PerformUntil("@ResultBioPage").PassClosing().PassIntroduction();
        app.Tap("toStatistics").Until("QualityGraph").Screen($"records/time-allowed-{language}");

        var stored = double.Parse(app.Scalar("SELECT duration FROM patient_stats")!, CultureInfo.InvariantCulture);
        var minutes = (int)Math.Round(stored / 60, MidpointRounding.ToEven);
        // The tile writes the estimate as the programme wrote it.
        Assert.Equal([$"~{minutes} {minutesUnit}", shown, label], [shown, app.TextOf("TotalTimeValue"), app.TextOf("TotalTimeText")]);
        Assert.Equal(ReadySeconds + Activities * RestSeconds + Moves * MoveSeconds + ExerciseSeconds + BookendSeconds, stored);

        // Each tile is its figure and its label, and nothing explains how a figure is counted.
        Assert.Equal(lastSession, app.TextOf("LastSessionText"));
        Assert.Equal(8, app.Do("texts SessionPanel").Count);
    }
}
