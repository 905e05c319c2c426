namespace Aldimor.Patient;

/// <summary>Hides its object from a clinician.</summary>
public sealed class OnlyHome : Behaviour
{
    protected override void OnEnable() => Object.SetActive(!SignedIn.IsClinician);
}
