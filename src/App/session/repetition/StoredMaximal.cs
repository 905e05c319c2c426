namespace Aldimor.Session;

/// <summary>
/// The patient's maximal angle for one side of an exercise, as it was stored when this was made. Both sides share a row, which says
/// which of them have been registered.
/// </summary>
public sealed class StoredMaximal
{
    private const string Table = "exercises_maximals", Registered = "registered_side", Both = "both";

    private readonly string code, side;

    /// <summary>"left", "right" or "both"; empty when neither side is.</summary>
    private readonly string registered_side;

    public StoredMaximal(Exercise exercise)
    {
        code = exercise.id;
        side = exercise.side == Activity.Side.LEFT ? "left" : "right";
        var row = DB.Current.First(Table, [Column, Registered], Key);
        registered_side = row?[Registered] ?? "";
        if ((registered_side == Both || registered_side == side) && row?.Float(Column, float.NaN) is { } angle && float.IsFinite(angle))
            Angle = angle;
    }

    /// <summary>Null when this side had none.</summary>
    public float? Angle { get; }

    private string Column => side + "_maximal";

    private DbValues Key => new() { ["code"] = code, ["patient_id"] = User.id };

    public void Register(float maximal)
    {
        if (DB.Current.First(Table, [Registered], Key) == null)
            DB.Current.Insert(Table, new() { ["code"] = code, ["patient_id"] = User.id, [Column] = maximal, [Registered] = side });
        else
            Update(maximal, registered_side == "" || registered_side == side ? side : Both);
    }

    /// <summary>Puts the row back as it was found.</summary>
    public void Restore()
    {
        if (registered_side == "")
            DB.Current.Delete(Table, Key);
        else
            Update(Angle ?? 0, registered_side);
    }

    private void Update(float maximal, string sides) =>
        DB.Current.UpdateSet(Table, new() { [Column] = maximal, [Registered] = sides }, Key);
}
