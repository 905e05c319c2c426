namespace Aldimor.Accounts;

/// <summary>For a test set-up: types the login that it is given into the e-mail form and presses its button. No scene has one.</summary>
public sealed class AutoFillLoginPanel : Behaviour
{
    public required string UserName, Password;

    public void AutoFill()
    {
        Stage.Find("Username")?.Get<InputField>()?.Value = UserName;
        Stage.Find("Password")?.Get<InputField>()?.Value = Password;
        SignInKeys.Press((Stage.Find("LoginButton") ?? Stage.Find("LoginButtonEmail"))?.Get<Button>());
    }

    protected override void OnStart() => Stage.Keep(Object);
}

/// <summary>For the button that sets an <see cref="AutoFillLoginPanel"/> off.</summary>
public sealed class AutoFillLoginPanelTouch : Behaviour
{
    public required AutoFillLoginPanel AFillLoginPanel;

    public void AutoFill() => AFillLoginPanel.AutoFill();
}
