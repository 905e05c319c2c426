/*
 * A click marks its own tab as chosen, hides the other panels and shows its own last, so that one
 * ends up visible.
 */
namespace Aldimor.Accounts;

/// <summary>A tab of the console's settings.</summary>
public sealed class SettingsPanel : Behaviour
{
    public required SceneObject thisPanel;
    public required IReadOnlyList<SceneObject> otherPanels;

    public void OnClick()
    {
        Object.Require<Highlight>().Choose();
        foreach (var panel in otherPanels)
            panel.SetActive(false);
        thisPanel.SetActive(true);
    }
}
