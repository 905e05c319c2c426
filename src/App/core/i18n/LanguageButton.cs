namespace Aldimor.Core;

/// <summary>
/// A language of the settings page: a tap only marks it, and <see cref="SaveLanguage"/> switches to it. Its children are the label
/// "Text", the mark "Image" (or the round frame "Image" with its mark "Image" inside) and "SpinnerImage".
/// </summary>
public sealed class LanguageButton : LanguageSwitch
{
    protected override string UpdaterName => "TranslationUpdate";

    private SaveLanguage Saver => save.Require<SaveLanguage>();

    public void OnClick()
    {
        Object.MarkedChosen(true);
        foreach (var other in otherButtons)
            other.MarkedChosen(false);
        Saver.selected = this;
        Saver.HideText();
        save.Require<Button>().Interactable = true;
    }

    /// <summary>Stores this language and switches to it.</summary>
    public void SetThisLanguage()
    {
        save.Require<Button>().Interactable = false;
        Configure();
        Config.Current.Write();
        UpdateTranslations();
    }

    public override void UpdateTranslations()
    {
        base.UpdateTranslations();
        Saver.first = true;
    }

    protected override void OnDownloaded() => Saver.ShowText();

    protected override void OnRefused()
    {
        Saver.first = false;
        Config.Current.Write();
    }

    protected override void ShowChoice() => Object.MarkedChosen(IsConfigured);
}
