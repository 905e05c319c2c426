namespace Aldimor.Accounts;

/// <summary>
/// A panel that shows the code left over from the link flow, for a screen without views. It hides itself when nobody is
/// remembered or the session has no such code.
/// </summary>
public sealed class GetCodeSixDigits : Behaviour
{
    public required SceneObject CodeObject;
    public required Text ShowCodeText;
    public required SignInStage stage;

    public string CodeString { get; private set; } = "";

    public void DisplayCode() => ShowCodeText.Value = CodeString;

    public void DeleteCredentialFromDB() => LoginInfo.Forget();

    protected override void OnEnable()
    {
        var code = LoginInfo.Remembered == null ? "" : DB.Current.First("session", ["LinkCode"])?["LinkCode"];
        if (code == null)
            return;

        CodeString = code;
        if (CodeString == "")
        {
            Object.SetActive(false);
            return;
        }

        stage.ShowForm();
        AfterUpdateView.Spell(CodeString, CodeObject);
    }
}
