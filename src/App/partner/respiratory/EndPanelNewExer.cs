namespace Aldimor.Partner;

/// <summary>
/// Follows a timed respiratory set, which it counts, or an exercise by repetitions, which the patient may still take up again.
/// </summary>
public sealed class EndPanelNewExer : RingEndPanel
{
    private const float NextSetSeconds = 1, HomeSeconds = 2;

    /// <summary>The rest of about a minute that the instructions ask for between two sets.</summary>
    private const float RestSeconds = 60;

    public Text resumeTextRepEndPanel = null!, titleTextForTime = null!, ButtonText = null!, restText = null!;

    /// <summary>Says, after the last of several sets, that the figures are that set's and not the exercise's.</summary>
    public Text figuresNote = null!;

    /// <summary>What to do after a run that went past the patient's limits, under the set's title or the summary of repetitions.</summary>
    public Text setWarning = null!, repetitionsWarning = null!;
    public SceneObject bottomUiRep = null!, bottomUiTemp = null!, continueButton = null!;
    public O2RingPageNewExer exercisePage = null!;

    private float restLeft;

    private static bool HasSetsLeft => ConnectSensor.numberOfSetsDoneForRespiratory < ConnectSensor.numberOfSetsInRespiratory;

    public void ExerciseEndPanel(RingFigures figures, bool isOfTypeRep)
    {
        ShowFigures(figures);
        // The minutes are those of one set, or the time that an exercise by repetitions was given, however long it took.
        LabelTime(isOfTypeRep ? "RING_TIME_PLANNED" : "RING_SET_LENGTH");
        bottomUiRep.SetActive(isOfTypeRep);
        bottomUiTemp.SetActive(!isOfTypeRep);
        var warning = Warning(figures);
        ShowWarning(setWarning, isOfTypeRep ? null : warning);
        ShowWarning(repetitionsWarning, isOfTypeRep ? warning : null);
        if (isOfTypeRep)
            RecallRepetitions(figures.Seconds);
        else
            CountSet(praise: warning == null);
        triage.SetActive(isOfTypeRep || !HasSetsLeft);
    }

    public void goNextSetOrHome()
    {
        if (HasSetsLeft)
            StartRoutine(stopTheFadeIn());
        else
            ReturnHome();
    }

    public void ReturnHome()
    {
        // An exercise reported done goes out here, since it could still be taken up again; one whose time ran out went already.
        exercisePage.CreateResultSequence();
        ConnectSensor.hasReachedRepetitionRespiratoryEnd = false;
        StartRoutine(ReturnHomeAfterSend(HomeSeconds));
    }

    private void RecallRepetitions(int seconds)
    {
        var (sets, repetitions) = (ConnectSensor.numberOfSetsInRespiratory, ConnectSensor.numberOfRepetitionInRespiratory);
        var recall = sets > 1
            ? PartnerTexts.Of("RESPIRATORY_RECALL", sets, repetitions)
            : PartnerTexts.Of("RESPIRATORY_RECALL_ONCE", PartnerTexts.Repetitions(repetitions));
        resumeTextRepEndPanel.Value = $"<size=40>{recall}\n{I18nMgr.instance._("RESPIRATORY_SESSION_TIME")} {seconds / 60}</size>"
            + $"<size=30> {I18nMgr.instance._("PARTNER_MINUTES")}</size>";
        Log.Info($"the time in exercise {ConnectSensor.expectedDurationForSession} exercise time {seconds}");
        continueButton.SetActive(!ConnectSensor.hasReachedRepetitionRespiratoryEnd);
    }

    protected override void OnUpdate()
    {
        if (!restText.Object.IsActiveSelf)
            return;

        restLeft = Math.Max(0, restLeft - Time.Delta);
        restText.Value = restLeft > 0 ? PartnerTexts.Of("REST_LEFT", PartnerTexts.TimeLeft(restLeft)) : I18nMgr.instance._("REST_OVER");
    }

    private void CountSet(bool praise)
    {
        var done = ++ConnectSensor.numberOfSetsDoneForRespiratory;
        var title = PartnerTexts.Of("RESPIRATORY_SET_DONE", done, ConnectSensor.numberOfSetsInRespiratory);
        titleTextForTime.Value = HasSetsLeft || !praise ? title : title + " " + I18nMgr.instance._("RESPIRATORY_WELL_DONE");
        // The way home has the picture of home; the way to the next set has none.
        ButtonText.Value = I18nMgr.instance._(HasSetsLeft ? "NEXT_SET" : "RESPIRATORY_FINISH");
        doneButton.Object.Child("DoneButtonIcon").SetActive(!HasSetsLeft);
        restLeft = RestSeconds;
        restText.Object.SetActive(HasSetsLeft);
        figuresNote.Value = PartnerTexts.Of("RESPIRATORY_SET_FIGURES", done);
        figuresNote.Object.SetActive(!HasSetsLeft && done > 1);
        StartRoutine(EnableDoneButtonSoon());
    }

    private IEnumerator stopTheFadeIn()
    {
        fadeInImg.SetActive(true);
        yield return Wait.Seconds(NextSetSeconds);
        fadeInImg.SetActive(false);
        Object.SetActive(false);
        exercisePage.Restart2();
    }
}
