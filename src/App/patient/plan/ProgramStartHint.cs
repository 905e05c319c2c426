namespace Aldimor.Patient;

/// <summary>
/// The foot of the programme that is looked at from the home: its start, which goes back to the home and starts the session there, or,
/// while the home's start waits for something, what it waits for. Where the programme shows no card, its empty state says why, and
/// this says nothing.
/// </summary>
public sealed class ProgramStartHint : Behaviour
{
    public required ProgramList list;

    public Text text = null!;

    /// <summary>Shows when nothing holds the home's start back.</summary>
    public SceneObject start = null!;

    /// <summary>The key of what the home's start waits for, for a session that has cards to show; null when it waits for nothing.</summary>
    public static string? Key =>
        DownloadManager.is_running ? "HOME_HINT_DOWNLOADING"
        : !VornLib.HasPlugin ? "NO_SENSOR_LINK"
        : !EnableSensor.HasAddress ? "HOME_HINT_ADDRESS"
        : null;

    /// <summary>Goes home, whose start is pressed as soon as the home can take it.</summary>
    public static void Start()
    {
        EnableSensor.startOnArrival = true;
        Stage.Load(SceneCatalog.Patient);
    }

    protected override void OnUpdate()
    {
        var shown = !list.empty.IsActiveSelf && list.cards.Children.Count > 0;
        var key = Key;
        text.Object.SetActive(shown && key != null);
        start.SetActive(shown && key == null);
        if (shown && key != null)
            text.Value = I18nMgr.instance._(key);
    }
}
