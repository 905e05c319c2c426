namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The page of repetition and isometric exercises: an adaptive exercise with its counters of repetitions and sets.</summary>
public sealed class RepetitionPage : AdaptiveExer
{
    public const string Id = "repetitionPage";

    /// <summary>By then the first angles have arrived, so the marker does not jump.</summary>
    private const float MarkerDelaySeconds = 0.15f;

    public SceneObject seriesCont = null!;
    public SetsCounter setCounter = null!;

    public override void loadTranslations() => m_Texts["setLabel"].Value = _("SETS").ToUpperInvariant() + ":";

    protected override void startExer()
    {
        base.startExer();
        var exercise = CurrentExercise;
        if (!wasPaused)
        {
            sonar.setUp(exercise.repetitions);
            sonar.changeColor(normColor1, normColor2);
            setCounter.createSets(aMgr.totalSets);
            slider.setParent();
            After(MarkerDelaySeconds, () => slider.Object.SetActive(true));
            Coach.Reset();
        }

        wasPaused = false;
        setCounter.setCurrSet(exercise.sets - 1);
        seriesCont.SetActive(aMgr.totalSets > 1);
    }
}
