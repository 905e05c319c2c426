namespace Aldimor.GUI;

/// <summary>A tab bar. A tab's place among its siblings is the index of its page.</summary>
public sealed class TabGroup : Behaviour
{
    private static readonly Color Idle = Color.White.WithAlpha(0.23f);
    private static readonly Color Hovered = Color.White.WithAlpha(0.75f);

    public List<TabButton> tabButtons = [];
    public TabButton? selectedTab;
    public List<SceneObject> pageToSwap = [];
    public PanelGroup? panelGroup;

    /// <summary>Adds a tab, and selects it if it is named like the one chosen last in any scene.</summary>
    public void Subscribe(TabButton button)
    {
        if (TabMgr.instance?.lastSelectedTab == button.Name)
            OnTabSelected(button);
        tabButtons.Add(button);
        ResetTabs();
    }

    public void OnTabEnter(TabButton button)
    {
        ResetTabs();
        if (button != selectedTab)
            button.image.Color = Hovered;
    }

    public void OnTabExit(TabButton button) => ResetTabs();

    public void OnTabSelected(TabButton button)
    {
        selectedTab?.Deselect();
        selectedTab = button;
        button.Select();
        ResetTabs();
        button.image.Color = Color.White;

        var index = button.Object.SiblingIndex;
        PanelGroup.ShowOnly(pageToSwap, index);
        panelGroup?.SetPageIndex(index);
        TabMgr.instance?.lastSelectedTab = button.Name;
    }

    /// <summary>Dims every tab but the selected one.</summary>
    public void ResetTabs()
    {
        foreach (var tab in tabButtons.Where(tab => tab != selectedTab))
            tab.image.Color = Idle;
    }
}
