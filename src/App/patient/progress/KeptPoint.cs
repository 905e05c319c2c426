namespace Aldimor.Patient;

/// <summary>
/// A session's resume point as a full disk keeps it waiting, under its session key, patient and type of session: where the session
/// stands, or none for a point removed, once the session ended or on a later day.
/// </summary>
public sealed record KeptPoint(string Sequence, string Patient, string Type, KeptPoint.Reached? At)
{
    /// <summary>The last activity done, with the identity and the totals of the session that goes on after it.</summary>
    public sealed record Reached(int Index, string SessionId, float Score, float Duration, int HasPain);

    /// <summary>What the point is known as while it waits for space.</summary>
    public string WaitName => $"resume point of {Patient} in {Sequence} for {Type}";

    /// <summary>The row as the table would give it back; null for a point removed.</summary>
    public DbRow? Row => At is { } at ? Values(at).AsRow() : null;

    private DbValues Key => new() { ["sequence_id"] = Sequence, ["home_user_id"] = Patient, ["session_type"] = Type };

    private DbValues Values(Reached at)
    {
        var row = Key;
        (row["activity_index"], row["session_id_req"], row["score"], row["duration"]) = (at.Index, at.SessionId, at.Score, at.Duration);
        row["has_pain"] = at.HasPain;
        return row;
    }

    /// <summary>Writes the point in place of the stored one, or removes that: made again, it gives the same rows.</summary>
    public void Store()
    {
        if (At is { } at)
            DB.Current.Edit(PatientSession.Table, Values(at), Key);
        else
            DB.Current.Delete(PatientSession.Table, Key);
    }
}
