namespace Aldimor.Patient;

/// <summary>
/// Shows the graphs of a patient who has a session with a score, and else the words that say there is none: the partner edition's runs
/// alone give them nothing to draw.
/// </summary>
public sealed class HistorySwitch : Behaviour
{
    public SceneObject graphs = null!;
    public SceneObject empty = null!;

    protected override void OnEnable()
    {
        var hasHistory = History.Scored().Count > 0;
        graphs.SetActive(hasHistory);
        empty.SetActive(!hasHistory);
    }
}
