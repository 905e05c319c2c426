using System.Globalization;

namespace Aldimor.Accounts;

/// <summary>A field that holds a date, which is picked from a calendar. It shows the year whole: a birth year of two digits reads both ways.</summary>
public sealed class DatePlugin : Behaviour
{
    /// <summary>The first day of year 1 while none is picked.</summary>
    public DateTime date { get; private set; }

    public bool IsPicked => date != default;

    /// <summary>Told of each date that the calendar hands over.</summary>
    public Action? Picked { get; set; }

    public void OnClick() => DatePicker.Show(IsPicked ? date : Clock.Today, Helper.CurrentCulture(), picked =>
    {
        OnResult(picked);
        Picked?.Invoke();
    });

    /// <param name="picked">The default empties the field.</param>
    public void OnResult(DateTime picked)
    {
        date = picked.Date;
        Object.GetInChildren<Text>(includeInactive: true)!.Value = IsPicked ? date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) : "";
    }
}
