namespace Aldimor.Connection;

/// <summary>
/// The button that stores the address in the field "BTInput", as it was typed. An open connection is not changed. An address that is
/// begun but not complete is not stored over the one the tablet has: the settings stay unsaved, and <see cref="notSaved"/> says why.
/// </summary>
public sealed class Save : Behaviour
{
    /// <summary>The confirmation.</summary>
    public SceneObject saveResult = null!;

    /// <summary>Says that nothing was saved, because the address in the field is not complete.</summary>
    public SceneObject notSaved = null!;

    public void OnClick()
    {
        var typed = Helper.Require("BTInput").Require<InputField>().Value;
        if (BTAddress.IsIncomplete(typed))
        {
            notSaved.SetActive(true);
            return;
        }

        Helper.ConfigData().address = typed;
        Config.Current.Write();
        Show(saved: true, changed: false);
    }

    /// <summary>There is a change to save.</summary>
    public void HideText() => Show(saved: false, changed: true);

    /// <summary>The address has been edited since the refusal.</summary>
    public void HideRefusal() => notSaved.SetActive(false);

    protected override void OnEnable() => Show(saved: false, changed: false);

    private void Show(bool saved, bool changed)
    {
        saveResult.SetActive(saved);
        notSaved.SetActive(false);
        Object.Require<Button>().Interactable = changed;
    }
}
