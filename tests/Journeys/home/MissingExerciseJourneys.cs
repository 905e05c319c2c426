namespace Tarvo.Journeys;

/// <summary>A programme that names exercises which the tablet's catalogue lacks, because its download failed.</summary>
public sealed class MissingExerciseJourneys : Journey
{
    private const string CatalogueFails = "fail 500 on get_used_exercises";

    [Fact]
    public void The_known_exercises_run_and_the_programme_says_that_one_could_not_be_loaded()
    {
        var app = Start(language: "en").ArriveHome("quick").Server("plan quick KNEE_LIFT:1:left STAND_BALANCE");
        app.Restart().Server(CatalogueFails).PassIntroduction().Do("ready StartSession 60");
        // The home tells of it before the start, in the programme's words.
        Assert.Equal("The exercise “Standing balance” could not be loaded onto the tablet: the session runs without it.",
            app.TextOf("Hint"));

        app.TapWhenReady("StartSession").Until("StartProgram", seconds: 60).Wait(1);
        app.Shows("Knee lift", "The exercise “Standing balance” could not be loaded onto the tablet")
            .Screen("home/programme-one-missing");
        // The estimate is of what runs: the knee lift alone, as a programme of it alone reads.
        Assert.Equal("~5 min", app.TextOf("ProgramLengthValue"));
        app.Tap("StartProgram").UntilScene("main").PassOpening().PassGuide().PerformUntil("@ResultBioPage").Wait(2);

        // A session without one of its exercises is not a whole one, but it counts only those that its results list.
        Assert.Equal("Exercises done: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.Screen("results/one-missing").PassClosing();
        Assert.Equal(["completed"], app.ResultStates());
        Assert.Empty(app.Sql("SELECT * FROM sessions"));
        Assert.Empty(app.Sql("SELECT * FROM patient_badges WHERE code = 'FIRST_1'"));
        Assert.Equal("0", app.Scalar("SELECT sequence_completed FROM patient_stats"));
    }

    [Fact]
    public void A_session_none_of_whose_exercises_is_known_says_why_it_cannot_start_and_starts_once_they_are_loaded()
    {
        var app = Start(language: "en").Server(CatalogueFails).SignIn("quick").PassIntroduction().Wait(5);

        // The home says what the programme says, rather than offer a start that leads to it.
        app.Shows("Today’s exercises are not on the tablet yet. Come back here later to fetch them.").Screen("home/home-none-loaded");
        Assert.Equal("Start session", app.TextOf("StartSession"));
        Assert.False(app.Try("ready StartSession 0").Ok);
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1);
        app.Shows("The exercises of this session are not on the tablet yet").Screen("home/programme-none-loaded");
        // The tablet is online and the clinic refuses the catalogue: the words may not ask for a connection that the tablet has.
        Assert.DoesNotContain("internet", app.TextOf("ProgramEmpty"), StringComparison.OrdinalIgnoreCase);
        Assert.False(app.Sees("ProgramCount"), "a programme that could not be loaded shows no count of exercises");

        app.Server("ok").Restart().PassIntroduction().Do("ready StartSession 60");
        app.StartSession().PassOpening().PassGuide().PerformUntil("@ResultBioPage");
    }

    [Fact]
    public void A_programme_opened_before_its_exercises_came_sends_the_patient_home_for_them_and_shows_them_from_there()
    {
        var app = Start(language: "en").Server("stall 20 on get_used_exercises").SignIn("quick").TapWhenReady("skipVideo");

        // Leaving the home leaves its download: the programme says where the exercises come from.
        app.TapWhenReady("SeeProgram").UntilScene("PatientProgram").Wait(1)
            .Shows("The exercises of this session are not on the tablet yet. They are downloaded on the home");
        app.Tap("ProgramBack").UntilScene("Patient").Do("ready StartSession 60");
        app.Tap("SeeProgram").UntilScene("PatientProgram").Until("ProgramCount").Shows("Knee lift");
    }
}
