namespace Aldimor.Accounts;

/// <summary>
/// A field that holds a date, which is picked from a calendar. It writes the date as the rest of the application does in the user's
/// language, with the month in words and the year whole, so that neither day and month nor a birth year of two digits read both ways.
/// </summary>
public sealed class DatePlugin : Behaviour
{
    /// <summary>Where the calendar of a birth date opens while none is picked: the age of a patient in the middle of the usual range.</summary>
    private const int TypicalAgeYears = 65;

    /// <summary>The first day of year 1 while none is picked.</summary>
    public DateTime date { get; private set; }

    public bool IsPicked => date != default;

    /// <summary>A birth date, which lies in the past: the calendar offers no day from today on.</summary>
    public bool isBirthDate;

    /// <summary>Told of each date that the calendar hands over.</summary>
    public Action? Picked { get; set; }

    public void OnClick()
    {
        var today = Clock.Today;
        var initial = IsPicked ? date : isBirthDate ? today.AddYears(-TypicalAgeYears) : today;
        DatePicker.Show(initial, Helper.CurrentCulture(), picked =>
        {
            OnResult(picked);
            Picked?.Invoke();
        }, latest: isBirthDate ? today.AddDays(-1) : null);
    }

    /// <param name="picked">The default empties the field.</param>
    public void OnResult(DateTime picked)
    {
        date = picked.Date;
        Object.GetInChildren<Text>(includeInactive: true)!.Value = IsPicked ? date.DayMonthYear(Helper.CurrentCulture()) : "";
    }
}
