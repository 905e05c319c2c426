namespace Aldimor.Partner;

/// <summary>A respiratory or speech exercise as it is prescribed today. Without repetitions it is timed.</summary>
public sealed record Workout(string Code, int Sets, int Repetitions, int Seconds, string? VideoPath = null)
{
    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    private static readonly (string InCode, string Words)[] Positions =
    [
        ("right", " sul fianco destro"),
        ("left", " sul fianco sinistro"),
        ("sitting", " in posizione seduta"),
        ("supine", " in posizione supina"),
    ];

    private string Position => Array.Find(Positions, position => Code.Contains(position.InCode, StringComparison.OrdinalIgnoreCase)).Words;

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

    /// <summary>The word that follows the minutes of a speech exercise.</summary>
    public static string MinutesWord(float seconds) => seconds <= 60 ? "minuto" : "minuti";

    /// <summary>What the patient is told to do. Only a timed exercise counts down its sets.</summary>
    public string Instruction(int setsDone = 0)
    {
        if (Repetitions >= 1)
        {
            return $"Effettua {Sets} serie da {Repetitions} {(Repetitions == 1 ? "ripetizione" : "ripetizioni")}{Position}."
                + (Sets > 1 ? "\nAl termine delle ripetizioni effettua una pausa di circa 1 minuto." : "");
        }

        var left = Sets - setsDone;
        var minutes = Seconds / 60;
        return $"Effettua l’esercizio per {minutes} {(minutes == 1 ? "minuto" : "minuti")}{Position}."
            + (left > 1 ? $" Ripeti per {left} volte.\nAl termine di ogni ripetizione effettua una pausa di circa 1 minuto." : "");
    }
}
