namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>The ring of the patient's level. It goes round once for each level.</summary>
public sealed class LevelBar : ExperienceRing
{
    /// <summary>An animation waits until the ring has been turned to the front.</summary>
    private const float DelaySeconds = 3.2f;

    public Text levelLabel = null!;

    /// <summary>Says what the ring shows: the points that the next level still takes.</summary>
    public Text? progressText;

    private float currValue;

    private static int PointsPerLevel => ExperienceLogic.levelExp(1);

    public void setValueNow(float value, float limit)
    {
        this.limit = limit;
        Show(value, ShowValue);
    }

    public void setValue(float value, bool animate, float time, float limit, bool xp, int text = ShowValue, bool from_transp = false)
    {
        Begin(value, limit, xp, from_transp);
        var target = float.IsNaN(value) ? 0 : value;
        if (!animate)
        {
            Turn(target / limit);
            Write(text, (int)target);
            return;
        }

        StartRoutine(CountUp.Run(currValue, target, time, Step, DelaySeconds));

        // Without the fade the number stays as bright as it stands: the ring may be turned to the front before the count ends.
        void Step(float shown, float elapsed)
        {
            if (xp)
                FadeIn(elapsed);
            Show(shown, text);
        }
    }

    private void Show(float points, int text)
    {
        currValue = points;
        Turn(points % PointsPerLevel / PointsPerLevel);
        Write(text, Maths.RoundToInt(points));
        var total = Maths.RoundToInt(points);
        var reached = ExperienceLogic.getLevelFromTotalExp(total);
        levelLabel.Value = $"{reached}";
        var toGo = PointsPerLevel - (total - ExperienceLogic.totalExpToReachLevel(reached));
        progressText?.Value = I18nMgr.instance._("LEVEL_POINTS_TO_GO")
            .Replace("{0}", DbText.Of(toGo), StringComparison.Ordinal)
            .Replace("{1}", DbText.Of(reached + 1), StringComparison.Ordinal);
    }
}
