namespace Aldimor.Patient;

/// <summary>The days of the month and the weekdays under a <see cref="MyGraph"/>.</summary>
public sealed class ScoreDayNumber : Behaviour
{
    /// <summary>Seven texts each, the oldest day first.</summary>
    public readonly Text[] daytxt = new Text[History.WeekDays], wdaytxt = new Text[History.WeekDays];

    public void ClickedUsrBtnGraph(int uid) => ShowWeekEnding(Clock.Today);

    protected override void OnEnable() => ShowWeekEnding(Clock.Today);

    private void ShowWeekEnding(DateTime lastDay)
    {
        var culture = Helper.CurrentCulture();
        for (var i = 0; i < History.WeekDays; i++)
        {
            var day = lastDay.AddDays(i + 1 - History.WeekDays);
            daytxt[i].Value = day.ToString("dd", culture);
            wdaytxt[i].Value = day.ToString("ddd", culture).ToUpper(culture);
        }
    }
}
