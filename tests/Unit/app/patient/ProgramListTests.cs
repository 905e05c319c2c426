namespace Tarvo.Tests;

public sealed class ProgramListTests : AppTest
{
    private const string Period = "72026-03-012026-03-31";

    public ProgramListTests()
    {
        User.id = "7";
        Db.Insert("sequences", new()
        {
            ["patient_id"] = 7,
            ["sequence_id"] = Period,
            ["date_from"] = "2026-03-01",
            ["date_to"] = "2026-03-31",
        });
        Db.Insert("seq_sessions", new()
        {
            ["sequence_id"] = Period,
            ["session_id"] = Period + "0",
            ["sequenceOfType"] = "tarvo",
            ["warm_up_code"] = "WARM",
            ["warm_up_time"] = 120,
        });
        Db.Insert("generic_images", new() { ["code"] = "WARM", ["path"] = "warm" });
        Db.Insert("used_exercises",
            new() { ["code"] = "LIFT", ["family"] = "family_feedback", ["time_easy"] = 60, ["repetition_easy"] = 10 });
        Db.Insert("used_exercises", new() { ["code"] = "STAND", ["family"] = "FAMILY_BALANCE", ["time_easy"] = 30 });
    }

    public override void Dispose()
    {
        User.id = "";
        base.Dispose();
    }

    /// <summary>Under a minute, a warm-up tells its seconds, in the patient's language.</summary>
    [Theory]
    [InlineData(120, "en", "2 min", "1x30 sec", "~10 min")]
    [InlineData(30, "de", "30 Sek.", "1x30 Sek.", "~8 Min.")]
    public void The_list_shows_a_card_for_each_exercise_and_the_estimate(
        int warmUpSeconds, string language, string warmUp, string balance, string estimate)
    {
        TranslateAs(language);
        Db.UpdateSet("seq_sessions", new() { ["warm_up_time"] = warmUpSeconds }, new() { ["session_id"] = Period + "0" });
        Plan("LIFT 1 left 1, LIFT 1 left 2, STAND 2 none 1");

        var list = Show();

        Assert.Equal([$"{warmUp} #FFFFFF", "2x10 #FFE870", $"{balance} #40CBFD"], Doses(list));
        Assert.Equal(("2", estimate), (list.exercisesText.Value, list.durationText.Value));
    }

    /// <summary>A jump's card gives its sets alone, and says that they are sets: its one set of six does not read as one jump.</summary>
    [Fact]
    public void A_jumps_card_names_its_sets_as_sets()
    {
        TranslateAs("de");
        Db.Insert("used_exercises", new()
        {
            ["code"] = "JUMP",
            ["family"] = "FAMILY_ACTIVITY",
            ["exercise_typology"] = "TYPE_ACTIVITY_JUMP",
            ["time_easy"] = 30,
            ["repetition_easy"] = 6,
        });
        Plan("JUMP 1 none 1");

        Assert.Equal("1 Satz #FF7324", Doses(Show()).Last());
    }

    /// <summary>A programme that could not be loaded has no figures, and a page without a start of its own then has nothing at its foot.</summary>
    [Theory]
    [InlineData("LIFT 1 left 1", true)]
    [InlineData("ODD 1 left 1", false)]
    public void The_foot_goes_when_it_would_stand_empty(string rows, bool shown)
    {
        Plan(rows);

        Assert.Equal(shown, Show().foot!.IsActiveSelf);
    }

    private static IEnumerable<string> Doses(ProgramList list) =>
        list.cards.Children.Select(card => card.FindDescendant("dose")!)
            .Select(dose => $"{dose.GetInChildren<Text>()!.Value} {dose.Require<Image>().Color}");

    [Theory]
    [InlineData("LIFT 1 left 1, LIFT 1 right 1, LIFT 1 left 2, LIFT 1 right 2", "2 both")]
    [InlineData("LIFT 1 right 1, LIFT 1 left 2", "1 both")]
    [InlineData("LIFT 1 left 2, LIFT 1 left 3, LIFT 2 right 1", "2 left, 1 right")]
    [InlineData("UNKNOWN 1 left 1, LIFT 2 left 1", "1 left")]
    public void Sets_and_sides_fold_into_one_card(string rows, string cards)
    {
        Plan(rows);

        var preview = new SessionPreview(Programme.SensorExercises(Period + "0").Select(ExData.From), null, null);

        Assert.Equal(cards, string.Join(", ", preview.Cards.Select(card => $"{card.Sets} {card.Side}")));
    }

    /// <summary>The partner edition's speech exercises keep a resume point of their own under the same key, which counts its own list.</summary>
    [Theory]
    [InlineData(0, "tarvo", "1")]
    [InlineData(-1, "tarvo", "2")]
    [InlineData(0, "logopedic", "2")]
    public void Only_an_interruption_of_these_exercises_today_shortens_the_list(int days, string type, string exercises)
    {
        Plan("LIFT 1 left 1, STAND 2 none 1");
        Db.Insert("patient_stats", new() { ["uid"] = 7, ["date"] = Clock.Today.AddDays(days) });
        Db.Insert("sessions",
            new() { ["sequence_id"] = Period + "0", ["home_user_id"] = 7, ["activity_index"] = 0, ["session_type"] = type });

        Assert.Equal(exercises, Show().exercisesText.Value);
    }

    /// <summary>
    /// The estimate adds 3 minutes for each move of the sensor to another part of the body, however many parts the session works, and
    /// none for an exercise that the catalogue lacks, which the session leaves out. Once the exercise on the other part of the body is
    /// done, the session taken up again later moves the sensor no more.
    /// </summary>
    [Theory]
    [InlineData("LIFT 1 left 1 1, STAND 2 none 1 3", -1, "~11 PROGRAM_MINUTES_SHORT")]
    [InlineData("LIFT 1 left 1 1, LIFT 2 left 1 2, STAND 3 none 1 3", -1, "~16 PROGRAM_MINUTES_SHORT")]
    [InlineData("LIFT 1 left 1 1, LIFT 2 left 1 2, LIFT 3 left 1 1, LIFT 4 left 1 2", -1, "~21 PROGRAM_MINUTES_SHORT")]
    [InlineData("LIFT 1 left 1 1, ODD 2 left 1 2, LIFT 3 left 1 1", -1, "~9 PROGRAM_MINUTES_SHORT")]
    [InlineData("STAND 1 none 1 2, LIFT 2 left 1", 0, "~7 PROGRAM_MINUTES_SHORT")]
    public void Each_move_of_the_sensor_that_is_left_to_do_is_allowed_its_time(string rows, int doneIndex, string estimate)
    {
        Plan(rows);
        Db.Insert("patient_stats", new() { ["uid"] = 7, ["date"] = Clock.Today });
        if (doneIndex >= 0)
        {
            Db.Insert("sessions", new()
            {
                ["sequence_id"] = Period + "0",
                ["home_user_id"] = 7,
                ["activity_index"] = doneIndex,
                ["session_type"] = "tarvo",
            });
        }

        Assert.Equal(estimate, Show().durationText.Value);
    }

    /// <summary>
    /// An exercise that the catalogue lacks is named once, by the name that the texts give it; a code is never shown, and a brace in a
    /// text is only a brace.
    /// </summary>
    [Theory]
    [InlineData("KNEE 1 left 1, KNEE 1 right 1, LIFT 2 left 1", "Knee lift is missing")]
    [InlineData("ODD 1 left 1, LIFT 2 left 1", "one {is} missing")]
    [InlineData("KNEE 1 left 1, HEEL 2 left 1, LIFT 3 left 1, HEEL 4 left 1", "missing: Knee lift, Heel curl")]
    [InlineData("KNEE 1 left 1, ODD 2 left 1, LIFT 3 left 1", "some are missing")]
    [InlineData("KNEE 1 left 1, HEEL 2 left 1, REACH 3 left 1, TWIST 4 left 1, LIFT 5 left 1", "some are missing")]
    public void The_notice_names_the_exercises_that_could_not_be_loaded(string rows, string notice)
    {
        Translate(("PROGRAM_NAMED_NOT_LOADED", "{0} is missing"), ("PROGRAM_ONE_NOT_LOADED", "one {is} missing"),
            ("PROGRAM_NAMES_NOT_LOADED", "missing: {0}"), ("PROGRAM_SOME_NOT_LOADED", "some are missing"),
            ("KNEE", "Knee lift"), ("HEEL", "Heel curl"), ("REACH", "Reach"), ("TWIST", "Twist"));
        Plan(rows);

        var list = Show();

        Assert.Equal(("1", notice), (list.exercisesText.Value, list.unloaded!.Value));
    }

    [Fact]
    public void A_finished_programme_says_so()
    {
        Plan("LIFT 1 left 1");
        Db.UpdateSet("sequences", new() { ["session_done"] = 1, ["last_session_date"] = "2026-03-01" }, new() { ["patient_id"] = 7 });

        var list = Show();

        Assert.Empty(list.cards.Children);
        Assert.Equal("HOME_PROGRAMME_FINISHED", list.empty.GetInChildren<Text>()!.Value);
    }

    [Theory]
    [InlineData(132, 3)]
    [InlineData(612, 10)]
    [InlineData(18, 0)]
    public void A_warm_up_is_rounded_up_but_for_the_first_half_minute_of_ten(float seconds, int minutes) =>
        Assert.Equal(minutes, new Bookend(seconds, null).Minutes);

    /// <param name="rows">Code, position, side and set of each row, and its part of the body when it is not the first's.</param>
    private static void Plan(string rows)
    {
        foreach (var row in rows.Split(", ").Select(row => row.Split(' ')))
        {
            Db.Insert("exercises", new()
            {
                ["session_id"] = Period + "0",
                ["exerciseOfType"] = "tarvo",
                ["difficulty"] = "easy",
                ["show_side"] = 1,
                ["division"] = row.Length > 4 ? row[4] : "1",
                ["code"] = row[0],
                ["sorting"] = row[1],
                ["side"] = row[2],
                ["sets"] = row[3],
            });
        }
    }

    private static FillPatientProgram Show()
    {
        var list = new FillPatientProgram();
        Stage.Add(Kit.Root("Canvas", ProgramScreen.Page("page", list, "PROGRAM_TITLE", () => { })));
        return list;
    }
}
