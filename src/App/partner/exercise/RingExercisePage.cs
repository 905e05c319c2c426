namespace Aldimor.Partner;

/// <summary>
/// What the aerobic and the respiratory page share: a run against the clock, with the ring sampled every two seconds. Activating the
/// object begins a run, and the run stands still for as long as a panel covers it.
/// </summary>
public abstract partial class RingExercisePage : Behaviour
{
    private const double SampleSeconds = 2;
    private const int RangeBelowPercent = 5, RangeAbovePercent = 10;

    public RingMonitor monitor = null!;
    public SceneObject pauseActivator = null!, pausePanel = null!;

    /// <summary>Waits beside the screen. Moving it to the origin ends the run on the symptom questions, its only child.</summary>
    public SceneObject triageDuringExercise = null!;

    /// <summary>Ties the run's notifications to its summary.</summary>
    public string SessionHash = "";

    public string exerciseCode = "";
    public bool isPaused, exerciseEnded;
    public int CurrentIntensity, MaxIntensity;

    private List<RingPhase> phasesNoDuplicate = [];
    private TimeSpan? LastTimeSample;
    private int OxygenPercentage, oxygen_threshold;
    private bool DoOnce;
    private SceneObject? lostPanel;

    /// <summary>Where a reading of the run went past one of the patient's limits: its end must say so, rather than praise it.</summary>
    private AlarmParts saturationFell, pulseRose;

    /// <summary>The seconds that the run has lasted, without its pauses.</summary>
    public float exerciseTime { get; private set; }

    public Samples heartRateSamples { get; private set; } = new();

    public Samples oxygenSaturationSamples { get; private set; } = new();

    protected List<RingPhase> phases { get; private set; } = [];

    protected float totalExerciseDuration { get; private set; }

    protected int HeartRate { get; private set; }

    /// <summary>The patient's saturation threshold, under which a reading is in alarm.</summary>
    public int SaturationLimit => oxygen_threshold;

    /// <summary>The top of the heart-rate graph, a little above the highest band.</summary>
    protected int maxHeartRate { get; private set; }

    /// <summary>
    /// The last reading is above <see cref="maxHeartRate"/>, the same test by which the end's figures call the pulse too high: the
    /// figure shows it in alarm, the patient is told to ease off, and nothing asks her to work harder meanwhile.
    /// </summary>
    protected bool IsPulseHigh => maxHeartRate > 0 && HeartRate > maxHeartRate;

    /// <summary>The part of the run that a reading taken now belongs to: an effort phase, which the figures are made of, or not.</summary>
    private AlarmParts RunningPart => CurrentIntensity > 0 ? AlarmParts.Effort : AlarmParts.Lighter;

    protected virtual bool IsCovered =>
        pausePanel.IsActive || saturationUnderAlertPanel.IsActive || IsLeaving || lostPanel is { IsActive: true };

    protected virtual bool OffersPause => !exerciseEnded;

    /// <summary>Whether the run came to its end, rather than being left before it: its result is then sent as completed.</summary>
    protected virtual bool ReachedEnd => exerciseEnded;

    /// <summary>The patient chose to end the run early, and is on the way home through its questions.</summary>
    public bool IsLeaving => triageDuringExercise.Transform.LocalPosition == Vector3.Zero;

    /// <summary>Drops the run and goes back to the ring check.</summary>
    public abstract void Restart();

    /// <summary>Queues the summary and the result of the run so far, unless they have been queued already.</summary>
    public void CreateResultSequence()
    {
        if (DoOnce || totalExerciseDuration <= 0)
            return;

        SlideOutSaturationPanel();
        SlideOutIntensityPanel();
        oxygenSaturationSamples.threshold = oxygen_threshold;
        SendResult();
        DoOnce = true;
    }

    /// <summary>Ends the run early: sends what there is, and asks about symptoms on the way home.</summary>
    public void Leave()
    {
        isPaused = true;
        CreateResultSequence();
        triageDuringExercise.Transform.LocalPosition = Vector3.Zero;
    }

    protected abstract void SendResult();

    protected abstract void OnTimeUp();

    protected virtual void OnRunningFrame()
    {
    }

    /// <summary>Where the time within the band of an intensity is counted.</summary>
    protected virtual int CellOf(int intensity) => intensity;

    /// <summary>False, and nothing runs, without the patient's record or without phases.</summary>
    protected bool BeginRun(string code, Func<List<RingPhase>, float> durationOf)
    {
        lostPanel = Helper.Find(LostSensorPanel.PanelName);
        ReleaseAdvice();
        (exerciseTime, totalExerciseDuration, LastTimeSample) = (0, 0, null);
        exerciseEnded = DoOnce = false;
        saturationFell = pulseRose = AlarmParts.None;
        phases = [.. PartnerPlan.Phases(User.currPlan, code).Select(RingPhase.Of)];
        var patient = DB.Current.First("patients", ["oxygen_saturation_threshold"], new() { ["id"] = User.id });
        if (patient == null || phases.Count == 0)
        {
            Log.Warning($"{code} cannot start without the patient's record and its phases");
            return false;
        }

        oxygen_threshold = patient.Int("oxygen_saturation_threshold");
        totalExerciseDuration = durationOf(phases);
        phasesNoDuplicate = [.. phases.DistinctBy(phase => phase.Intensity)];
        MaxIntensity = phases.Max(phase => phase.Intensity);
        heartRateSamples = new Samples(intensities: MaxIntensity + 1);
        oxygenSaturationSamples = new Samples();

        var lowest = phases.Select(phase => phase.MinHeartRate).Where(rate => rate > 0).DefaultIfEmpty().Min();
        var highest = phases.Max(phase => phase.MaxHeartRate);
        var minHeartRate = lowest - lowest * RangeBelowPercent / 100;
        maxHeartRate = highest + highest * RangeAbovePercent / 100;
        monitor.Begin(PartnerPlan.TitleOf(code), totalExerciseDuration, minHeartRate, maxHeartRate, oxygen_threshold);
        return true;
    }

    protected void StopRun()
    {
        exerciseTime = totalExerciseDuration = 0;
        Object.SetActive(false);
    }

    /// <summary>The figures for the end panel. Working them out drops the empty readings from the work samples.</summary>
    protected RingFigures Figures() => RingFigures.Of(heartRateSamples, oxygenSaturationSamples, (int)totalExerciseDuration) with
    {
        SaturationLimit = oxygen_threshold,
        PulseLimit = maxHeartRate,
        SaturationFell = saturationFell,
        PulseRose = pulseRose,
    };

    protected DailySummary Summary() =>
        new(DailySummary.PlanDone(exerciseTime, totalExerciseDuration), totalExerciseDuration, totalExerciseDuration, exerciseTime,
            SessionHash);

    protected override void OnUpdate()
    {
        if (isPaused || exerciseEnded || totalExerciseDuration <= 0)
            return;

        if (exerciseTime >= totalExerciseDuration)
        {
            exerciseEnded = true;
            monitor.EndRecording();
            ReleaseAdvice();
            SlideOutSaturationPanel();
            OnTimeUp();
            return;
        }

        exerciseTime += Time.Delta;
        monitor.ShowTime(exerciseTime);
        if (LastTimeSample is not { } last || (Clock.Elapsed - last).TotalSeconds >= SampleSeconds)
            Sample();
        CountTimeInRange();
        OnRunningFrame();
    }

    protected override void OnLateUpdate()
    {
        isPaused = IsCovered;
        pauseActivator.SetActive(OffersPause);
        if (IsLeaving)
            triageDuringExercise.Child(0).SetActive(true);
    }

    private void Sample()
    {
        var ring = O2Ring.Current;
        (HeartRate, OxygenPercentage, LastTimeSample) = (ring?.PulseRate ?? 0, ring?.BloodOxygenLevel ?? 0, Clock.Elapsed);
        // The figure stays in alarm for as long as an alert about it shows, even once a reading has recovered.
        monitor.ShowSample(exerciseTime, HeartRate, OxygenPercentage, low: IsSaturationShownLow, high: IsPulseHigh);
        if (OxygenPercentage > 0 && OxygenPercentage < oxygen_threshold)
            saturationFell |= RunningPart;
        if (IsPulseHigh)
            pulseRose |= RunningPart;
        heartRateSamples.Add(HeartRate, atWork: CurrentIntensity > 0);
        oxygenSaturationSamples.Add(OxygenPercentage, atWork: CurrentIntensity > 0);
        WatchSaturation();
        if (!isPaused)
            WatchPulse();
    }

    private void CountTimeInRange()
    {
        foreach (var phase in phasesNoDuplicate.Where(phase => phase.Holds(HeartRate)))
            heartRateSamples.seconds_in_range_for_intensity[CellOf(phase.Intensity)] += Time.Delta;
        if (OxygenPercentage < oxygen_threshold)
            oxygenSaturationSamples.seconds_out_of_range += Time.Delta;
    }
}
