/*
 * Switches panels by index, at creation and on request, through a rule that TabGroup shares for
 * its pages.
 */
namespace Aldimor.GUI;

/// <summary>Shows exactly one of its panels.</summary>
public sealed class PanelGroup : Behaviour
{
    public SceneObject[] panels = [];
    public int panelIndex;

    public void ShowCurrentPanel() => ShowOnly(panels, panelIndex);

    public void SetPageIndex(int index)
    {
        panelIndex = index;
        ShowCurrentPanel();
    }

    /// <summary>
    /// An index outside the sequence, such as 3 among three objects, deactivates them all.
    /// </summary>
    internal static void ShowOnly(IEnumerable<SceneObject> objects, int shown)
    {
        foreach (var (index, member) in objects.Index())
            member.SetActive(index == shown);
    }

    protected override void OnCreate() => ShowCurrentPanel();
}
