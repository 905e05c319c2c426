namespace Aldimor.Accounts;

/// <summary>An entry of the console's side menu.</summary>
public sealed class ImgOnBtnClick : Behaviour
{
    /// <summary>The section: "users", "exercises" or "settings".</summary>
    public required string code;

    /// <summary>The panels of all sections. The chosen section shows its own afterwards.</summary>
    public required IReadOnlyList<SceneObject> panels;

    /// <summary>Tells the whole console that the section changes: the entries go grey, and the lists drop their rows.</summary>
    public void Announce(string section) => Object.Root.Broadcast(nameof(ClickedBtn), section);

    /// <summary>Highlights the entry and closes the panels. Only the patient list keeps the picked patient.</summary>
    public void OnClick()
    {
        SetProps(highlighted: true);
        foreach (var panel in panels)
            panel.SetActive(false);
        if (code != "users")
            User.id = "";
    }

    /// <summary>An entry was chosen.</summary>
    public void ClickedBtn() => SetProps(highlighted: false);

    public void SetProps(bool highlighted) => Object.Require<Highlight>().IsOn = highlighted;
}
