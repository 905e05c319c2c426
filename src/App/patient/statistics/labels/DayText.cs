namespace Aldimor.Patient;

/// <summary>The date so many days before the patient's newest session.</summary>
public sealed class DayText : StoredLabel
{
    public int days;

    protected override string Read() => History.NewestDay(History.Sessions()).AddDays(-days).ToString("MMMM dd", Helper.CurrentCulture());
}
