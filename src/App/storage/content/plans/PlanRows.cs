using static Aldimor.Patient.PerformSequence;

namespace Aldimor.Storage;

/// <summary>
/// The columns that a patient's programme and a clinician's saved plan have alike: a session's frame, in "seq_sessions" and "plans", and
/// its sets, in "exercises" and "plans_seq". Both are written here, so that a session is built from either in the same way.
/// </summary>
public static class PlanRows
{
    /// <summary>What <see cref="Set"/> writes, which is what a session reads of a set.</summary>
    public static IReadOnlyList<string> SetColumns { get; } = ["code", "sorting", "side", "difficulty", "division", "show_side", "sets"];

    /// <summary>What <see cref="Frame"/> writes.</summary>
    public static IReadOnlyList<string> FrameColumns { get; } =
        ["duration", "trunk_only", "warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"];

    /// <summary>Adds the session's length, whether it works the trunk only, and its warm-up and cool-down: a code and seconds.</summary>
    /// <param name="row">The table's own columns.</param>
    /// <param name="seconds">The whole session's, warm-up and cool-down included.</param>
    public static DbValues Frame(
        DbValues row, int seconds, bool trunkOnly, (string Code, int Seconds) warmUp, (string Code, int Seconds) coolDown)
    {
        row["duration"] = seconds;
        row["trunk_only"] = trunkOnly;
        row["warm_up_code"] = warmUp.Code;
        row["warm_up_time"] = warmUp.Seconds;
        row["cool_down_code"] = coolDown.Code;
        row["cool_down_time"] = coolDown.Seconds;
        return row;
    }

    /// <summary>Adds one set of an exercise: its code, place in the session, side, number, group and difficulty.</summary>
    /// <param name="row">The table's own columns.</param>
    public static DbValues Set(DbValues row, ExerciseJson exercise)
    {
        row["code"] = exercise.code;
        row["sorting"] = exercise.order;
        row["side"] = exercise.side;
        row["sets"] = exercise.sets;
        row["show_side"] = exercise.show_side;
        row["division"] = exercise.group_id;
        row["difficulty"] = exercise.difficulty.code;
        return row;
    }
}
