namespace Aldimor.Storage.Legacy;

/// <summary>An exercise that a patient was given.</summary>
public sealed class ExercisePatient : Entity
{
    public enum ExeState
    {
        DONE,
        UNDONE,
        SKIPPED,
    }

    public int user_id { get; set; }
    public string code { get; set; } = "";
    public int experience { get; set; }
    public Activity.Typology typology { get; set; }
    public string execution_date { get; set; } = "";
    public ExeState state { get; set; }

    internal override string Table => "exercises";
}
