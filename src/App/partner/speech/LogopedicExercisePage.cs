namespace Aldimor.Partner;

/// <summary>
/// Runs one speech exercise as a row of timed series, each of which the patient may end early. It then sends the result, stores the
/// resume point, and goes on to the next exercise or to the symptom questions.
/// </summary>
public sealed class LogopedicExercisePage : Behaviour
{
    private const float FirstFrameSeconds = 2, DoneDelaySeconds = 3, FullScore = 100;

    public string exerciseCode = "";
    public Text exerciseName = null!, exerciseRepetitionNumber = null!;

    /// <summary>What is left of the running series, for an exercise done for a time.</summary>
    public Text seriesTimeLeft = null!;
    public Template seriesItem = null!;
    public SceneObject inzializationPlace = null!, triageEndExe = null!;
    public VideoPlayer videoPlayerExercise = null!;

    /// <summary>The controls that are offered only while the exercise runs.</summary>
    public SceneObject canvasListener = null!;

    public Button doneButton = null!;

    private readonly List<SeriesItemManager> listOfSeriesObjects = [];
    private float singleSeriesExpectedTime, compleatExerciseExpectedTime, seriesCurrentTime;
    private int currentSeries;
    private bool isPause;

    public float exerciseTime { get; private set; }

    /// <summary>The series are running: leaving now would drop the exercise.</summary>
    public bool IsUnderWay => !triageEndExe.IsActiveSelf && currentSeries < Sets;

    private static int Sets => ConnectSensor.numberOfSetsInLogopedic;

    /// <param name="sets">How many series there are: a timed exercise of several says that each lasts so long.</param>
    public static string InstructionFor(string code, float seconds, int repetitions, int sets) => PartnerPlan.IsTimed(code)
        ? PartnerTexts.Of(sets > 1 ? "SPEECH_DO_FOR" : "SPEECH_DO_FOR_ONCE",
            Highlighted(PartnerTexts.Length(Maths.RoundToInt(seconds), Maths.RoundToInt(seconds / 60))))
        : PartnerTexts.Of("SPEECH_DO", Highlighted(PartnerTexts.Repetitions(repetitions)));

    private static string Highlighted(string words) => $"<color=#FFD100>{words}</color>";

    public void OnDoneButtonPressed() => IncrementSeries();

    public void OnRewatchVideoPressed() => Pause();

    public void OnBackToLogopedicPressed()
    {
        isPause = false;
        canvasListener.SetActive(true);
        videoPlayerExercise.Frame = ConnectSensor.videoFrameDuringExercise;
        videoPlayerExercise.Play();
    }

    protected override void OnEnable()
    {
        exerciseCode = ConnectSensor.logopedicExerciseCode;
        (exerciseTime, seriesCurrentTime, currentSeries, isPause) = (0, 0, 0, false);
        canvasListener.SetActive(true);
        doneButton.Interactable = false;
        After(DoneDelaySeconds, () => doneButton.Interactable = true);
        SetTheEsAndSeriesTime();
        SetTheUiText();
        seriesTimeLeft.Object.SetActive(PartnerPlan.IsTimed(exerciseCode));
        InstantiateSeriesCapsule();
        StartRoutine(
            PartnerClips.PlayAfter(FirstFrameSeconds, videoPlayerExercise, ConnectSensor.VideoPathOfLogopedicExercise, () => isPause));
    }

    protected override void OnDisable()
    {
        inzializationPlace.DestroyChildren();
        listOfSeriesObjects.Clear();
    }

    protected override void OnUpdate()
    {
        if (isPause)
            return;

        if (exerciseTime >= compleatExerciseExpectedTime || currentSeries >= Sets)
        {
            Pause();
            CreateResultSequence();
            GoOn();
            return;
        }

        exerciseTime += Time.Delta;
        if (seriesCurrentTime < singleSeriesExpectedTime)
            seriesCurrentTime += Time.Delta;
        else
            IncrementSeries();
        seriesTimeLeft.Value = PartnerTexts.Of("SPEECH_TIME_LEFT", PartnerTexts.TimeLeft(singleSeriesExpectedTime - seriesCurrentTime));
    }

    private void SetTheEsAndSeriesTime()
    {
        singleSeriesExpectedTime = PartnerPlan.Phases(User.currPlan, exerciseCode).FirstOrDefault()?.Float("duration") ?? 0;
        compleatExerciseExpectedTime = singleSeriesExpectedTime * Sets;
    }

    private void SetTheUiText()
    {
        exerciseName.Value = PartnerPlan.TitleOf(exerciseCode);
        exerciseRepetitionNumber.Value =
            InstructionFor(exerciseCode, singleSeriesExpectedTime, ConnectSensor.numberOfRepetitionInLogopedic, Sets);
    }

    private void InstantiateSeriesCapsule()
    {
        for (var number = 1; number <= Sets; number++)
        {
            var capsule = seriesItem.Instantiate(inzializationPlace).Require<SeriesItemManager>();
            capsule.SetNumberOfSet(number);
            capsule.SetSeriesState(number == 1 ? SeriesState.Current : SeriesState.Upcoming);
            listOfSeriesObjects.Add(capsule);
        }

        RevealCurrent();
    }

    private void IncrementSeries()
    {
        seriesCurrentTime = 0;
        listOfSeriesObjects.ElementAtOrDefault(currentSeries)?.SetSeriesState(SeriesState.Completed);
        currentSeries++;
        listOfSeriesObjects.ElementAtOrDefault(currentSeries)?.SetSeriesState(SeriesState.Current);
        RevealCurrent();
    }

    /// <summary>Scrolls a long row of series so that the running one stays in view.</summary>
    private void RevealCurrent()
    {
        if (listOfSeriesObjects.ElementAtOrDefault(currentSeries) is { } capsule)
            inzializationPlace.GetInParents<ScrollView>()?.Reveal(capsule.Object);
    }

    private void Pause()
    {
        isPause = true;
        canvasListener.SetActive(false);
        videoPlayerExercise.Pause();
        ConnectSensor.videoFrameDuringExercise = Math.Max(0, videoPlayerExercise.Frame);
    }

    private void CreateResultSequence()
    {
        var (planned, done) = (compleatExerciseExpectedTime, exerciseTime);
        var next = ++ConnectSensor.logopedicIndex;
        var (session, code) = (ConnectSensor.sessionIdStatic, exerciseCode);
        var renewed = false;

        // Each speech exercise is a session of its own to the server: the result and the summary carry this one's identity, and the
        // resume point the next one's. A full disk has the write made again, later too, and that must not move on once more.
        void Renew()
        {
            if (!renewed)
                PatientSession.Reset();
            renewed = true;
        }

        // The lists and the home read from the record of the exercise done that it is.
        void StoreResumePoint()
        {
            Renew();
            if (next == ConnectSensor.logopedicIndex && User.NumericId is { } patient)
                PatientSession.Store(session, patient, next, next, score: 0, done);
            PartnerPlan.RecordDone(session, code);
        }

        new PartnerResult(Api.LogopedicResult(User.id), code, done) { Order = 0, Set = Sets }
            .Send(new DailySummary(FullScore, planned, planned, done, ConnectSensor.SessionHash), StoreResumePoint);
        Renew();
    }

    private void GoOn()
    {
        if (ConnectSensor.logopedicIndex >= ConnectSensor.codesLogopedic.Count)
        {
            // The speech exercises end on the closing questions and then at home, which says that they are done.
            triageEndExe.SetActive(true);
            return;
        }

        Object.SetActive(false);
        Helper.Require(PreWorkoutScreens.SpeechName).SetActive(true);
    }
}
