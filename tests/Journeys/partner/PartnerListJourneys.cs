/*
 * Checks what the speech and breathing lists say of the day's exercises while the catalogue is on
 * its way, when it lacks one of them, and with one set or several. Each test first sets the state
 * through the server, the plan or the tablet's database, then walks the flow and reads texts by
 * exercise code. The speech list opens straight from the home, the breathing list only after the
 * ring check and the fatigue and symptom questions.
 */
namespace Tarvo.Journeys;

public sealed class PartnerListJourneys : PartnerJourney
{
    [Fact]
    public void A_list_opened_before_the_catalogue_has_arrived_shows_it_loading_and_fills_its_cards_when_it_comes()
    {
        // The steps are spelled out instead of calling Home, whose wait for SeeProgram could use
        // up the 20 s stall before the list opens.
        var app = Start(edition: "partner", language: "en").Server("stall 20 on get_used_exercises").SignIn("partner");
        app.TapWhenReady("skipVideo").TapWhenReady("StartLogopedic").Until("LogopedicProgram").Wait(1);

        Assert.True(app.Sees("PULMORA_VOWEL_TIME/PreviewLoading"));
        Assert.Equal("Loading…", app.TextOf("PULMORA_VOWEL_TIME/Description"));
        Assert.False(app.Try("ready StartButtonLogopedicProgram 0").Ok);
        app.Screen("partner/speech-list-loading");

        // The wait outlasts the stall, and the list stays open meanwhile, so its cards have to
        // fill in place.
        app.Do("ready StartButtonLogopedicProgram 30");
        Assert.Equal(["Long vowel", "Smile and pout", "Chin tuck"],
            new[] { "PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN" }.Select(code => app.TextOf($"{code}/Description")));
        Assert.False(app.Sees("PULMORA_VOWEL_TIME/PreviewLoading"));
        app.Wait(1).Screen("partner/speech-list-filled");
    }

    [Fact]
    public void The_breathing_list_gives_each_exercise_its_sets_and_the_time_that_its_page_will_count()
    {
        var app = PassFatigue(StartRespiratory(Home(language: "en")).TapWhenReady("RingContinue")).Until("RespiratoryEsPanel").Wait(1);

        // Three timed sets of the last phase's minute; two sets of repetitions within both phases' 90 s.
        Assert.Equal(
            ["3 × 1 minute", "2 × 6 repetitions, within 3 minutes"],
            new[] { "PULMORA_BREATH_SITTING_TIME", "PULMORA_ARMS_SITTING" }.Select(code => app.TextOf($"{code}/ExerciseLength")));
        app.Screen("partner/respiratory-list");
    }

    [Fact]
    public void A_speech_exercise_that_the_catalogue_lacks_is_named_left_out_and_not_sent()
    {
        var app = Home(language: "de").Wait(5);
        // The catalogue has had time to arrive before this deletion; a later arrival could put the
        // row back.
        app.Do("sql DELETE FROM used_exercises WHERE code = 'PULMORA_LIPS'");
        app.TapWhenReady("StartLogopedic").Until("LogopedicProgram").Wait(1);
        app.Shows("Die Übung „Lächeln und Kussmund“ konnte nicht auf das Tablet geladen werden")
            .Screen("partner/speech-list-one-missing-de");
        Assert.False(app.Sees("PULMORA_LIPS"), "a card without its exercise is left out");
        Assert.Equal("2", app.TextOf("LogopedicProgramCountValue"));

        app.TapWhenReady("StartButtonLogopedicProgram").UntilScene("main").TapWhenReady("Effort1").TapWhenReady("FatigueContinue")
            .TapWhenReady("NoSyptomsButton");
        // Try lets a button that is not on show pass, so each round taps whatever the session
        // offers, in any order. The loop ends when the scene changes, or after 60 rounds of 5 s;
        // if the session is still unfinished then, the check of the results fails.
        for (var polls = 0; polls < 60 && app.Scene == "main"; polls++)
        {
            foreach (var button in (string[])["SkipButton", "SeriesDone", "Effort1", "FatigueContinue", "NoSyptomsButton"])
                app.Try($"tap {button}");
            app.Wait(5);
        }

        var results = Bodies(app, "home_pulmora_logopedic_result").ConvertAll(result => (string)result["results_home"]!["code"]!);
        Assert.Equal(["PULMORA_VOWEL_TIME", "PULMORA_CHIN"], results);
    }

    [Fact]
    public void One_set_is_told_without_counting_sets()
    {
        var app = Home("PULMORA_BREATH_SITTING_TIME:1 PULMORA_ARMS_SITTING:1", language: "en");
        app = PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).Until("RespiratoryEsPanel").Wait(1);
        // One set of 90 s is 1.5 minutes and is told as 2, so whole minutes are shown; two sets
        // make 180 s, told as 3.
        Assert.Equal(
            ["1 minute", "6 repetitions, within 2 minutes"],
            new[] { "PULMORA_BREATH_SITTING_TIME", "PULMORA_ARMS_SITTING" }.Select(code => app.TextOf($"{code}/ExerciseLength")));
        app.Screen("partner/respiratory-list-one-set");

        app.Tap("PULMORA_ARMS_SITTING/StartButton").Wait(1).Shows("Do 6 repetitions sitting down.").Screen("partner/respiratory-ready-one-set");
        app.TapWhenReady("SkipButton").Wait(2).Shows("Repeat the exercise shown: 6 repetitions.");
        app.Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton").Wait(1).Shows("Make sure that you have done 6 repetitions.");
    }
}
