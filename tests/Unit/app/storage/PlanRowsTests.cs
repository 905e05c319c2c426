/*
 * Checks that one session reads back the same whether it was stored as a clinician's saved plan or
 * as part of a patient's programme. ConsoleStore and PlanStore write to different tables, but both
 * must fill the columns that PlanRows lists, with the same values. Frame and Sets are put into
 * both answers, so a difference in the rows can only come from the storing.
 */
namespace Tarvo.Tests;

public sealed class PlanRowsTests : AppTest
{
    /// <summary>
    /// These are members without enclosing braces, so that the text fits inside either object.
    /// </summary>
    private const string Frame = """
        "duration": 900, "trunk_only": true, "warm_up_code": "WU", "warm_up_time": 120, "cool_down_code": "CD", "cool_down_time": 90
        """;

    private const string Sets = """
        [{"code": "LIFT", "order": 0, "side": "left", "sets": 1, "show_side": 1, "group_id": 2, "difficulty": {"code": "easy"}},
         {"code": "LIFT", "order": 1, "side": "right", "sets": 2, "show_side": 1, "group_id": 2, "difficulty": {"code": "hard"}},
         {"code": "STAND", "order": 2, "side": "", "sets": 1, "show_side": 0, "group_id": 5, "difficulty": {"code": "medium"}}]
        """;

    [Fact]
    public void A_saved_plan_and_a_programme_of_the_same_session_are_read_back_alike()
    {
        ConsoleStore.ReplacePlans(JsonHelper.TryFromJson<PlanData>(
            $$"""[{"id": 5, "name": "Plan", "side": "both", {{Frame}}, "saved_sequences_exercises": {{Sets}}}]""")!);
        Assert.True(PlanStore.TryReplace("42", new Response(200, $$"""
            [{"date_from": "2024-01-08", "date_to": "2024-03-31",
              "tarvo_sessions": [{"session_number": 1, {{Frame}}, "personal_sequences_exercises": {{Sets}}}]}]
            """)));

        // In the order of the columns: code, place, side, difficulty, group, whether the side is shown, and the set's number.
        string[] sets = ["LIFT 0 left easy 2 1 1", "LIFT 1 right hard 2 1 2", "STAND 2  medium 5 0 1"];
        Assert.Equal(sets, Rows("plans_seq", PlanRows.SetColumns));
        Assert.Equal(sets, Rows("exercises", PlanRows.SetColumns));
        // trunk_only arrives as true and is stored as 1.
        string[] frame = ["900 1 WU 120 CD 90"];
        Assert.Equal(frame, Rows("plans", PlanRows.FrameColumns));
        Assert.Equal(frame, Rows("seq_sessions", PlanRows.FrameColumns));
    }

    /// <summary>
    /// Looks each value up by its column's name, so the text follows the given list and not the
    /// order of the row.
    /// </summary>
    private static string[] Rows(string table, IReadOnlyList<string> columns) =>
        [.. Db.Get(table, columns).Select(row => string.Join(' ', columns.Select(column => row[column])))];
}
