namespace Aldimor.Patient;

/// <summary>The first page of the home. It greets the patient and says what the start button is waiting for.</summary>
public sealed class TodayPage : Behaviour
{
    /// <summary>After so long without a link, the advice is to check the sensor.</summary>
    private const float PatienceSeconds = 20;

    private const string ReadyKey = "HOME_HINT_READY";


    public required EnableSensor start;
    public Text greeting = null!;
    public Text hint = null!;

    /// <summary>The session's number, which gives way to <see cref="restTitle"/> on a day without one.</summary>
    public SceneObject sessionTitle = null!;

    public SceneObject restTitle = null!;
    public SceneObject spinner = null!;

    private string noSessionKey = "";

    /// <summary>Tells of a programme that did not arrive, which is no day of rest.</summary>
    public MissingProgramme missing = null!;
    private bool doneToday;

    /// <summary>Today's session was counted, but broken off with exercises left, which a start goes on with.</summary>
    private bool unfinished;
    private bool programWasOpen;
    private float waitedSeconds;

    /// <summary>What a full disk kept waiting when the page was made, as <see cref="SpaceWait.Changes"/> counts it.</summary>
    private int spaceChanges;

    /// <summary>The exercises of today's session that the tablet's catalogue lacks, which the session runs without.</summary>
    private IReadOnlyList<string> unloaded = [], leftOut = [], partlyLeftOut = [];

    /// <summary>The end of a content update, which may have brought exercises that were missing.</summary>
    private UpdateEnd updateEnd;

    /// <summary>The day for which the page was made. A home left open overnight shows the next day's session in the morning.</summary>
    private DateTime shownDay;

    private RefusalHint refused;

    private string HintKey =>
        DownloadManager.is_running ? "HOME_HINT_DOWNLOADING"
        : !start.sessionValid || start.IsHeldBack ? NoSessionKey
        : !EnableSensor.HasAddress ? "HOME_HINT_ADDRESS"
        : start.lacksSensorLink ? "NO_SENSOR_LINK"
        : start.wasButtonPressed ? EnableSensor.ConnectingHint(waitedSeconds >= PatienceSeconds)
        : BufferedRequestsMgr.SignInRefused ? QueueNotice.SignInHint
        : BufferedRequestsMgr.WaitsLong ? QueueNotice.WaitingHint
        // Results that the clinic lacks outweigh the words of a day done or ready, but not what a full disk or missing exercises mean
        // for the session to come.
        : refused.Key() is { } kept && (doneToday || unloaded.Count == 0 && StorageNotice.Ready(ReadyKey) == ReadyKey) ? kept
        : doneToday ? (unfinished ? "HOME_HINT_UNFINISHED" : "HOME_HINT_DONE")
        : StorageNotice.Ready(ReadyKey);

    /// <summary>Why the start is off; a day whose session was done says so first.</summary>
    private string NoSessionKey => doneToday && noSessionKey == Programme.NotStoredHintKey ? "HOME_HINT_DONE_NOT_STORED" : noSessionKey;

    protected override void OnEnable()
    {
        spaceChanges = SpaceWait.Changes;
        shownDay = Clock.Today;
        ReadProgramme();
        updateEnd.Reset();
        refused.Reset();
        doneToday = SessionNumberText.LastSession() >= SessionNumberText.ShownNumber();
        unfinished = doneToday && Programme.TodaysSessionUnfinished();
    }

    /// <summary>It follows what others change, and shows the next day when it comes; a start under way counts its seconds.</summary>
    protected override TimeSpan? StillUntil =>
        start.wasButtonPressed || Clock.Today != shownDay ? null : Clock.Elapsed + (shownDay.AddDays(1) - Clock.Now);

    protected override void OnUpdate()
    {
        if (Clock.Today != shownDay && !start.wasButtonPressed)
            ShowAgain("A new day: the home shows its session.");
        else if (SpaceWait.Changes != spaceChanges && !start.wasButtonPressed)
            ShowAgain("What a full disk keeps out has changed: the home reads the programme again.");
        if (updateEnd.Passed())
            ReadProgramme();
        waitedSeconds = start.wasButtonPressed ? waitedSeconds + Time.Delta : 0;
        greeting.Value = $"{I18nMgr.instance._("HOME_HELLO")}, {User.name}";
        // A session that is ready but lacks exercises says so in the programme's own words, before the patient starts it.
        var key = HintKey;
        // What a full disk keeps follows the words of what was done.
        var noted = key is "HOME_HINT_DONE" or "HOME_HINT_UNFINISHED" || RefusalHint.Is(key);
        hint.Value = key == ReadyKey && unloaded.Count > 0
            ? ProgramList.UnloadedText(unloaded, ProgramList.MaxNamedUnloadedBriefly, leftOut, partlyLeftOut)
            : I18nMgr.instance._(key) + (noted ? StorageNotice.UnstoredNote : StorageNotice.LostNote);
        spinner.SetActive(start.wasButtonPressed || DownloadManager.is_running);
        // A programme that a full disk kept out, or whose exercises cannot be run, is no day of rest.
        var planned = start.sessionValid || start.IsHeldBack;
        sessionTitle.SetActive(planned);
        restTitle.SetActive(!planned);
        ShowButtonsAfterProgram();
    }

    private void ReadProgramme()
    {
        noSessionKey = Programme.WhyNoSessionBriefly();
        var preview = Programme.TodaysPreview();
        (unloaded, leftOut, partlyLeftOut) = (preview?.Unloaded ?? [], preview?.LeftOut ?? [], preview?.PartlyLeftOut ?? []);
        missing.Read();
    }

    /// <summary>Makes the page again, with the number, the dots and the start button of the day and of what is stored.</summary>
    public void ShowAgain(string why)
    {
        Log.Info(why);
        Object.SetActive(false);
        Object.SetActive(true);
    }

    private void ShowButtonsAfterProgram()
    {
        var isOpen = start.program is { IsActiveSelf: true };
        if (programWasOpen && !isOpen)
            start.buttonsGroup?.SetActive(true);
        programWasOpen = isOpen;
    }
}
