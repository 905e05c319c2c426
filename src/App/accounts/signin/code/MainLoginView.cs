namespace Aldimor.Accounts;

/// <summary>The six boxes, the button that signs in with them, and the way to the other sign-ins.</summary>
public sealed class MainLoginView : View
{
    public CodeInputText Code = null!;

    public void OnButtonLoginClicked() => app.Notify(LoginNotification.ButtonClicked, this, Code.Text);

    public void ToOldLogin() => app.Notify(LoginNotification.SwitchLogin, this);

    public void InputCodeRed() => Code.WrongCode();
}
