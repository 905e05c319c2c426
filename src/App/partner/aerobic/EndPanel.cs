namespace Aldimor.Partner;

/// <summary>Ends an aerobic exercise: the symptom questions, and beneath them the figures and the way home.</summary>
public sealed class EndPanel : RingEndPanel
{
    private const float FadeSeconds = 0.75f;

    /// <summary>The name of the exercise, which the figures cover on the page.</summary>
    public Text exerciseName = null!;

    /// <summary>The line under the name: praise, or what to do after a run that went past the patient's limits.</summary>
    public Text endTitle = null!;

    /// <param name="name">The exercise's name, as the page's title has it.</param>
    public void ExerciseEndPanel(RingFigures figures, string name)
    {
        ShowFigures(figures);
        exerciseName.Value = name;
        var warning = Warning(figures);
        endTitle.Value = warning ?? I18nMgr.instance._("RING_EXERCISE_DONE");
        endTitle.Color = warning == null ? Colors.Text : Colors.AlarmText;
        // The exercise's planned length, beside the page's clock of the time that went by.
        LabelTime("RING_TIME_PLANNED");
        triage.SetActive(true);
        StartRoutine(EnableDoneButtonSoon());
    }

    public void ReturnHome() => StartRoutine(ReturnHomeAfterSend(FadeSeconds));
}
