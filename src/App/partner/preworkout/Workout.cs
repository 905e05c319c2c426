namespace Aldimor.Partner;

/// <summary>A respiratory or speech exercise as it is prescribed today. Without repetitions it is timed.</summary>
public sealed record Workout(string Code, int Sets, int Repetitions, int Seconds, string? VideoPath = null)
{
    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    private static readonly (string InCode, string Key)[] Positions =
    [
        ("right", "POSITION_RIGHT"),
        ("left", "POSITION_LEFT"),
        ("sitting", "POSITION_SITTING"),
        ("supine", "POSITION_SUPINE"),
    ];

    /// <summary>The words that say how the patient lies or sits, after a blank; empty when the code names no position.</summary>
    private string Position =>
        Array.Find(Positions, position => Code.Contains(position.InCode, StringComparison.OrdinalIgnoreCase)).Key is { } key
            ? " " + I18nMgr.instance._(key)
            : "";

    /// <summary>Null when the exercise is not in today's session or has not been downloaded.</summary>
    public static Workout? Read(string code)
    {
        var rows = PartnerPlan.Exercises(User.currPlan, ConnectSensor.sessionOftype).FindAll(row => row["code"] == code);
        if (rows.Count == 0 || PartnerPlan.Description(code) is not { } description)
            return null;

        var difficulty = rows[0]["difficulty"];
        int Amount(string column) =>
            Difficulties.Contains(difficulty) ? DB.Current.First("used_exercises", [column], new() { ["code"] = code })!.Int(column) : 0;
        return new Workout(
            code, rows[^1].Int("sets"), Amount("repetition_" + difficulty), Amount("time_" + difficulty), PartnerPlan.VideoOf(description));
    }

    /// <summary>
    /// What the patient is told to do, in the words of the list: the sets times the amount of each. Only a timed exercise counts its
    /// sets: the sentence that repeats it is given the sets left (this one included), their number and the number of the next one.
    /// </summary>
    public string Instruction(int setsDone = 0)
    {
        if (Repetitions >= 1)
        {
            return Sets > 1
                ? PartnerTexts.Of("WORKOUT_SETS", Sets, PartnerTexts.Repetitions(Repetitions), Position) + "\n" + PartnerTexts.Of("WORKOUT_SETS_PAUSE")
                : PartnerTexts.Of("WORKOUT_ONCE", PartnerTexts.Repetitions(Repetitions), Position);
        }

        var left = Sets - setsDone;
        var length = PartnerTexts.Length(Seconds, Seconds / 60);
        var dose = Sets > 1 ? PartnerTexts.Of("WORKOUT_TIMED_SETS", length, Position, Sets) : PartnerTexts.Of("WORKOUT_TIMED", length, Position);
        return dose + left switch
        {
            > 1 => " " + PartnerTexts.Of("WORKOUT_REPEAT", left, Sets, setsDone + 1) + "\n" + PartnerTexts.Of("WORKOUT_REPEAT_PAUSE"),
            1 when Sets > 1 => " " + I18nMgr.instance._("WORKOUT_LAST_SET"),
            _ => "",
        };
    }
}
