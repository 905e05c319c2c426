namespace Aldimor.Accounts;

/// <summary>Shows a patient whose account has moved their new code, and makes sure that they have written it down.</summary>
public sealed class AfterUpdateView : View
{
    /// <summary>Holds a text for each character.</summary>
    public SceneObject CodeObject = null!;

    /// <summary>The whole code, in the question.</summary>
    public Text CodeText = null!;
    public SceneObject ConfirmPanel = null!;

    public static void Spell(string code, SceneObject boxes)
    {
        foreach (var (text, character) in boxes.GetAllInChildren<Text>(includeInactive: true).Zip(code))
            text.Value = character.ToString();
    }

    /// <param name="data">The code.</param>
    public override void Enable(params object[] data)
    {
        base.Enable(data);
        CodeText.Value = data.FirstOrDefault()?.ToString() ?? "";
        Spell(CodeText.Value, CodeObject);
    }

    public void OnButtonClick() => ConfirmPanel.SetActive(true);

    public void OnConfirmButtonClick()
    {
        app.Notify(LoginNotification.ConfirmButtonClicked, this);
        ConfirmPanel.SetActive(false);
    }
}
