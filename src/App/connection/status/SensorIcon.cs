namespace Aldimor.Connection;

/// <summary>An animated image of the sensor's link, with a battery bar. It raises the scene's notice when the battery is low.</summary>
public abstract class SensorIcon : Behaviour
{
    private const float FrameSeconds = 1f / 24, FirstLevelSeconds = 10;

    /// <summary>The time between two reads of an XSens sensor's battery: every picture of it, and the low-battery notice, agree within it.</summary>
    private const float WatchSeconds = 1;
    private const int PatientScanAttempts = 4;

    /// <summary>A battery at this percentage or under is low, and the patient is told to charge the device.</summary>
    public const int LowLevel = 19;

    /// <summary>The battery bar, which shows while the sensor is connected.</summary>
    public Image bar = null!;

    /// <summary>The level as a number, if the icon has one beside it.</summary>
    public Text? levelText;

    private Sprite[] sprites = [];
    private bool? showsConnected;
    private int cnt;
    private double lastFrame;
    private bool watching;
    private int shownLevel;

    /// <summary>An XSens sensor reads 0 until its first battery packet, and that is no reason for a notice.</summary>
    private bool trueBatteryValue;

    /// <summary>The key of the device's name, where the scene may show either of two devices; else null.</summary>
    public virtual string? DeviceKey => null;

    /// <summary>Whether the icon stands for the ring alone (true), the motion sensor alone (false), or whichever is in use (null).</summary>
    public virtual bool? StandsForRing => null;

    /// <summary>Whether the device that the icon stands for is the one on the link, which the other device may hold instead.</summary>
    public virtual bool HoldsLink => true;

    /// <summary>Whether the bar shows a level that was read.</summary>
    public bool HasLevel { get; private set; }

    protected static bool UsesXSens => Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS;

    protected static InputDevice? Device => ConnectSensor.appDevMgr.Alive()?.devMgr.device(Helper.ConfigData().address);

    protected abstract Reminder ChargeReminder { get; }

    protected abstract Reminder ErrorReminder { get; }

    /// <summary>The scene's start buttons, which tell whether a link that is off is about to be looked for.</summary>
    protected List<IDeviceStart> starts = [];

    private Sprite? off;

    protected static bool IsSearching(string state) => state is BleState.Scanning or BleState.Connecting or BleState.NotConnected;

    // Hiding the icon ended its battery routine.
    protected override void OnEnable() => watching = trueBatteryValue = false;

    protected override void OnStart() => starts = Stage.FindAll<IDeviceStart>(includeInactive: true);

    /// <summary>
    /// The searching animation while a link is looked for, as the words beside the icon say; a link that is off, with nothing under way,
    /// rests on a still picture, so that the icon shows no work that is not being done.
    /// </summary>
    protected void ShowUnlinkedSensor(string state)
    {
        if ((state != BleState.NotConnected && HoldsLink) || SensorCaption.IsSearching(starts, state, StandsForRing))
        {
            ShowSearching(state, loop: true);
            return;
        }

        ForgetLevel();
        ShowStill(off ??= SensorSprites.Off());
    }

    protected void ShowSearching(string state, bool loop)
    {
        Play(connected: false, loop);
        ForgetLevel();
        if (state == BleState.Scanning && VornLib.instance.BLEGetScanAttempt() > PatientScanAttempts
            && Helper.Find("SensorErrorImage") is not { IsActiveSelf: true } && ErrorReminder.Take())
            Helper.Find("Graph")?.SetActive(false);
    }

    /// <summary>The link is gone, and the next device to connect has a battery of its own.</summary>
    protected void ForgetLevel()
    {
        bar.Object.SetActive(false);
        HasLevel = false;
        StopAllRoutines();
        watching = trueBatteryValue = false;
    }

    /// <summary>Shows a picture that does not move in place of the animation, which starts afresh when it is played again.</summary>
    protected void ShowStill(Sprite? sprite)
    {
        showsConnected = null;
        Object.Require<Image>().Sprite = sprite;
    }

    /// <summary>
    /// Advances the animation, at 24 frames a second, from a first picture that shows for a whole animation frame. Without a loop it stays
    /// on its last frame, and then no longer looks at the time.
    /// </summary>
    protected void Play(bool connected, bool loop)
    {
        if (showsConnected != connected)
        {
            (showsConnected, cnt, lastFrame) = (connected, 0, Time.Now);
            sprites = connected ? SensorSprites.Connected() : SensorSprites.Searching();
            Object.Require<Image>().Sprite = sprites[0];
        }
        if ((!loop && cnt == sprites.Length - 1) || Time.Now - lastFrame < FrameSeconds)
            return;

        lastFrame = Time.Now;
        var last = sprites.Length - 1;
        cnt = loop ? (cnt + 1) % last : Math.Min(cnt + 1, last);
        Object.Require<Image>().Sprite = sprites[cnt];
    }

    /// <summary>Follows the connected motion sensor's battery.</summary>
    protected void CheckBattery(bool warn = true)
    {
        if (Device is not { } device)
            return;

        if (UsesXSens && !watching)
            StartRoutine(WatchBattery());

        var level = device.GetBattery();
        if (!UsesXSens && level == 0)
        {
            OnZeroLevel();
            return;
        }
        if (!UsesXSens)
            ShowLevel(level);
        if (warn && (trueBatteryValue || !UsesXSens))
            WarnIfLow(level);
    }

    /// <summary>A connected Quib sensor has reported no charge at all.</summary>
    protected abstract void OnZeroLevel();

    /// <summary>A new level has been read from an XSens sensor.</summary>
    protected virtual void OnLevelWatched(int percent)
    {
    }

    protected void ShowLevel(int percent)
    {
        (HasLevel, shownLevel) = (true, percent);
        bar.FillAmount = percent / 100f;
        bar.Color = percent <= LowLevel ? Colors.Alarm : Colors.Text;
        levelText?.Value = DbText.Of(percent);
    }

    /// <param name="ofRing">The level is the oximeter ring's, which the notice names and shows in place of the motion sensor.</param>
    protected void WarnIfLow(int percent, bool ofRing = false)
    {
        if (percent > LowLevel || Helper.Find("SensorChargeImage") is not { IsActiveSelf: false } notice || !ChargeReminder.Take())
            return;

        notice.Get<ChargeNotice>()?.ofRing = ofRing;
        notice.SetActive(true);
    }

    private IEnumerator WatchBattery()
    {
        watching = true;
        var giveUp = Time.Now + FirstLevelSeconds;
        while (Device?.GetBattery() is null or 0 && Time.Now < giveUp)
            yield return null;

        while (Device is { } device)
        {
            var level = device.GetBattery();
            if (!HasLevel || level != shownLevel)
                OnLevelWatched(level);
            ShowLevel(level);
            trueBatteryValue = true;
            yield return Wait.Seconds(WatchSeconds);
        }
        watching = trueBatteryValue = false;
    }
}
