namespace Aldimor.Partner;

/// <summary>
/// A home button that starts one of the partner edition's flows. When it is shown it looks up today's exercises of that flow, and tells
/// the clinician if there are none.
/// </summary>
/// <param name="type">The flow's session type.</param>
/// <param name="labelKey">The key of what the button says at rest.</param>
public abstract class FlowButton(string type, string labelKey) : Behaviour, IDeviceStart
{
    /// <summary>The flow's list of exercises, if it is in the home.</summary>
    public SceneObject? program;

    /// <summary>The buttons that are hidden as the list opens.</summary>
    public SceneObject? buttonsGroup;

    public Text? buttonText;

    private bool isPatient;
    private Routine? start;

    /// <summary>Whether today's session has exercises of this flow. For a clinician it always does.</summary>
    public bool sessionValid { get; private set; }

    /// <summary>A press is being handled; further ones are ignored.</summary>
    public bool wasButtonPressed { get; private set; }

    public virtual bool? StartsRing => true;

    /// <summary>The start waits for the ring to answer, and may be given up.</summary>
    public bool CanStop => IsLooking;

    /// <summary>The press has connected the ring: a link that was there before the press is dropped and made again.</summary>
    private bool hasLinked;

    public bool IsLooking => wasButtonPressed && !(hasLinked && VornLib.IsLinked);

    /// <summary>A press found that this device has no sensor plugin, so the ring cannot be connected.</summary>
    public bool lacksSensorLink { get; private set; }

    /// <summary>Whether the settings name the device that the flow needs.</summary>
    public virtual bool HasDevice => EnableSensor.IsValidMacAddress(Helper.ConfigData().O2RingAddress);

    /// <summary>Today's rows of the flow, one for each set.</summary>
    protected List<DbRow> exerciseFromDb { get; private set; } = [];

    protected override void OnEnable()
    {
        // Hiding the button ended any start that was under way.
        wasButtonPressed = lacksSensorLink = hasLinked = false;
        isPatient = !SignedIn.IsClinician;
        sessionValid = !isPatient || EnableSensor.CheckToday(type, this);
        if (!isPatient)
            return;

        EnableSensor.ReopenPanel(program);
        exerciseFromDb = getExercisesFromDb();
    }

    // After the routines of the frame, as the pill's words are, so that a link made in this frame shows on both.
    protected override void OnLateUpdate()
    {
        var downloading = DownloadManager.is_running;
        var live = sessionValid && !downloading && HasDevice;
        Object.Require<Button>().Interactable = live;
        if (wasButtonPressed)
            ShowLabel(I18nMgr.instance._(IsLooking ? "RING_CONNECTING" : "RING_CONNECTED"), FontSizes.Smallest, isAction: false);
        else if (sessionValid || downloading)
            // A card that cannot be pressed shows no play button; the home's hint says why.
            ShowLabel(I18nMgr.instance._(labelKey), FontSizes.Subheading, isAction: live);
        else
            // A full disk may have kept the flow's exercises out, or the programme may not have arrived: that is no day without them.
            ShowLabel(I18nMgr.instance._(SpaceWait.Any ? "DISK_FULL_TITLE" : Programme.NotReceived() ? "FLOW_NOT_RECEIVED" : "NO_EXE"),
                FontSizes.Smallest, isAction: false);
    }

    /// <summary>Runs the flow's start, unless a questionnaire is pending. However that ends, the button can be pressed again.</summary>
    protected void Press(Func<IEnumerator> start)
    {
        if (wasButtonPressed || EnableSensor.ShowPendingQuestionnaire(then: () => Press(start)))
            return;

        sessionValid = exerciseFromDb.Count > 0;
        lacksSensorLink = sessionValid && !VornLib.HasPlugin;
        if (sessionValid && !lacksSensorLink)
            this.start = StartRoutine(WhilePressed(start()));
    }

    /// <summary>
    /// Gives up a start that is still looking for the ring. Every button can be pressed again at once; the ring is let go in the
    /// background, and a start pressed meanwhile waits for that.
    /// </summary>
    public void Stop()
    {
        if (!CanStop)
            return;

        start?.Stop();
        wasButtonPressed = false;
        ConnectSensor.appDevMgr!.GiveUp(EnableSensor.ReleaseRing());
    }

    /// <summary>Whether the first exercise is one to do with the tablet. For an outdoor one, the panel that says so opens.</summary>
    protected bool StartsIndoors()
    {
        var code = exerciseFromDb[0]["code"];
        if (!PartnerPlan.IsOutdoor(code))
            return code.Contains("pulmora", StringComparison.OrdinalIgnoreCase);

        Helper.Require(ExerciseListScreens.OutdoorName).SetActive(true);
        return false;
    }

    /// <summary>Connects the ring for this flow's session type, as <see cref="RingLink.ConnectFor"/> does, and notes that it did.</summary>
    protected IEnumerator ConnectRing()
    {
        yield return RingLink.ConnectFor(type);
        hasLinked = true;
    }

    protected void OpenList()
    {
        program?.SetActive(true);
        buttonsGroup?.SetActive(false);
    }

    private List<DbRow> getExercisesFromDb()
    {
        if (Programme.TodaysSessionKey() is not { } key)
            return [];

        ConnectSensor.sessionIdStatic = key;
        return PartnerPlan.Exercises(key, type);
    }

    private IEnumerator WhilePressed(IEnumerator start)
    {
        (wasButtonPressed, hasLinked) = (true, false);
        yield return start;
        wasButtonPressed = false;
    }

    /// <summary>Words that tell a state in place of the action drop the action's icon, so that they do not read as a control.</summary>
    private void ShowLabel(string words, float size, bool isAction)
    {
        buttonText?.Value = words.ToUpperInvariant();
        buttonText?.FontSize = size;
        Object.FindChild(Object.Name + "Icon")?.SetActive(isAction);
    }
}
