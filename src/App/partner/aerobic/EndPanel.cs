namespace Aldimor.Partner;

/// <summary>Ends an aerobic exercise: the symptom questions, and beneath them the figures and the way home.</summary>
public sealed class EndPanel : RingEndPanel
{
    private const float FadeSeconds = 0.75f;

    public void ExerciseEndPanel(RingFigures figures)
    {
        ShowFigures(figures);
        triage.SetActive(true);
        StartRoutine(EnableDoneButtonSoon());
    }

    public void ReturnHome() => StartRoutine(ReturnHomeAfterSend(FadeSeconds));
}
