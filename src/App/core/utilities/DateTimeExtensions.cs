using System.Globalization;

namespace Aldimor.Utilities;

public static class DateTimeExtensions
{
    extension(DateTime date)
    {
        /// <summary>Such as "2 March", with the month's name in the device's language.</summary>
        public string localizedDayMonthStr() =>
            $"{date.Day} {CultureInfo.GetCultureInfo(LocaleUtils.GetLocaleCode()).DateTimeFormat.GetMonthName(date.Month)}";

        public string localizedDayMonthYearStr() => $"{date.localizedDayMonthStr()} {date.Year}";

        /// <summary>The date moved by random whole days between 0 and <paramref name="days"/>, the greater one excluded.</summary>
        public DateTime randomDate(int days) => date.AddDays(Rng.Shared.Range(Math.Min(0, days), Math.Max(0, days)));
    }
}
