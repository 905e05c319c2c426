namespace Aldimor.Accounts;

/// <summary>One of the clinician's saved plans, as the server sends it. Times are in seconds.</summary>
public sealed class PlanData
{
    public int id;
    public string name = "";
    public int duration;

    /// <summary>"left", "right" or "both".</summary>
    public string side = "";

    public bool trunk_only;
    public string warm_up_code = "";
    public string cool_down_code = "";
    public int warm_up_time;
    public int cool_down_time;
    public SequenceData[] saved_sequences_exercises = [];
}

/// <summary>One set of an exercise in a saved plan.</summary>
public sealed class SequenceData
{
    public string code = "";
    public SequenceIdCode difficulty = new();
    public int order;
    public string side = "";
    public int sets;
    public int show_side;
    public int group_id;
}

public sealed class SequenceIdCode
{
    public int id;

    /// <summary>"easy", "medium" or "hard".</summary>
    public string code = "";
}
