using static Aldimor.Patient.PerformSequence;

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
    public ExerciseJson[] saved_sequences_exercises = [];
}
