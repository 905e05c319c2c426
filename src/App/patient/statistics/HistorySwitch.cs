namespace Aldimor.Patient;

/// <summary>Shows the graphs of a patient who has a history, and else the words that say there is none.</summary>
public sealed class HistorySwitch : Behaviour
{
    public SceneObject graphs = null!;
    public SceneObject empty = null!;

    protected override void OnEnable()
    {
        var hasHistory = History.Sessions().Count > 0;
        graphs.SetActive(hasHistory);
        empty.SetActive(!hasHistory);
    }
}
