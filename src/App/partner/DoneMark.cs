namespace Aldimor.Partner;

/// <summary>That an exercise of a session was done to its end on a day, as the lists mark it.</summary>
public sealed record DoneMark(string Patient, string Session, string Code, DateTime Day)
{
    /// <summary>What the mark is known as while a full disk keeps it waiting.</summary>
    public string WaitName => $"exercise done {Code} of {Patient} in {Session} on {DbText.Of(Day)}";

    private DbValues Values => new() { ["patient_id"] = Patient, ["session_id"] = Session, ["code"] = Code, ["date"] = Day };

    /// <summary>Whether the table holds the mark.</summary>
    public bool IsStored => DB.Current.First("partner_done", ["code"], Values) != null;

    /// <summary>Stores the mark unless the table holds it: made again, it gives the same row.</summary>
    public void Store()
    {
        if (!IsStored)
            DB.Current.Insert("partner_done", Values);
    }
}
