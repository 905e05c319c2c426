namespace Aldimor.Patient;

/// <summary>The tablet's record of the sessions done, as a full disk keeps it waiting: the last session's number and its day.</summary>
public sealed record KeptCount(string PatientId, int Number, DateTime Day)
{
    /// <summary>What the record is known as while it waits for space.</summary>
    public static string WaitName(string patientId) => $"session count of {patientId}";

    /// <summary>
    /// Stores the record in place of the patient's stored one, unless that one is further already: a later session recorded since counts.
    /// Made again, it gives the same row.
    /// </summary>
    public void Store()
    {
        var patient = new DbValues { ["patient_id"] = PatientId };
        if (DB.Current.First(SessionNumberText.Table, ["session_number", "session_date"], patient) is { } stored
            && (stored.Int("session_number"), stored.Date("session_date") ?? DateTime.MinValue).CompareTo((Number, Day)) > 0)
            return;
        DB.Current.Edit(SessionNumberText.Table,
            new() { ["patient_id"] = PatientId, ["session_number"] = Number, ["session_date"] = Day }, patient);
    }
}
