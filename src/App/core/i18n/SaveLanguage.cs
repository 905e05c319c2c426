namespace Aldimor.Core;

/// <summary>The save button of the settings page's language choice.</summary>
public sealed class SaveLanguage : Behaviour
{
    public LanguageButton? selected;

    /// <summary>The confirmation.</summary>
    public SceneObject saveResult = null!;

    /// <summary>The last save has not been confirmed yet.</summary>
    public bool first;

    public void OnClick() => selected?.SetThisLanguage();

    /// <summary>Shows the confirmation, once for each save.</summary>
    public void ShowText()
    {
        if (first)
            saveResult.SetActive(true);
        first = false;
    }

    public void HideText() => saveResult.SetActive(false);

    protected override void OnEnable()
    {
        Object.Require<Button>().Interactable = false;
        HideText();
    }
}
