namespace Aldimor.Storage.Legacy;

/// <summary>A sequence of exercises that a patient did.</summary>
public sealed class SequencePatient : Entity
{
    public int user_id { get; set; }
    public string code { get; set; } = "";
    public int experience { get; set; }
    public string execution_date { get; set; } = "";

    internal override string Table => "sequences";
}
