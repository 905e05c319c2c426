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

        /// <summary>
        /// The text with the date, as written, in place of the placeholder. Italian runs the article or the preposition before a day
        /// read with a vowel into it: "il {1}" gives "il 2 marzo" but "l’1 marzo", "l’8 marzo" and "l’11 marzo"; "dal {1}", "dall’8 marzo".
        /// </summary>
        public string InText(string text, string placeholder, string written, CultureInfo culture)
        {
            if (culture.TwoLetterISOLanguageName == "it" && date.Day is 1 or 8 or 11)
            {
                var before = new Regex($@"\b(il|al|dal|del|nel|sul) {Regex.Escape(placeholder)}",
                    RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
                text = before.Replace(text, match => Elided(match.Groups[1].Value) + placeholder);
            }

            return text.Replace(placeholder, written, StringComparison.Ordinal);
        }

        /// <summary>The pattern with the first day of a month written as French writes it, "1er mars", where the culture is French.</summary>
        private string WithDayOf(string pattern, CultureInfo culture) =>
            date.Day == 1 && culture.TwoLetterISOLanguageName == "fr" ? LoneDay().Replace(pattern, "d'er'") : pattern;

        /// <summary>The date moved by random whole days between 0 and <paramref name="days"/>, the greater one excluded.</summary>
        public DateTime randomDate(int days) => date.AddDays(Rng.Shared.Range(Math.Min(0, days), Math.Max(0, days)));
    }

    /// <summary>"il" as "l’", and a preposition joined to it, such as "dal", as "dall’"; a capital stays one.</summary>
    private static string Elided(string word) => word.Length == 2 && word[0] is 'i' or 'I' ? (word[0] == 'I' ? "L’" : "l’") : word + "l’";

    /// <summary>The day of the month as a number without a leading zero: "d" alone, not "dd" nor a weekday.</summary>
    [GeneratedRegex("(?<!d)d(?!d)")]
    private static partial Regex LoneDay();

    /// <summary>The weekday of a long date and the marks that follow it.</summary>
    [GeneratedRegex(@"d{4}[,.]?\s*")]
    private static partial Regex Weekday();
}
