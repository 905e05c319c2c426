namespace Aldimor.Patient;

/// <summary>The date so many days before today, under the week's graph.</summary>
public sealed class DayText : StoredLabel
{
    public int days;

    protected override string Read() => Clock.Today.AddDays(-days).DayMonth(Helper.CurrentCulture(), shortMonth: true);
}
