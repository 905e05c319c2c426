/*
 * Starts its timer anew whenever it is enabled; an update then writes the seconds, takes off the
 * frame's time and switches the object off.
 */
namespace Aldimor.Session;

/// <summary>Shows the seconds left before the guide's calibration, for one frame each time it is shown.</summary>
public sealed class CalibCountdown : Behaviour
{
    public const string ObjectName = "[New] Calibration _CalibCountdown";

    public required VideoEnv VEnv;
    public Text CountdownText_ = null!;
    public SpeechIcon icon = null!;
    public float startTimer;

    private float timer;

    protected override void OnEnable()
    {
        timer = startTimer;
        VoiceCommands.Offer(icon);
        icon.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // An active modal holds the count but not the switching off. Without a live Base there is
        // no modal, and the count goes on.
        if (Base.instance.Alive()?.guiMgr.currentModal is not { Object.IsActive: true } && timer > 0)
        {
            CountdownText_.Value = $"{timer:0}";
            timer -= Time.Delta;
            if (timer < 0)
                VEnv.calibrate(fake: false);
        }

        Object.SetActive(false);
    }
}
