namespace Aldimor.Connection;

/// <summary>The button that stores the address in the field "BTInput", as it was typed. An open connection is not changed.</summary>
public sealed class Save : Behaviour
{
    /// <summary>The confirmation.</summary>
    public SceneObject saveResult = null!;

    public void OnClick()
    {
        Helper.ConfigData().address = Helper.Require("BTInput").Require<InputField>().Value;
        Config.Current.Write();
        Show(saved: true, changed: false);
    }

    /// <summary>There is a change to save.</summary>
    public void HideText() => Show(saved: false, changed: true);

    protected override void OnEnable() => Show(saved: false, changed: false);

    private void Show(bool saved, bool changed)
    {
        saveResult.SetActive(saved);
        Object.Require<Button>().Interactable = changed;
    }
}
