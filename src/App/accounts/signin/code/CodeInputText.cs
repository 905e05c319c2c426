namespace Aldimor.Accounts;

/// <summary>A code in boxes. The typing goes into one field that is not shown, and each character is mirrored into its box.</summary>
public sealed class CodeInputText : Behaviour
{
    private const float CaretBorder = 4, WrongBorder = 3;

    public static readonly Color OriginalColor = Color.FromBytes(53, 56, 70);
    public static readonly Color WrongInputColor = Color.FromBytes(255, 60, 58);

    /// <summary>Whether the boxes show a refused code.</summary>
    private bool IsWrong => CodeContainers.Length > 0 && CodeContainers[0].Require<Image>().Color != OriginalColor;

    public InputField InputField = null!;
    public SceneObject[] CodeContainers = [];
    public SceneObject wrongCodeMessage = null!, serverMessage = null!;

    /// <summary>Can be pressed, also by Enter, once the code is complete.</summary>
    public Button? ButtonToActivate;

    public int charLimit => CodeContainers.Length;

    /// <summary>Exactly as typed.</summary>
    public string Text => InputField.Value;

    /// <summary>
    /// Turns the boxes red until the code is edited. White reads too faintly on a bright red, so they take a dark red, and a red edge
    /// where the caret is not.
    /// </summary>
    public void WrongCode()
    {
        Paint(Colors.AlarmSurface);
        wrongCodeMessage.SetActive(true);
        ButtonToActivate?.Interactable = false;
    }

    /// <summary>
    /// Says why a sign-in failed, in place of what the last one said. When the server is to blame, the code stands ready for another try.
    /// </summary>
    public void ShowFailure(Response response, LoginInfo tried)
    {
        if (tried.HasSixCharCode)
            InputField.Value = tried.Code;
        Refresh();
        if (SignInStage.IsServerFault(response))
            SignInStage.ShowServerFault(serverMessage, response);
        else
            WrongCode();
        OpenInputField(charLimit);
    }

    public void OpenInputField(int index)
    {
        Focus.Set(InputField);
        InputField.Caret = Math.Min(index, Text.Length);
    }

    protected override void OnCreate()
    {
        InputField.Limit = charLimit;
        InputField.Changed += _ => Refresh();
        InputField.Submitted += _ => SignInKeys.Press(ButtonToActivate);
        foreach (var box in CodeContainers)
            box.Require<OnPointerClickDetection>().clickDetected += OpenInputField;
        Refresh();
    }

    protected override void OnStart() => OpenInputField(charLimit);

    protected override void OnUpdate()
    {
        var wrong = IsWrong;
        foreach (var (index, box) in CodeContainers.Index())
        {
            var caret = Focus.Current == InputField && index == Math.Min(InputField.Caret, charLimit - 1);
            var image = box.Require<Image>();
            image.BorderWidth = caret ? CaretBorder : wrong ? WrongBorder : 0;
            image.BorderColor = caret || !wrong ? Colors.Accent : WrongInputColor;
        }
    }

    private void Refresh()
    {
        Porting();
        ValidateCode();
    }

    private void Porting()
    {
        var code = Text.ToUpperInvariant();
        foreach (var (index, box) in CodeContainers.Index())
            box.Set<Text>(label => label.Value = index < code.Length ? code[index].ToString() : "");
        Paint(OriginalColor);
        wrongCodeMessage.SetActive(false);
        serverMessage.SetActive(false);
    }

    private void ValidateCode() => ButtonToActivate?.Interactable = Text.Length == charLimit;

    private void Paint(Color color) => Array.ForEach(CodeContainers, box => box.Tinted(color));
}
