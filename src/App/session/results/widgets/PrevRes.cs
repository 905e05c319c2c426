namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>The experience of an earlier session: its day, a bar, and the number riding on the bar's end.</summary>
public sealed class PrevRes : Widget
{
    /// <summary>The gap between the bar's end and the number.</summary>
    public float PrevExpLeftSpace = 10;

    public void setValue(DateTime date, float value, bool animate, float animTime, int limit)
    {
        var bar = Object.GetInChildren<Image>(includeInactive: true)!;
        var texts = new ComponentCollector<Text>(this, true);
        var prevExp = texts["prevExp"];
        texts["date"].Value = date.localizedDayMonthStr();

        value = Maths.Clamp(value, 0, limit);
        if (animate)
            StartRoutine(CountUp.Run(0, value, animTime, Show, CountUp.DelaySeconds));
        else
            Show(value, 1);

        void Show(float shown, float elapsed)
        {
            bar.Material?.SetFloat("_Fill", shown / limit);
            prevExp.Value = $"{(animate && elapsed >= 1 ? (int)shown : Maths.RoundToInt(shown))} XP";
            prevExp.Transform.AnchoredPosition = new Vector2(bar.Transform.Size.X * shown / limit + PrevExpLeftSpace, 0);
        }
    }
}
