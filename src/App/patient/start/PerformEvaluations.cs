namespace Aldimor.Patient;

/// <summary>A development aid: a button that only writes to the log.</summary>
public sealed class PerformEvaluations : Behaviour
{
    public void OnClick() => Log.Info("evaluations");
}
