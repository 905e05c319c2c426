namespace Aldimor.Connection;

/// <summary>Spells out the patient's code for the companion application, a character to each text under "Code".</summary>
public sealed class TarvoNotInUsePanel : Behaviour
{
    public string PatientCode = "";

    protected override void OnEnable()
    {
        var code = Object.FindDescendant("Code") ?? throw new InvalidOperationException($"{Object.Path} has no \"Code\".");
        foreach (var (text, character) in code.GetAllInChildren<Text>(includeInactive: true).Zip(PatientCode))
            text.Value = character.ToString();
    }
}
