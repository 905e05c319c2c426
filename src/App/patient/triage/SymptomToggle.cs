namespace Aldimor.Patient;

/// <summary>A symptom of the triage. Creating one puts its toggle at the end of the container.</summary>
public sealed class SymptomToggle
{
    public SymptomToggle(int index, SceneObject container, string code, string text)
    {
        Index = index;
        Code = code;
        SymptomText = text;
        TriageScreen.Symptom.Instantiate(container, toggle => toggle.GetInChildren<Text>(includeInactive: true)!.Value = text);
    }

    /// <summary>The position of its toggle in the container.</summary>
    public int Index { get; }

    public string SymptomText { get; }

    public string Code { get; }
}
