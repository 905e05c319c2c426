/*
 * Checks the label that names today's session in the partner edition, from database rows to
 * displayed text. The constructor sets the edition, the user and a sequence that is under way; a
 * test then adds exercises, and Label spawns the component and returns its text. Rows must be in
 * place before Label is called, except where the test is about their late arrival. Expected values
 * are translation keys unless the shipped texts are switched on.
 */
namespace Tarvo.Tests;

public sealed class CurrentSessionLabelTests : AppTest
{
    public CurrentSessionLabelTests()
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.PartnerName };
        User.id = "7";
        Db.Insert("sequences", new()
        {
            ["patient_id"] = 7,
            ["sequence_id"] = "S",
            ["date_from"] = Clock.Today.AddDays(-3),
            ["date_to"] = Clock.Today.AddDays(9),
            ["session_done"] = 2,
            ["last_session_date"] = Clock.Today.AddDays(-1),
        });
    }

    [Theory]
    [InlineData("BIKE", "TYPE_PULMORA", "TREADMILL", "PARTNER_SESSION_TREADMILL")]
    [InlineData("BIKE", "TYPE_PULMORA", "CYCLE_ERGOMETER", "PARTNER_SESSION_CYCLE_ERGOMETER")]
    [InlineData("WALK_Outdoor", "TYPE_PULMORA", null, "PARTNER_SESSION_OUTDOOR")]
    [InlineData("WALK_monitored", "TYPE_PULMORA", "ROWER", "PARTNER_SESSION_MONITORED")]
    [InlineData("BIKE", "TYPE_PULMORA", null, " ")]
    [InlineData("KNEE_LIFT", "TYPE_REP", null, "PARTNER_SESSION_PLUS_ONE_KIND")]
    [InlineData("BREATH", "TYPE_PULMORA_RESPIRATORY", null, null)]
    [InlineData("VOWEL", "TYPE_PULMORA_LOGOPEDIC", null, null)]
    public void Todays_first_exercise_names_the_session(string code, string typology, string? tool, string? label)
    {
        // The session is named by its first exercise, whatever a later one uses; another kind of exercise is told of besides.
        AddExercise("LATER", "TYPE_PULMORA", "EXERCISE_BIKE", sorting: 2);
        // Inserted second but sorted first, so a label that went by insertion order would name the
        // exercise bike instead.
        AddExercise(code, typology, tool, sorting: 1);

        var text = Label();

        // A null label means the text stays hidden with its "as built" words untouched; " " means
        // it is shown, but blank.
        Assert.Equal(label != null, text.Object.IsActiveSelf);
        Assert.Equal(label ?? "as built", text.Value);
    }

    [Fact]
    public void A_session_of_four_kinds_names_its_first_and_counts_the_three_others()
    {
        AddExercise("KNEE_LIFT", "TYPE_REP", null, sorting: 1);
        // A balance exercise goes with the motion sensor too, under the same card.
        AddExercise("STAND", "TYPE_BAL", null, sorting: 6);
        // Six exercises make four kinds: repetitions with balance, bike with treadmill, breathing,
        // and voice. The first kind is named, which leaves 3 to count.
        AddExercise("BIKE", "TYPE_PULMORA", "EXERCISE_BIKE", sorting: 2);
        AddExercise("TREADMILL", "TYPE_PULMORA", "TREADMILL", sorting: 3);
        AddExercise("BREATH", "TYPE_PULMORA_RESPIRATORY", null, sorting: 4);
        AddExercise("VOWEL", "TYPE_PULMORA_LOGOPEDIC", null, sorting: 5);
        ShippedTexts.IsUsed = true;
        I18nMgr.instance.setLanguage("en");

        Assert.Equal("Session: exercises with the motion sensor and elastic bands, plus 3 other kinds of exercise", Label().Value);
    }

    [Fact]
    public void A_label_waits_for_the_description_of_the_first_exercise()
    {
        // Only the exercise itself exists so far, with no used_exercises row to give its typology,
        // so the label has to stay hidden.
        Db.Insert("exercises", new() { ["session_id"] = "S2", ["code"] = "BIKE", ["sorting"] = 1 });
        var text = Label();
        Assert.False(text.Object.IsActiveSelf);

        Db.Insert("used_exercises", new() { ["id"] = 1, ["code"] = "BIKE", ["exercise_typology"] = "TYPE_PULMORA" });
        Db.Insert("used_exercises_tools", new() { ["exercise_id"] = 1, ["tool_id"] = "HAND_PEDAL" });
        // Nothing is spawned again: the running component has to notice the new rows by itself
        // within this time.
        RunSeconds(1.5);

        Assert.Equal("PARTNER_SESSION_HAND_PEDAL", text.Value);
    }

    /// <summary>
    /// Exercises and their descriptions are joined by code, descriptions and tools by id. The
    /// sorting doubles as that id, so it must differ between the exercises of one test.
    /// </summary>
    private static void AddExercise(string code, string typology, string? tool, int sorting)
    {
        Db.Insert("exercises", new() { ["session_id"] = "S2", ["code"] = code, ["sorting"] = sorting });
        Db.Insert("used_exercises", new() { ["id"] = sorting, ["code"] = code, ["exercise_typology"] = typology });
        if (tool != null)
            Db.Insert("used_exercises_tools", new() { ["exercise_id"] = sorting, ["tool_id"] = tool });
    }

    private Text Label()
    {
        // Starts hidden and with known words, so a test can tell whether the component showed or
        // changed it.
        var text = Stage.Add(Kit.Label("TodaySessionType", text: "as built").Inactive()).Require<Text>();
        Spawn(new CurentExersiseSession { TodaySessionType = text });
        RunFrames(2);
        return text;
    }
}
