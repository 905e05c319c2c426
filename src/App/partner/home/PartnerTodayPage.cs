namespace Aldimor.Partner;

/// <summary>The first page of the partner edition's home. It lets one flow start at a time, and says what it is waiting for.</summary>
public sealed class PartnerTodayPage : Behaviour
{
    /// <summary>After so long without a link, the advice is to check the device.</summary>
    private const float PatienceSeconds = 20;

    private const float LockedAlpha = 0.6f;

    public required EnableSensor motion;
    public required IReadOnlyList<FlowButton> flows;
    public Text greeting = null!, hint = null!;
    public SceneObject sessionTitle = null!, restTitle = null!, spinner = null!, stopSearch = null!;
    public CanvasGroup buttons = null!;

    /// <summary>Tells of a programme that did not arrive, which is no day of rest.</summary>
    public MissingProgramme missing = null!;

    private string noSessionKey = "";
    private bool doneToday;

    /// <summary>
    /// Whether a movement session was stored today. A run of another kind counts the day's session done at the clinic, while the
    /// movement exercises are still to do.
    /// </summary>
    private bool movedToday;

    /// <summary>Today's movement session was left with exercises to do, which its start takes up again.</summary>
    private bool movementUnfinished;

    /// <summary>What counts the day's session done was all stopped before its end, as a pain stop does: the words must not say it done.</summary>
    private bool stoppedToday;
    private float waitedSeconds;

    /// <summary>What a full disk kept waiting when the page was made, as <see cref="SpaceWait.Changes"/> counts it.</summary>
    private int spaceChanges;

    /// <summary>The day for which the page was made: a home left open overnight shows the next day's session in the morning.</summary>
    private DateTime shownDay;

    /// <summary>The end of a content update, which may have brought exercises that were missing.</summary>
    private UpdateEnd updateEnd;

    private RefusalHint refused;

    private bool HasSession => motion.sessionValid && !motion.IsHeldBack || flows.Any(flow => flow.sessionValid);

    private bool AwaitsRing => flows.Any(flow => flow.wasButtonPressed);

    private bool IsListOpen => IsOpen(motion.program) || flows.Any(flow => IsOpen(flow.program));

    private string HintKey =>
        DownloadManager.is_running ? "HOME_HINT_DOWNLOADING"
        : !HasSession ? NoSessionKey
        : motion.lacksSensorLink || flows.Any(flow => flow.lacksSensorLink) ? "NO_SENSOR_LINK"
        : flows.Any(flow => flow.IsLooking) ? (waitedSeconds < PatienceSeconds ? "PARTNER_HINT_CONNECTING" : "PARTNER_HINT_NOT_FOUND")
        : AwaitsRing ? "PARTNER_HINT_CONNECTED"
        : motion.wasButtonPressed ? EnableSensor.ConnectingHint(waitedSeconds >= PatienceSeconds)
        : motion.IsHeldBack ? NoSessionKey
        : flows.Any(flow => flow.sessionValid && !flow.HasDevice) ? "PARTNER_HINT_ADDRESS"
        : motion.sessionValid && !EnableSensor.HasAddress ? "HOME_HINT_ADDRESS"
        : BufferedRequestsMgr.SignInRefused ? QueueNotice.SignInHint
        : BufferedRequestsMgr.WaitsLong ? QueueNotice.WaitingHint
        // Results that the clinic lacks outweigh the words of a day done or ready, but not a full disk's for the session to come, nor
        // what the patient was told after reporting symptoms today.
        : refused.Key() is { } kept && (doneToday || ReadyKey == ReadyAtRest) && Triage.ReportedToday is null ? kept
        : doneToday && motion.sessionValid && movementUnfinished ? "PARTNER_HINT_MOVEMENT_UNFINISHED"
        : doneToday && stoppedToday ? "PARTNER_HINT_DONE_STOPPED"
        : doneToday && motion.sessionValid && !movedToday ? "PARTNER_HINT_DONE_MOVEMENT_LEFT"
        : doneToday ? "PARTNER_HINT_DONE"
        : ReadyKey;

    /// <summary>Why the movement's start is off; a day whose session was done says so first.</summary>
    private string NoSessionKey => doneToday && noSessionKey == Programme.NotStoredHintKey ? "PARTNER_HINT_DONE_NOT_STORED" : noSessionKey;

    private const string ReadyAtRest = "PARTNER_HINT_READY";

    /// <summary>The words of a session ready to start, or those of a full disk.</summary>
    private static string ReadyKey => StorageNotice.Ready(ReadyAtRest);

    protected override void OnEnable()
    {
        spaceChanges = SpaceWait.Changes;
        shownDay = Clock.Today;
        noSessionKey = Programme.WhyNoSessionBriefly();
        missing.Read();
        updateEnd.Reset();
        refused.Reset();

        // One exercise of any kind counts the day's session done, and its other exercises stay on offer for the rest of the day.
        doneToday = SessionNumberText.LastSession() >= SessionNumberText.ShownNumber();
        movedToday = History.Scored().Exists(session => session.Day == Clock.Today);
        movementUnfinished = doneToday && Programme.TodaysSessionUnfinished();
        stoppedToday = doneToday && History.AllStoppedEarly(User.id, Clock.Today);
        ShowDone("StartRespiratoryNote", PartnerPlan.Respiratory, "PARTNER_RESPIRATORY", "PARTNER_RESPIRATORY_DONE");
        ShowDone("StartLogopedicNote", PartnerPlan.Logopedic, "PARTNER_SPEECH", "PARTNER_SPEECH_DONE");
    }

    /// <summary>Has a card's line say that all of today's exercises of its type are done, in place of its words at rest.</summary>
    private void ShowDone([ObjectName] string note, string type, string restKey, string doneKey)
    {
        if (Object.FindDescendant(note)?.Get<Translation>() is not { } words)
            return;

        words.code = PartnerFlow.DoneToday(type) ? doneKey : restKey;
        words.Retranslate();
    }

    /// <summary>Gives up looking for the device: one that does not answer must not keep the patient from the other exercises.</summary>
    public void StopSearching()
    {
        motion.Stop();
        foreach (var flow in flows)
            flow.Stop();
    }

    /// <summary>The list shows all of its content: while it grows or fades in or out, the cards stay beneath it.</summary>
    private static bool IsOpen(SceneObject? list) => list is { IsActiveSelf: true } && list.Get<ZoomInOut>() is not { CGroup.Alpha: < 1 };

    protected override void OnUpdate()
    {
        var connecting = motion.wasButtonPressed || AwaitsRing;
        // A list that is open keeps the exercises of the page it was opened from until it closes.
        var settled = !connecting && motion.program is not { IsActiveSelf: true } && flows.All(flow => flow.program is not { IsActiveSelf: true });
        if (Clock.Today != shownDay && settled)
            ShowAgain("A new day: the home shows its session.");
        else if (SpaceWait.Changes != spaceChanges && settled)
            ShowAgain("What a full disk keeps out has changed: the home reads the programme again.");
        if (updateEnd.Passed())
        {
            noSessionKey = Programme.WhyNoSessionBriefly();
            missing.Read();
        }

        waitedSeconds = connecting ? waitedSeconds + Time.Delta : 0;
        greeting.Value = $"{I18nMgr.instance._("HOME_HELLO")}, {User.name}";
        // A programme that a full disk kept out is no day of rest.
        sessionTitle.SetActive(HasSession || motion.IsHeldBack);
        restTitle.SetActive(!HasSession && !motion.IsHeldBack);

        // The plugin has one link, so two starts would take it from each other.
        buttons.Interactable = !connecting;
        buttons.Alpha = connecting ? LockedAlpha : 1;
        buttons.Object.SetActive(!IsListOpen);
    }

    // What the page says of the device follows the start's routine, which a frame runs after the updates, as the pill does.
    protected override void OnLateUpdate()
    {
        var key = HintKey;
        var done = key is "PARTNER_HINT_DONE" or "PARTNER_HINT_DONE_MOVEMENT_LEFT" or "PARTNER_HINT_MOVEMENT_UNFINISHED" or "PARTNER_HINT_DONE_STOPPED";
        hint.Value = (key == ReadyKey || done) && Triage.ReportedToday is { } report
            ? string.Join(" ", report.Select(I18nMgr.instance._))
            : I18nMgr.instance._(key) + (done || RefusalHint.Is(key) ? StorageNotice.UnstoredNote : StorageNotice.LostNote);
        spinner.SetActive(motion.wasButtonPressed || AwaitsRing || DownloadManager.is_running);
        stopSearch.SetActive(motion.CanStop || flows.Any(flow => flow.CanStop));
    }

    /// <summary>Makes the page again, with the number, the dots and the buttons of the day and of what is stored.</summary>
    public void ShowAgain(string why)
    {
        Log.Info(why);
        Object.SetActive(false);
        Object.SetActive(true);
    }
}
