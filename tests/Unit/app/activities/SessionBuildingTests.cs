/*
 * Checks how the engine turns the exercise rows of a session into a flat list of activities, one
 * per side and set. The constructor stores a plan for patient 7 with two exercises, FIRST with
 * four rows and LATER with one, and the tests then call CreateSequence and read the static engine.
 * Several tests change the tables first, since the list reflects what they hold when it is built.
 * Positions recur throughout: where a group starts, where a broken-off session resumes, and which
 * rows were left out.
 */
namespace Tarvo.Tests;

public sealed class SessionBuildingTests : ActivityTest
{
    public SessionBuildingTests()
    {
        Db.Insert("sequences", new()
        {
            ["patient_id"] = 7,
            ["sequence_id"] = "S",
            ["date_from"] = Clock.Today,
            ["date_to"] = Clock.Today.AddDays(9),
            ["session_done"] = 2,
            ["last_session_date"] = Clock.Today.AddDays(-1),
        });
        Db.Insert("seq_sessions", new() { ["session_id"] = "S2", ["sequenceOfType"] = "tarvo" });
        // LATER goes in first but has the higher sorting, so a list that merely followed insertion
        // would come out in the wrong order.
        AddExercise("LATER", sorting: 7, ("none", 1));
        AddExercise("FIRST", sorting: 4, ("left", 1), ("right", 1), ("left", 2), ("right", 2));
    }

    /// <summary>
    /// Writes each activity as group, first letter of the side and set number, so 0r2 is the first
    /// exercise, right side, second set.
    /// </summary>
    private static string Listed =>
        string.Join(" ", Engine.activities.Select(activity => $"{activity.group}{activity.SideName[0]}{activity.sets}"));

    [Fact]
    public void Todays_rows_become_groups_of_sets_and_sides()
    {
        // Position 2 is 0l2, the left side's second set, hence a current set of 2. The group index
        // is set with it, and the next referenced activity is then the one that starts group 1.
        Engine.CreateSequence();
        (Engine.currActIndex, Engine.currActGroupIndex) = (2, 0);

        Assert.Equal(("S2", "0l1 0r1 0l2 0r2 1n1"), (Engine.currSessionId, Listed));
        // Holds the position at which each group starts: FIRST fills 0 to 3, so LATER starts at 4.
        Assert.Equal([0, 4], Engine.activitiesRef);
        Assert.Equal((2, 2, true, 8, "LATER"),
            (Engine.currSet, Engine.totalSets, Engine.isBilateral, Engine.totalActInSession, Engine.nextReferencedAct?.code));
    }

    [Theory]
    [InlineData(0, "0l2 0r2 1n1", true)]
    [InlineData(-1, "0l1 0r1 0l2 0r2 1n1", false)]
    public void An_interrupted_session_resumes_only_on_the_same_day(int daysAgo, string expected, bool sameId)
    {
        Engine.CreateSequence();
        // Index 1 is the last finished row, so a resumed list starts at row 2 and drops 0l1 and
        // 0r1. With statistics dated yesterday, all five rows return under a new session id.
        PatientSession.Store("S2", 7, activity_index: 1, restoredIndex: 0, score: 80, duration: 300);
        Db.Insert("patient_stats", new() { ["uid"] = 7, ["date"] = Clock.Today.AddDays(daysAgo) });
        var id = PatientSession.session_id;

        RunSeconds(2);
        Engine.activities.Clear();
        Engine.CreateSequence();
        // The number of activities stays 5 even when only three are listed, because it counts the
        // whole session.
        Assert.Equal((expected, sameId, 5), (Listed, PatientSession.session_id == id, Engine.numActivities));
    }

    /// <param name="removed">The positions of activities taken out for want of a tool, in the list as it was built.</param>
    /// <param name="unloaded">The positions of rows left out as the list was built, counted from where the run began.</param>
    [Theory]
    [InlineData("", "", 0, 2, 2)]
    [InlineData("", "", 2, 2, null)]
    [InlineData("0 1", "", 0, 0, 2)]
    [InlineData("0", "", 1, 1, 3)]
    [InlineData("4", "", 3, 0, null)]
    [InlineData("", "1", 1, 0, 2)]
    [InlineData("", "0", 0, 2, 3)]
    [InlineData("0", "1", 0, 0, 2)]
    [InlineData("", "4", 3, 0, null)]
    public void The_resume_point_counts_in_the_whole_session(string removed, string unloaded, int finished, int resumedAt, int? stored)
    {
        // Five rows make index 4 the last, and a session finished up to there leaves no index to
        // read back: finished 2 in a run resumed at 2 gives 4, hence null.
        Engine.numActivities = 5;
        PatientSession.notToolIndex = Positions(removed);
        // Unloaded rows are accounted for before removed ones. With unloaded 1 and removed 0, the
        // built list holds rows 0, 2, 3 and 4, taking out its first leaves 2, 3 and 4, and
        // finishing position 0 therefore stores 2. With a resume at 2, unloaded 0 means row 2, so
        // the first finished activity is row 3.
        PatientSession.unloadedIndex = Positions(unloaded);
        PatientSession.Store("S2", 7, finished, resumedAt, 0, 0);
        Assert.Equal(stored, Db.First("sessions", ["activity_index"])?.Int("activity_index"));
    }

    [Fact]
    public void A_single_exercise_takes_the_side_that_was_asked_for()
    {
        // The plan joins code and side with a hyphen. Only the first set of that side is listed,
        // although FIRST has two sets on the right.
        User.singlePlan = "FIRST-RIGHT";
        Engine.CreateSinglePlanHome();
        Assert.Equal(("0r1", true), (Listed, Engine.activities[0].bonusSequence));
    }

    [Fact]
    public void A_session_goes_on_without_the_exercises_that_the_catalogue_lacks_and_home_when_it_lacks_them_all()
    {
        // The session's rows stay and only the catalogue entry goes. The four rows of FIRST are
        // recorded as unloaded, LATER moves up to group 0, and the count still covers all five.
        Db.Delete("used_exercises", new() { ["code"] = "FIRST" });
        Engine.CreateSequence();
        Assert.Equal(("0n1", 5), (Listed, Engine.numActivities));
        Assert.Equal([0, 1, 2, 3], PatientSession.unloadedIndex);

        Engine.activities.Clear();
        Db.Delete("used_exercises", new() { ["code"] = "LATER" });
        // The scene needs a registration to be loaded by name; an empty one is enough, since only
        // the scene's name is checked.
        Stage.Register("Patient", () => []);
        Engine.loadUserSession();

        Assert.Empty(Engine.activities);
        RunUntil(() => Stage.SceneName == "Patient", 1);
    }

    /// <param name="missing">The exercise that the catalogue lacks, if any.</param>
    /// <param name="resumedAt">The rows that were done before the session was interrupted.</param>
    /// <param name="leftIn">The activity of this run that the patient left the session in, if any.</param>
    [Theory]
    [InlineData("", 0, null, false, 2)]
    [InlineData("", 0, 4, false, 1)]
    [InlineData("", 0, 1, false, 1)]
    [InlineData("", 0, 0, false, 0)]
    [InlineData("LATER", 0, null, true, 1)]
    [InlineData("", 2, 0, false, 0)]
    [InlineData("", 4, null, false, 2)]
    [InlineData("FIRST", 4, null, true, 1)]
    public void The_exercises_done_are_those_before_a_resume_and_since_with_a_set_done_but_not_one_that_the_catalogue_lacks(
        string missing, int resumedAt, int? leftIn, bool leavesOut, int done)
    {
        Db.Delete("used_exercises", new() { ["code"] = missing });
        if (resumedAt > 0)
        {
            // The stored index is the last finished row, one less than the row to resume at: 4 is
            // stored as 3, and the run then holds LATER alone.
            Db.Insert("sessions", new()
            {
                ["sequence_id"] = "S2",
                ["home_user_id"] = 7,
                ["activity_index"] = resumedAt - 1,
                ["session_id_req"] = "S",
                ["session_type"] = "tarvo",
            });
        }

        Engine.CreateSequence();
        // Everything before the abandoned activity counts as ended, or the whole run if none was
        // abandoned. Left in at 1, FIRST has one set behind it and counts; left in at 0, nothing
        // does.
        foreach (var activity in Engine.activities.Take(leftIn ?? Engine.activities.Count))
            activity.ended = true;
        if (leftIn is { } index)
            Engine.activities[index].abruptExit = true;
        // Done and Before are added so that a resume loses nothing: resumed at 4 and finished,
        // FIRST comes from before and LATER from this run, giving 2. If the catalogue lacks FIRST,
        // the sum is 1, though 2 exercises remain planned.
        var tally = ExerciseTally.Of(Engine);
        Assert.Equal((2, leavesOut, done), (Engine.plannedExercises, Engine.leavesOut, tally.Done + tally.Before));
    }

    [Theory]
    [InlineData("TYPE_REP", "RepetitionExercise", RepetitionPage.Id)]
    [InlineData("TYPE_ISO", "RepetitionExercise", RepetitionPage.Id)]
    [InlineData("TYPE_BAL", "StabilityExercise", BalancePage.Id)]
    [InlineData("TYPE_UNKNOWN", "StabilityExercise", BalancePage.Id)]
    [InlineData("TYPE_ACTIVITY_STEP", null, null)]
    public void The_catalogues_typology_chooses_the_exercise_and_its_page(string typology, string? exercise, string? page)
    {
        // LATER is the exercise to change because its single row comes last in the list. An
        // unknown typology falls back to a balance exercise, whereas the step activity makes the
        // build throw.
        Db.UpdateSet("used_exercises", new() { ["exercise_typology"] = typology }, new() { ["code"] = "LATER" });
        if (exercise is null)
        {
            Assert.Throws<NotSupportedException>(Engine.CreateSequence);
            return;
        }

        Engine.CreateSequence();
        var last = Engine.activities[^1];
        Assert.Equal((exercise, page, ActivityKinds.BiofeedbackMenu), (last.GetType().Name, last.Kind?.Page, last.Kind?.Menu));
    }

    [Fact]
    public void Every_kind_of_exercise_that_the_session_opens_names_the_page_that_its_screen_builds() =>
        Assert.All(ActivityKinds.All.Where(kind => !kind.OpensItself), kind => Assert.Equal(kind.Page, kind.Screen().Name));

    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 4, true)]
    public void The_sensor_is_calibrated_again_when_it_has_moved(int? done, int current, bool expected)
    {
        // The third tutorial flag is the calibration. It is set when nothing was done before, from
        // left to right (0 to 1) and on to another exercise (3 to 4). It stays off for the same
        // side (0 to 2) and for a step back in the list (2 to 1), even though the side changes.
        Engine.CreateSequence();
        (Engine.prevActivityDone, Engine.currActIndex) = (done is { } index ? Engine.activities[index] : null, current);
        Assert.Equal(expected, Engine.createSequenceTutorial()[2]);
    }

    /// <summary>
    /// Empty entries are removed because splitting an empty text yields one empty word, which
    /// int.Parse would reject.
    /// </summary>
    private static List<int> Positions(string words) => [.. words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>
    /// Adds one catalogue entry and one session row per side and set. The rows share a single
    /// sorting value, so it orders the exercises and not the sets within them.
    /// </summary>
    private static void AddExercise(string code, int sorting, params (string Side, int Set)[] rows)
    {
        Db.Insert("used_exercises", new()
        {
            ["code"] = code,
            ["exercise_typology"] = "TYPE_REP",
            ["sensor_position"] = "SENSOR_THIGH",
            ["calibration_position"] = "CALIB_STAND",
        });
        foreach (var (side, set) in rows)
        {
            Db.Insert("exercises", new()
            {
                ["session_id"] = "S2",
                ["exerciseOfType"] = "tarvo",
                ["code"] = code,
                ["sorting"] = sorting,
                ["side"] = side,
                ["sets"] = set,
                ["difficulty"] = "easy",
            });
        }
    }
}
