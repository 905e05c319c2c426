namespace Aldimor.GUI;

/// <summary>Remembers the tab chosen last across scene loads.</summary>
public sealed class TabMgr : Behaviour
{
    /// <summary>The name of the tab's object.</summary>
    public string? lastSelectedTab;

    public static TabMgr? instance { get => field.Alive(); private set; }

    private static readonly ProcessState Statics = new(() => instance = null);

    public void SaveLastTabSelected() => instance?.lastSelectedTab = lastSelectedTab;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Stage.Keep(Object);
    }
}
