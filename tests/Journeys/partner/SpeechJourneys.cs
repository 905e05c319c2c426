namespace Tarvo.Journeys;

public sealed class SpeechJourneys : PartnerJourney
{
    [Fact]
    public void A_session_resumes_after_each_finished_exercise_and_ends_on_the_symptom_questions()
    {
        // The symptom questions lead back to the fatigue question.
        var app = StartSpeech(Home()).TapWhenReady("Effort1").TapWhenReady("FatigueContinue").TapWhenReady("triageBack");
        app = PassFatigue(app).Wait(1).Shows("1 minuto").Screen("partner/speech-ready");
        Assert.Equal("Vocale prolungata", app.TextOf("PreWorkoutLogopedicPanel/ExerciseName"));
        app.Tap("SkipButton");
        Assert.Equal("Ancora 0:50", app.Wait(10).TextOf("SeriesTimeLeft"));

        // Leaving a running exercise asks first, and holds the series meanwhile; staying takes it up again.
        app.Tap("SpeechBack").Until("SpeechLeave").Wait(5).Screen("partner/speech-leave").Tap("SpeechLeaveStay").UntilGone("SpeechLeave");
        Assert.Equal("Ancora 0:50", app.TextOf("SeriesTimeLeft"));
        app.Until("PreWorkoutLogopedicPanel", seconds: 62).Wait(2);

        Assert.Equal("Sorriso e bacio", Begin(Restart(app)).TextOf("PreWorkoutLogopedicPanel/ExerciseName"));
        app.Tap("SkipButton").Wait(1).Shows("Sorriso e bacio");
        Assert.False(app.Try("ready SeriesDone 0").Ok);
        app.TapWhenReady("SeriesDone").Until("PreWorkoutLogopedicPanel").Wait(2);

        Begin(Restart(app)).Tap("SkipButton").TapWhenReady("SeriesDone").Wait(1).Shows("Mento al petto").Screen("partner/speech");
        app.Tap("Rewatch").Wait(200).Tap("RewatchClose").TapWhenReady("SeriesDone").TapWhenReady("NoSyptomsButton");
        app.UntilScene("Patient").Wait(3).Screen("partner/home-after-speech");
        // The session ends at home, whose speech card says that they are done; the other cards still offer their exercises.
        Assert.Equal(["Fatti per oggi", "Allena la resistenza"], [app.TextOf("StartLogopedicNote"), app.TextOf("StartAerobicNote")]);

        // The list says so too, from the same record, which a restart keeps: it offers them again as the day's plan, each marked done.
        Restart(app).Wait(2);
        Assert.Equal("Fatti per oggi", app.TextOf("StartLogopedicNote"));
        app.TapWhenReady("StartLogopedic").Until("LogopedicProgram").Wait(1).Screen("partner/speech-list-after");
        string[] codes = ["PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN"];
        Assert.All(codes, code => Assert.True(app.Sees($"{code}/Done"), code));
        Assert.Equal(["3 nel piano di oggi", "3 fatti oggi"], [app.TextOf("LogopedicProgramCount"), app.TextOf("LogopedicProgramDone")]);

        var results = Bodies(app, "home_pulmora_logopedic_result").ConvertAll(result => result["results_home"]!);
        Assert.Equal(["PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN"], results.Select(result => (string)result["code"]!));
        Assert.Equal(3, results.DistinctBy(result => (string)result["session_id"]!).Count());
        Assert.Empty(app.Sql("select * from sessions"));
    }

    [Fact]
    public void A_long_row_of_series_keeps_the_running_one_in_view()
    {
        var app = Begin(Home("PULMORA_VOWEL_TIME:9")).Tap("SkipButton").TapWhenReady("SeriesDone");
        for (var done = 2; done < 8; done++)
            app.Tap("SeriesDone");

        Assert.True(app.Wait(0.5).Sees("\"Serie 8\""));
        app.Screen("partner/speech-series");
    }

    private static DrivenApp Begin(DrivenApp app) => PassFatigue(StartSpeech(app)).Wait(1);

    private static DrivenApp Restart(DrivenApp app) => app.Restart().UntilScene("Patient", seconds: 60);
}
