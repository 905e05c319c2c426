namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>Runs an aerobic exercise: walks through its phases, announces each change of intensity, and asks for the effort.</summary>
public sealed class O2RingPage : RingExercisePage
{
    private const int FeedbackSeconds = 120;
    private const float BarGap = 24, BarHeight = 32, LevelStep = 40;

    public Template LevelImage = null!;
    public SceneObject levels = null!;
    public EffortFeedback effortFeedback = null!;
    public EndPanel endPanel = null!;

    private readonly List<Effort> effortList = [];
    private int nextFeedback = FeedbackSeconds;
    private bool halfFeedbackAsked;
    private int currentPhase;
    private float phaseTime;

    public int currentPhaseMinEffort => phases[currentPhase].MinEffort;

    public int currentPhaseMaxEffort => phases[currentPhase].MaxEffort;

    protected override string DecreaseText => I18nMgr.instance._("RING_ALERT_EASIER");

    protected override bool OffersPause => base.OffersPause && !effortFeedback.askingEffort;

    /// <summary>The schedule of the ratings and the count of saturation alerts carry over to the next run.</summary>
    public override void Restart()
    {
        StopRun();
        Helper.Require(PreWorkoutScreens.AerobicName).SetActive(true);
        Helper.Require("FirstRequestPanel").SetActive(true);
    }

    public void SaveEffort(int effort) => effortList.Add(new Effort(effort, (int)exerciseTime));

    public void ClearEffortList() => effortList.Clear();

    /// <summary>Readies the clip of a rise in intensity, the first change that a run announces.</summary>
    public void PreloadVideos() => intensityAlert.Preload(IntensityClip("up"));

    protected override void OnEnable()
    {
        SessionHash = PartnerResult.NewToken();
        (CurrentIntensity, currentPhase, phaseTime) = (0, 0, 0);
        PreloadVideos();
        if (!BeginRun(ConnectSensor.aerobicExerciseCode, all => all.Sum(phase => phase.Seconds)))
            return;

        LayOutPhases();
        SayWhenRatingsAreOffered();
    }

    /// <summary>
    /// Has a tap on the rating's button, while no rating may be given, say whether this run offers the patient to rate the effort unasked,
    /// and from what time on the clock. A run that ends first never does.
    /// </summary>
    private void SayWhenRatingsAreOffered()
    {
        // The first time due is a rating that is asked for; the offers follow it.
        var firstOffer = nextFeedback == FeedbackSeconds ? nextFeedback + FeedbackSeconds : nextFeedback;
        var note = effortFeedback.ShowScale.notAllowText.Require<Translation>();
        var offered = firstOffer < totalExerciseDuration;
        note.code = offered ? "EFFORT_NOT_YET_FROM" : "EFFORT_NOT_YET";
        note.values = offered ? [$"{firstOffer / 60:D2}:{firstOffer % 60:D2}"] : [];
        note.Retranslate();
    }

    protected override string? IntensityClip(string direction) =>
        PartnerClips.StemOf(PartnerPlan.ToolOf(ConnectSensor.aerobicExerciseId)) is { } stem ? $"{stem}-{direction}" : null;

    protected override void OnRunningFrame()
    {
        ScheduleRatings();
        phaseTime += Time.Delta;
        if (phaseTime > phases[currentPhase].Seconds && currentPhase + 1 < phases.Count)
            EnterNextPhase();
    }

    protected override void OnTimeUp()
    {
        effortFeedback.StartFeedback();
        StartRoutine(EndAfterRating());
    }

    /// <summary>
    /// A run that reached its end is sent with its planned length; one left early with the seconds that it lasted. The record of the
    /// exercise done names this run's session and code, which are gone by the time that a full disk lets it be written again.
    /// </summary>
    protected override void SendResult()
    {
        var (session, code) = (User.currPlan, ConnectSensor.aerobicExerciseCode);
        new PartnerResult(Api.AerobicResult(User.id), code, ReachedEnd ? totalExerciseDuration : exerciseTime)
        {
            Completed = ReachedEnd,
            // The server has always been sent a single 0 for a run without ratings.
            Effort = effortList.Count == 0 ? new[] { 0 } : effortList.ConvertAll(effort => effort.ToBody()),
            Readings = (heartRateSamples, oxygenSaturationSamples),
        }.Send(Summary(), ReachedEnd ? () => PartnerPlan.RecordDone(session, code) : null);
    }

    private void LayOutPhases()
    {
        levels.DestroyChildren();
        var left = 0f;
        foreach (var phase in phases)
        {
            var width = monitor.spaceToDuration * phase.Seconds;
            var level = phase.Intensity switch { 0 => -1, 2 => 1, _ => 0 };
            LevelImage.Instantiate(levels).Size(MathF.Max(BarGap, width - BarGap), BarHeight)
                .At(Anchor.Left, left + BarGap / 2, level * LevelStep);
            left += width;
        }
    }

    /// <summary>A rating is asked for after two minutes and at half time, and offered every two minutes from then on.</summary>
    private void ScheduleRatings()
    {
        if (!halfFeedbackAsked && exerciseTime > totalExerciseDuration / 2)
        {
            halfFeedbackAsked = true;
            effortFeedback.StartFeedback();
        }

        if (exerciseTime < nextFeedback)
            return;

        if (nextFeedback == FeedbackSeconds)
            effortFeedback.StartFeedback();
        else
            effortFeedback.ShowScale.allowFeedback = true;
        nextFeedback += FeedbackSeconds;
    }

    private void EnterNextPhase()
    {
        var previousIntensity = CurrentIntensity;
        phaseTime = 0;
        currentPhase++;
        CurrentIntensity = phases[currentPhase].Intensity;
        if (CurrentIntensity != previousIntensity && !isStaurationOnScreen)
            Alert(CurrentIntensity > previousIntensity ? IncreaseIntensity : DecreaseIntensity);
    }

    private IEnumerator EndAfterRating()
    {
        yield return Wait.While(() => effortFeedback.askingEffort);
        endPanel.ExerciseEndPanel(Figures(), monitor.title.Value);
        effortFeedback.Stow();
        monitor.SetAtEnd(true);
        CreateResultSequence();
    }

    private readonly record struct Effort(int value, int seconds_since_start)
    {
        public JsonBody ToBody() => new() { ["value"] = value, ["seconds_since_start"] = seconds_since_start };
    }
}
