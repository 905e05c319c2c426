namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>The ring of the experience earned, out of all that could be.</summary>
public sealed class ExperienceBar : ExperienceRing
{
    public void setValueNow(float value, float limit)
    {
        this.limit = limit;
        Turn(value / limit);
    }

    /// <param name="start_ani">The value from which an animation starts.</param>
    public void setValue(
        float value, bool animate, float time, float limit, bool xp, int text = ShowValue, bool from_transp = false, float start_ani = 0)
    {
        Begin(value, limit, xp, from_transp);
        var target = float.IsNaN(value) ? 0 : Maths.Clamp(value, 0, limit);
        if (!animate)
        {
            Turn(target / limit);
            Write(text, (int)target);
            return;
        }

        StartRoutine(CountUp.Run(start_ani, target, time, (shown, elapsed) =>
        {
            FadeIn(elapsed);
            Turn(shown / limit);
            Write(text, Maths.RoundToInt(shown));
        }));
    }
}
