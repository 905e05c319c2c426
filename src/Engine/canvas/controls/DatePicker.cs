/*
 * Lets the user pick a date in a popup that shows one page at a time: the days of a month, a list
 * of years, or the months of a year. Show creates the instance, whose constructor opens the popup
 * on the days page; from then on the buttons' callbacks drive it. A year leads to its months, a
 * month back to its days, and a day ends in Pick. Pages are swapped by Present, and the field
 * month, which only ShowDays sets, tells the arrows and both lists where the user is.
 */
using System.Globalization;

namespace Tarvo.Engine.UI;

/// <summary>
/// A calendar over the screen, "DatePicker". A tap on a day ("day1"…) picks it; its title ("years") opens a list of years ("year1950"…),
/// then of months ("month1"…); "previous" and "next" turn the month, and "close" leaves without an answer.
/// </summary>
public sealed class DatePicker
{
    private const int DaysInWeek = 7;
    /// <summary>
    /// Enough for any month: at most 6 blanks and 31 days make 37 cells, which fill six rows of
    /// seven.
    /// </summary>
    private const int WeeksShown = 6;
    private const int YearsBack = 120;
    private const int YearsAhead = 10;
    private const float Padding = 32;
    private const float Gap = 8;
    private const float PanelWidth = 840;

    private static readonly Sprite Back = Sprite.FromPath("M15 4.6 16.4 6 10.4 12 16.4 18 15 19.4 7.6 12Z");
    private static readonly Sprite Forward = Sprite.FromPath("M9 4.6 7.6 6 13.6 12 7.6 18 9 19.4 16.4 12Z");
    private static readonly Sprite Cross =
        Sprite.FromPath("M6.4 5 12 10.6 17.6 5 19 6.4 13.4 12 19 17.6 17.6 19 12 13.4 6.4 19 5 17.6 10.6 12 5 6.4Z");

    private readonly PopupStyle style = PopupStyle.Current;
    private readonly SceneObject body = new("body");
    /// <summary>
    /// All are midnights, so days compare by date alone, and both limits can themselves be picked.
    /// </summary>
    private readonly DateTime chosen, earliest, latest;
    private readonly CultureInfo culture;
    private readonly Action<DateTime> picked;
    private readonly Popup popup;
    private readonly Text title;
    private DateTime month;

    private DatePicker(DateTime initial, CultureInfo culture, Action<DateTime> picked, DateTime earliest, DateTime latest)
    {
        (this.culture, this.picked, this.earliest, this.latest) = (culture, picked, earliest.Date, latest.Date);
        // Limited reads both limits, so they must be set before this.
        chosen = Limited(initial.Date);
        // The lambdas read month and popup when tapped; popup is still null while the header is
        // built.
        var header = new SceneObject("header",
            Arrow("previous", Back, () => ShowDays(month.AddMonths(-1))),
            Popup.Choice("years", "", chosen: false, ShowYears).Set<Image>(plate => plate.Color = style.Raised).Ref(out title).Flex(),
            Arrow("next", Forward, () => ShowDays(month.AddMonths(1))),
            Arrow("close", Cross, () => popup?.Close())).Row(2 * Gap);
        title.Weight = FontWeight.SemiBold;
        // Seven rows, the weekday names and six weeks, with a gap between each two. The height is
        // the same for every page.
        var panel = new SceneObject("panel", header, body.Height((WeeksShown + 1) * (style.RowHeight + Gap) - Gap))
            .With(Popup.Plate(style.Surface)).Column(2 * Gap, Padding).Width(PanelWidth).At(Anchor.Center);
        popup = Popup.Open("DatePicker", panel);
        ShowDays(chosen);
    }

    /// <summary>Opens the calendar at a date. Without limits it offers 120 years back and 10 ahead.</summary>
    public static void Show(DateTime initial, CultureInfo culture, Action<DateTime> picked, DateTime? earliest = null,
        DateTime? latest = null) =>
        _ = new DatePicker(initial, culture, picked, earliest ?? Clock.Now.AddYears(-YearsBack), latest ?? Clock.Now.AddYears(YearsAhead));

    private DateTime Limited(DateTime date) => date < earliest ? earliest : date > latest ? latest : date;

    private SceneObject Arrow(string name, Sprite icon, Action action) =>
        new SceneObject(name, new SceneObject("icon").With(new Image { Sprite = icon, Color = style.Text }).Fill(style.RowHeight / 4))
            .With(Popup.Plate(style.Raised), new Button { Clicked = action }).Size(style.RowHeight);

    private void ShowDays(DateTime within)
    {
        // An arrow that steps past a limit lands back in the limit's month: with the latest day 10
        // March, next asks for 1 April and shows March again.
        within = Limited(within);
        month = new DateTime(within.Year, within.Month, 1);
        var format = culture.DateTimeFormat;
        var names = Enumerable.Range((int)format.FirstDayOfWeek, DaysInWeek)
            .Select(day => new SceneObject("weekday").With(Popup.Words(format.AbbreviatedDayNames[day % DaysInWeek], style.QuietText)));
        // Empty cells that put day 1 under its weekday. With weeks from Monday (1) and a month
        // that starts on Sunday (0), (0 - 1 + 7) % 7 gives 6.
        var blanks = Enumerable.Range(0, (month.DayOfWeek - format.FirstDayOfWeek + DaysInWeek) % DaysInWeek)
            .Select(_ => new SceneObject("blank"));
        // A day outside the limits is still shown, but gets no action.
        var days = Enumerable.Range(0, DateTime.DaysInMonth(month.Year, month.Month)).Select(offset => month.AddDays(offset))
            .Select(day => Popup.Choice($"day{day.Day}", $"{day.Day}", day == chosen, day == Limited(day) ? () => Pick(day) : null));
        Present(month.ToString("MMMM yyyy", culture),
            new SceneObject("days", [.. names, .. blanks, .. days]).Grid(DaysInWeek, style.RowHeight, Gap));
    }

    private void ShowYears()
    {
        var years = new SceneObject("list", Enumerable.Range(earliest.Year, latest.Year - earliest.Year + 1)
                .Select(year => Popup.Choice($"year{year}", $"{year}", year == month.Year, () => ShowMonths(year))))
            .Grid(5, style.RowHeight, Gap, new Insets(Right: 2 * Gap)).Dock(Edge.Top);
        var view = new ScrollView { Content = years };
        Present($"{earliest.Year} – {latest.Year}", new SceneObject("view", years).With(view));
        // Rows start at the earliest year, so the offset is the row's index: from 1950, the year
        // 1990 is child 40.
        view.Reveal(years.Child(month.Year - earliest.Year));
    }

    private void ShowMonths(int year)
    {
        // With the earliest day 15 March, 1 March moves to the 15th and stays in its month, so
        // March can be chosen; 1 February moves to March, so February cannot. Comparing months is
        // enough, as the year comes from the list and lies within the limits' years.
        var months = Enumerable.Range(1, 12).Select(number => new DateTime(year, number, 1)).Select(first => Popup.Choice(
            $"month{first.Month}", first.ToString("MMMM", culture), first == month,
            Limited(first).Month == first.Month ? () => ShowDays(first) : null));
        // Twelve months in three columns make four rows, which share the body's height.
        Present($"{year}", new SceneObject("months", months).Grid(3, body.Transform.Size.Y / 4 - Gap, Gap));
    }

    private void Present(string heading, SceneObject page)
    {
        // Some cultures write month names in lower case, as in "mars 2024", which becomes "Mars
        // 2024".
        title.Value = culture.TextInfo.ToTitleCase(heading);
        body.Children.FirstOrDefault()?.DestroyNow();
        body.AddChild(page.Fill());
    }

    private void Pick(DateTime day)
    {
        // The popup is told to close before the callback runs, so this happens even if the
        // callback throws.
        popup.Close();
        picked(day);
    }
}
