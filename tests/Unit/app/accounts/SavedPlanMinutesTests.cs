/*
 * Compares three readings of one saved plan: the table's row, the opened plan's panel and the
 * activities that the session engine makes of it. The constructor stores exercises of known length
 * and names the plan for the engine. The test then saves a plan, fills the table, opens the plan
 * in the panel and has the engine create it. The clinic's planned length and the minutes of
 * exercise are separate figures and must not be mixed.
 */
using static Aldimor.Patient.PerformSequence;

namespace Tarvo.Tests;

/// <summary>The minutes that the console gives a saved plan, against those of the tools page of the session that runs it.</summary>
public sealed class SavedPlanMinutesTests : ActivityTest
{
    /// <summary>
    /// The same plan as text, for the click and User.currPlan, and as a number, for PlanData; the
    /// two must agree.
    /// </summary>
    private const string Id = "5";
    private const int NumericId = 5;

    public SavedPlanMinutesTests()
    {
        // Six repetitions of six seconds after a rest of two: 38 s a set.
        Db.Insert("used_exercises", new()
        {
            ["code"] = "LIFT",
            ["exercise_typology"] = "TYPE_REP",
            ["repetition_easy"] = 6,
            ["rest_init"] = 2,
            ["trans_up_1"] = 1,
            ["work_1"] = 2,
            ["trans_down_1"] = 1,
            ["rest_1"] = 2,
            ["trans_up_2"] = 1,
            ["work_2"] = 2,
            ["trans_down_2"] = 1,
            ["rest_2"] = 2,
        });
        Db.Insert("used_exercises", new() { ["code"] = "STAND", ["exercise_typology"] = "TYPE_BAL", ["time_easy"] = 45, ["time_hard"] = 90 });
        Db.Insert("used_exercises", new() { ["code"] = "JUMPS", ["exercise_typology"] = "TYPE_ACTIVITY_JUMP", ["time_easy"] = 30 });
        Db.Insert("jump_exercises", new() { ["code"] = "JUMPS", ["input_type"] = "Accelerometer", ["input_component"] = "x" });
        Stage.Add(Kit.Root("Pages", JumpScreen.Build()));
        // CreatePlan takes no id, so the plan it is to build is named here beforehand.
        User.currPlan = Id;
    }

    /// <param name="sets">The plan's sets, each "code:side:difficulty".</param>
    [Theory]
    [InlineData("LIFT:left:easy LIFT:right:easy STAND::easy JUMPS::easy", "WU", "CD", 400, 3, "7 PROGRAM_MINUTES_SHORT PLAN_MINUTES_PLANNED")]
    [InlineData("STAND::hard STAND::hard JUMPS::easy", "WU", "", 390, 4, "6 PROGRAM_MINUTES_SHORT PLAN_MINUTES_PLANNED")]
    [InlineData("STAND::hard STAND::hard STAND::hard STAND::hard", "", "CD", 450, 6, "8 PROGRAM_MINUTES_SHORT PLAN_MINUTES_PLANNED")]
    [InlineData("LIFT:left:easy", "", "", 1800, 1, "30 PROGRAM_MINUTES_SHORT PLAN_MINUTES_PLANNED")]
    [InlineData("LIFT:left:easy GONE::easy", "", "", 45, 1, "1 PROGRAM_MINUTES_SHORT PLAN_MINUTE_PLANNED")]
    [InlineData("", "WU", "CD", 60, 0, "1 PROGRAM_MINUTES_SHORT PLAN_MINUTE_PLANNED")]
    public void A_plan_reads_the_clinics_length_and_the_tools_pages_minutes_of_exercise(
        string sets, string warmUp, string coolDown, int duration, int minutes, string length)
    {
        // Only the outer split drops empty parts: an empty string gives a plan without exercises,
        // while "STAND::easy" keeps its empty side and so its difficulty at index 2. The pattern
        // matches always and merely names the parts.
        var exercises = sets.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((set, order) => set.Split(':') is var parts
            ? new ExerciseJson { code = parts[0], side = parts[1], order = order, sets = 1, difficulty = new() { code = parts[2] } }
            : null!);
        ConsoleStore.ReplacePlans([new PlanData
        {
            // The first plan holds 38 + 38 + 45 + 30 = 151 s of exercise, 2.5 minutes and a
            // little, so 3; with warm-up and cool-down it would be 211 s and read 4. The planned
            // length rounds halves to even: 390 s is 6.5 and reads 6, 450 s is 7.5 and reads 8.
            // GONE has no stored exercise and adds no time.
            id = NumericId,
            name = "Plan",
            duration = duration,
            side = "left",
            warm_up_code = warmUp,
            cool_down_code = coolDown,
            warm_up_time = warmUp == "" ? 0 : 30,
            cool_down_time = coolDown == "" ? 0 : 30,
            saved_sequences_exercises = [.. exercises],
        }]);
        var root = Stage.Add(Kit.Root("Canvas"));
        var panel = new PlanProfile
        {
            widgets = new SceneObject("Widgets"),
            placeholder = new SceneObject("Placeholder"),
            nameText = new Text(),
            durationText = new Text(),
            estimateText = new Text(),
            exerciseText = new Text(),
            entries = root.AddChild(new SceneObject("Entries")),
        };
        var table = new PlansClick { panel = panel, rows = root.AddChild(new SceneObject("Rows")), noPlansImage = new SceneObject("NoRows") };

        table.FillGUI();
        panel.ClickedPlanBtn(Id);
        Engine.CreatePlan();

        // Only 1 takes the singular; the plan without exercises reads 0 with the plural.
        var ofExercise = $"{Timeline.Minutes(Engine.activities, " ")} {(minutes == 1 ? "EXERCISE_MINUTE" : "EXERCISE_MINUTES")}";
        // Ties the engine to the worked number; otherwise the console and the engine could agree
        // on a wrong one.
        Assert.Equal(minutes, Timeline.Minutes(Engine.activities, " "));
        Assert.Equal(ofExercise, table.rows.FindDescendant("Duration")!.GetInChildren<Text>()!.Value);
        Assert.Equal((length, ofExercise), (panel.durationText.Value, panel.exerciseText.Value));
    }
}
