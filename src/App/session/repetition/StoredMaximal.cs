namespace Aldimor.Session;

/// <summary>
/// The patient's maximal angle for one side of an exercise, as it was stored when this was made. Both sides share a row, which says
/// which of them have been registered. What a full disk keeps out of the table stays in memory for the rest of the run, and is read in
/// its place, so that a later set or start goes on from the maximal that the patient has reached.
/// </summary>
public sealed class StoredMaximal
{
    private const string Table = "exercises_maximals", Registered = "registered_side", Both = "both";
    private const string Left = "left_maximal", Right = "right_maximal";

    /// <summary>The rows that a full disk kept out of the table, by patient and exercise: null for one that was to be deleted.</summary>
    private static readonly WrittenThisRun<(string Patient, string Code), DbRow?> Unstored = new();

    private readonly string code, side;

    /// <summary>The row as it was found, or null.</summary>
    private readonly DbRow? found;

    /// <summary>"left", "right" or "both"; empty when neither side is.</summary>
    private readonly string registered_side;

    public StoredMaximal(Exercise exercise)
    {
        code = exercise.id;
        side = exercise.side == Activity.Side.LEFT ? "left" : "right";
        found = RowOf(code);
        registered_side = found?[Registered] ?? "";
        if ((registered_side == Both || registered_side == side) && found?.Float(Column, float.NaN) is { } angle && float.IsFinite(angle))
            Angle = angle;
    }

    /// <summary>Null when this side had none.</summary>
    public float? Angle { get; }

    private string Column => side + "_maximal";

    public void Register(float maximal)
    {
        var sides = registered_side == "" || registered_side == side ? side : Both;
        var row = new Dictionary<string, string>
        {
            [Left] = found?[Left] ?? "0",
            [Right] = found?[Right] ?? "0",
            [Registered] = sides,
        };
        row[Column] = DbText.Of(maximal);
        Write(new DbRow(row));
    }

    /// <summary>Puts the row back as it was found.</summary>
    public void Restore() => Write(found);

    /// <summary>The exercise's row, as this run last wrote it; null when it has none.</summary>
    private static DbRow? RowOf(string code) =>
        Unstored.Read((User.id, code), () => DB.Current.First(Table, [Left, Right, Registered], KeyOf(code)));

    private static DbValues KeyOf(string code) => new() { ["code"] = code, ["patient_id"] = User.id };

    /// <summary>Makes <paramref name="row"/> the exercise's row, or deletes the row when it is null.</summary>
    private void Write(DbRow? row) => Unstored.Store((User.id, code), row, () =>
    {
        if (row is null)
            DB.Current.Delete(Table, KeyOf(code));
        else
            DB.Current.Edit(Table, new DbValues
            {
                ["code"] = code,
                ["patient_id"] = User.id,
                [Left] = row[Left],
                [Right] = row[Right],
                [Registered] = row[Registered],
            }, KeyOf(code));
    });
}
