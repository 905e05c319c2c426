namespace Aldimor.Patient;

/// <summary>The home's settings. Leaving them through the side menu discards unsaved choices, as the back button does.</summary>
public sealed class SettingsPage : Behaviour
{
    public required BackFromSettings back;
    public required Save save;

    protected override void OnUpdate()
    {
        if (save.Object.Require<Button>().Interactable)
            save.saveResult.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Otherwise the whole scene is ending.
        if (!Object.IsActiveSelf)
            back.OnClick();
    }
}
