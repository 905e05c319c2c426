namespace Aldimor.Patient;

/// <summary>
/// The foot of the programme that is looked at from the home, which has no start of its own: it says where the session starts and
/// what the home's start waits for. Where the programme shows no card, its empty state says why, and this says nothing.
/// </summary>
public sealed class ProgramStartHint : Behaviour
{
    public required ProgramList list;

    public Text text = null!;

    /// <summary>The key of what the home's start waits for, for a session that has cards to show.</summary>
    public static string Key =>
        DownloadManager.is_running ? "HOME_HINT_DOWNLOADING"
        : !VornLib.HasPlugin ? "NO_SENSOR_LINK"
        : !EnableSensor.HasAddress ? "HOME_HINT_ADDRESS"
        : "PROGRAM_START_AT_HOME";

    protected override void OnUpdate()
    {
        var shown = !list.empty.IsActiveSelf && list.cards.Children.Count > 0;
        text.Object.SetActive(shown);
        if (shown)
            text.Value = I18nMgr.instance._(Key);
    }
}
