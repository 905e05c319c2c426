namespace Aldimor.Accounts;

/// <summary>The button that opens the empty form for a new patient.</summary>
public sealed class NewUserButton : Behaviour
{
    public required RegisterBtn registerButton;

    public void OnClick() => registerButton.Open(patientId: null);
}
