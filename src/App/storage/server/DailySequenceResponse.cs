namespace Aldimor.Storage;

/// <summary>The server's answer to a session's result record.</summary>
public sealed class DailySequenceResponse
{
    public int id;
    public string token = "";
    public string session_id = "";
    public string execution_date = "";
    public int patient_id;
    public float total_score;
    public bool is_home;
    public int duration;
    public bool has_pain;
    public DailySequencePatient patient = new();
}

public sealed class DailySequencePatient
{
    /// <summary>The patient's experience points after the upload; negative when the answer does not say.</summary>
    public int xp = -1;
}
