using System.Globalization;
using System.Text.RegularExpressions;

namespace Aldimor.Utilities;

/// <summary>Dates as a language writes them: its own order of day, month and year, its own words and its own marks between them.</summary>
public static partial class DateTimeExtensions
{
    extension(DateTime date)
    {
        /// <summary>Such as "March 2" or "2. März"; with a short month, "Mar 2" or "2. Feb.".</summary>
        public string DayMonth(CultureInfo culture, bool shortMonth = false)
        {
            var pattern = culture.DateTimeFormat.MonthDayPattern;
            return date.ToString(date.WithDayOf(shortMonth ? pattern.Replace("MMMM", "MMM") : pattern, culture), culture);
        }

        /// <summary>Such as "Mar\n2" or "2.\nMärz": the day and the short month, each on a line of its own.</summary>
        public string DayMonthLines(CultureInfo culture) => date.DayMonth(culture, shortMonth: true).Replace(' ', '\n');

        /// <summary>Such as "March 2, 2026" or "2. März 2026"; with a short month, "Mar 2, 2026".</summary>
        public string DayMonthYear(CultureInfo culture, bool shortMonth = false)
        {
            var pattern = Weekday().Replace(culture.DateTimeFormat.LongDatePattern, "").Trim();
            return date.ToString(date.WithDayOf(shortMonth ? pattern.Replace("MMMM", "MMM") : pattern, culture), culture);
        }

        /// <summary>The date and then the time of day, such as "March 2, 2026 10:05 AM" or "2. März 2026 10:05".</summary>
        public string DayMonthYearTime(CultureInfo culture) =>
            $"{date.DayMonthYear(culture)} {date.ToString(culture.DateTimeFormat.ShortTimePattern, culture)}";

        /// <summary>Such as "March 2" or "2 marzo", in the device's language.</summary>
        public string localizedDayMonthStr() => date.DayMonth(CultureInfo.GetCultureInfo(LocaleUtils.GetLocaleCode()));

        public string localizedDayMonthYearStr() => date.DayMonthYear(CultureInfo.GetCultureInfo(LocaleUtils.GetLocaleCode()));

        /// <summary>The pattern with the first day of a month written as French writes it, "1er mars", where the culture is French.</summary>
        private string WithDayOf(string pattern, CultureInfo culture) =>
            date.Day == 1 && culture.TwoLetterISOLanguageName == "fr" ? LoneDay().Replace(pattern, "d'er'") : pattern;

        /// <summary>The date moved by random whole days between 0 and <paramref name="days"/>, the greater one excluded.</summary>
        public DateTime randomDate(int days) => date.AddDays(Rng.Shared.Range(Math.Min(0, days), Math.Max(0, days)));
    }

    /// <summary>The day of the month as a number without a leading zero: "d" alone, not "dd" nor a weekday.</summary>
    [GeneratedRegex("(?<!d)d(?!d)")]
    private static partial Regex LoneDay();

    /// <summary>The weekday of a long date and the marks that follow it.</summary>
    [GeneratedRegex(@"d{4}[,.]?\s*")]
    private static partial Regex Weekday();
}
