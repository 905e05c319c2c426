using System.Globalization;

namespace Aldimor.Partner;

/// <summary>The partner edition's texts that hold numbers or other words, in the patient's language.</summary>
internal static class PartnerTexts
{
    /// <summary>The translation of a key, with "{0}", "{1}" and so on replaced by the values in turn.</summary>
    public static string Of(string key, params object[] values)
    {
        var text = I18nMgr.instance._(key);
        foreach (var (index, value) in values.Index())
            text = text.Replace($"{{{index}}}", Convert.ToString(value, CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>An amount of repetitions, such as "8 repetitions".</summary>
    public static string Repetitions(int count) => Of(count == 1 ? "AMOUNT_REPETITION" : "AMOUNT_REPETITIONS", count);

    /// <summary>An amount of minutes, such as "2 minutes".</summary>
    public static string Minutes(int count) => Of(count == 1 ? "AMOUNT_MINUTE" : "AMOUNT_MINUTES", count);

    /// <summary>A length of time in its minutes; one under a minute is told in seconds, where its minutes would be none.</summary>
    public static string Length(int seconds, int minutes) => seconds switch
    {
        1 => Of("AMOUNT_SECOND", seconds),
        > 1 and < 60 => Of("AMOUNT_SECONDS", seconds),
        _ => Minutes(minutes),
    };

    /// <summary>The time still to wait, as minutes and seconds ("0:42"), rounded up so that it reads 0:00 only at the end.</summary>
    public static string TimeLeft(float seconds)
    {
        var whole = (int)MathF.Ceiling(Math.Max(0, seconds));
        return $"{whole / 60}:{whole % 60:D2}";
    }
}
