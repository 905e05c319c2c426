using System.Globalization;

namespace Tarvo.Journeys;

public sealed class SavedPlanJourneys : Journey
{
    [Fact]
    public void A_plan_run_with_a_patient_sends_its_results_as_the_clinicians()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Grace").OpenPlan("Quick check");
        app.Tap("StartProgram").Wait(1).Screen("console/connecting");

        app.RunQuickSession("@ResultBioPage").PassClosing("Dashboard").UntilListed();

        Assert.Equal("124", Assert.Single(app.Requests("results/rep_result"))["body"]!["patient_id"]!.ToString());
        Assert.Empty(app.Requests("results/home_"));
        Assert.Empty(app.Sql("SELECT * FROM requests"));
        app.PickPatient("Grace").Screen("console/week");
        Assert.Equal((false, true), (app.Sees("NoSessions"), app.Sees("MyGraph")));
    }

    [Fact]
    public void A_plan_run_without_a_patient_sends_nothing_and_backing_out_reopens_the_table()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Grace").Tap("ExercisesBtn");
        app.Tap(Text("Right hip, first weeks")).Tap("StartPlanBtn").UntilScene("main");
        // Grace was picked before, but the run is nobody's: it greets no one by name.
        app.Until("jumpButton", seconds: 30).Wait(1);
        Assert.Contains("Hello :)", app.Texts);
        Assert.DoesNotContain(app.Texts, text => text.Contains("Grace", StringComparison.Ordinal));
        app.TapWhenReady("jumpButton").UntilScene("Dashboard");

        app.TapWhenReady(Text("Quick check")).Tap("StartPlanBtn").RunQuickSession("@SessionRecapPage");
        app.Wait(1).Screen("console/session-recap").TapWhenReady("finishButton").PassClosing("Dashboard").Until("PlanList");

        Assert.Empty(app.Requests("results/"));
        Assert.Empty(app.Sql("SELECT * FROM requests"));
    }

    /// <summary>A plan's exercise of two sets is one line that says so, as the patient's programme shows it, not two alike.</summary>
    [Fact]
    public void A_plan_in_the_table_lists_each_exercise_once_with_its_sets()
    {
        var app = Start(language: "de").ArriveAtConsole().Tap("ExercisesBtn").Tap(Text("Rechte Hüfte, erste Wochen")).Wait(0.5);
        var repetitions = app.Sql("SELECT code, repetition_easy FROM used_exercises WHERE code IN ('HIP_ABDUCTION', 'LEG_RAISE')")
            .ToDictionary(row => row["code"]!, row => row["repetition_easy"]);
        app.Screen("console/plan-sets");
        Assert.Equal(["Seitliches Beinheben", $"2x{repetitions["HIP_ABDUCTION"]}", "R", "Gestrecktes Beinheben", $"2x{repetitions["LEG_RAISE"]}", "R"],
            app.Do("texts PlanExercises").Select(line => System.Text.Json.JsonSerializer.Deserialize<string>(line)));
    }

    /// <summary>
    /// A plan's panel gives the clinic's length of the whole session first, and beneath it the tablet's estimate and the minutes of
    /// exercise, each in the words that the patient's screens give it: here the minutes of the tools page of the plan's session.
    /// </summary>
    [Fact]
    public void A_plan_in_the_table_gives_the_clinics_length_and_the_minutes_of_exercise_of_its_tools_page()
    {
        var app = Start(language: "en").ArriveAtConsole().Tap("ExercisesBtn").Tap(Text("Knee, full session")).Wait(0.5);
        var ofExercise = app.Screen("console/plan").TextOf("ExerciseText");
        var saved = int.Parse(app.Scalar("SELECT duration FROM plans WHERE name = 'Knee, full session'")!, CultureInfo.InvariantCulture);
        Assert.Equal($"{Math.Round(saved / 60.0, MidpointRounding.ToEven)} min planned by the clinic", app.TextOf("DurationText"));

        app.Tap("StartPlanBtn").UntilScene("main");
        for (var polls = 0; polls < 60 && !app.Sees("@ToolsPage"); polls++)
        {
            app.Try("tap MessagePage/nextButton");
            app.Wait(0.5);
        }

        var minutes = app.Until("@ToolsPage").Wait(0.5).PlannedMinutes("SessionLength");
        Assert.Equal($"{minutes} minutes of exercise", ofExercise);
    }

    /// <summary>
    /// The demo patient's session is the plan "Knee, full session": the estimate that her programme shows her is the one that the
    /// clinician reads on the plan's panel and on the plan opened for her, in the same words, beside the clinic's own length, in words
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("de", "Knie, ganze Einheit")]
    [InlineData("en", "Knee, full session")]
    public void The_patients_estimate_of_her_session_is_the_one_that_the_clinician_reads_beside_the_clinics_length(string language, string plan)
    {
        var app = Start(language: language).ArriveHome("patient").TapWhenReady("StartSession").Until("StartProgram").Wait(1);
        var (figure, words) = (app.TextOf("ProgramLengthValue"), app.TextOf("ProgramLengthText"));
        var patients = $"{figure} {words}";
        app.Screen($"console/estimate-patient-{language}");
        app.Tap("ProgramBack").Wait(1).Tap("toMore").TapWhenReady("moreSignOut").TapWhenReady("logoutConfirm").UntilScene("Login");

        app.ArriveAtConsole().Tap("ExercisesBtn").Tap(Text(plan)).Wait(0.5).Screen($"console/estimate-plan-{language}");
        Assert.Equal(patients, app.TextOf("EstimateText"));
        var clinics = app.TextOf("DurationText");
        Assert.DoesNotContain(words, clinics);
        Assert.False(clinics.StartsWith('~'));

        app.Tap("UsersBtn").Wait(0.5).PickPatient("Maria").OpenPlan(plan).Screen($"console/estimate-record-{language}");
        Assert.Equal(patients, $"{app.TextOf("ProgramLengthValue")} {app.TextOf("ProgramLengthText")}");
    }

    [Fact]
    public void A_start_that_waits_for_the_sensor_can_be_given_up_and_the_games_open()
    {
        var app = Start(language: "en").ArriveAtConsole().Sensor("lose").Tap("ExercisesBtn").Tap(Text("Quick check"));

        app.Tap("StartPlanBtn").Wait(10).Tap("GateCancel").Sensor("restore").Wait(20);

        Assert.Equal("Dashboard", app.Scene);
        app.TapWhenReady("toGames").UntilScene("GamesChoice");
    }
}
