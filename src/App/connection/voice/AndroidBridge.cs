namespace Aldimor.Connection;

/// <summary>What the speech recogniser calls back.</summary>
public interface IAndroidBridge
{
    /// <param name="heard">The alternatives, joined by "~".</param>
    void OnResult(string heard);

    void Status(string status);
}

/// <summary>
/// Voice commands. The page on show registers its commands and its icon; what the recogniser hears is matched against them exactly.
/// There is one bridge for the whole run.
/// </summary>
public sealed class AndroidBridge : Behaviour, IAndroidBridge
{
    public const string ANDROIDBRIDGE_GO_NAME = "AndroidBridge";

    /// <summary>The recogniser makes a sound as it stops, so it stays muted a little longer.</summary>
    private const float UnmuteDelaySeconds = 0.5f;

    private static AndroidBridge? speechReconitionInstance;

    private static readonly ProcessState Statics = new(() => speechReconitionInstance = null);

    /// <summary>By the phrase that triggers each, in the current language.</summary>
    private readonly Dictionary<string, Action> comands = [];
    private SpeechIcon? icon;

    /// <summary>The bridge, once a home scene has made it.</summary>
    public static AndroidBridge? Current => speechReconitionInstance.Alive();

    public bool isEnabled { get; private set; }

    /// <summary>The root object for a home scene; null when an earlier scene has made it.</summary>
    public static SceneObject? Root() => Current == null ? new SceneObject(ANDROIDBRIDGE_GO_NAME).With(new AndroidBridge()) : null;

    public void Enable()
    {
        isEnabled = true;
        StartListeningAndMute();
    }

    public void Disable()
    {
        isEnabled = false;
        icon.Alive()?.Disable();
        StopListeningAndUnMute();
    }

    /// <summary>Does nothing once voice commands are off, although a clip that interrupted them may end later.</summary>
    public void StartListeningAndMute()
    {
        if (!isEnabled)
            return;

        StopAllRoutines();
        Tablet.Voice.MuteAudio();
        Tablet.Voice.StartListening();
    }

    public void StopListeningAndUnMute()
    {
        Tablet.Voice.StopListening();
        After(UnmuteDelaySeconds, Tablet.Voice.UnMuteAudio);
    }

    /// <summary>Forgets all commands, and takes the icon of the page that is about to register its own.</summary>
    public void ClearComands(SpeechIcon? icon)
    {
        this.icon = icon;
        comands.Clear();
        Show(SpeechIcon.SpeechSTATUS.listening);
    }

    /// <param name="code">The translation key of the phrase. One that is registered already keeps its command.</param>
    public void AddComand(string code, Action comand) => comands.TryAdd(I18nMgr.instance._(code), comand);

    public void OnResult(string heard)
    {
        Show(SpeechIcon.SpeechSTATUS.elaboration);
        var understood = false;
        foreach (var alternative in heard.Split('~'))
        {
            // The table outlives the scenes, and so may hold the commands of a page that has gone.
            if (!comands.TryGetValue(alternative, out var comand) || comand.Target is Component { IsDestroyed: true })
                continue;
            understood = true;
            comand();
        }

        if (!understood)
            Show(SpeechIcon.SpeechSTATUS.nonReconized);
    }

    public void Status(string status)
    {
        SpeechIcon.SpeechSTATUS? shown = status switch
        {
            "Ready" or "Start" => SpeechIcon.SpeechSTATUS.listening,
            "Beginning" => SpeechIcon.SpeechSTATUS.hearing,
            "End" => SpeechIcon.SpeechSTATUS.elaboration,
            "Stop" => SpeechIcon.SpeechSTATUS.inactive,
            _ => null,
        };
        if (shown is { } state)
            Show(state);
    }

    protected override void OnCreate()
    {
        if (Current != null)
        {
            Object.Destroy();
            return;
        }

        speechReconitionInstance = this;
        Stage.Keep(Object);
    }

    private void Show(SpeechIcon.SpeechSTATUS state)
    {
        if (isEnabled)
            icon.Alive()?.ChangeStatus(state);
    }
}
