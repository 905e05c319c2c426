namespace Aldimor.Patient;

/// <summary>
/// Spells out, beneath the statistics' time, the rule by which a session's record allows it time: the figure is no clock's, and is often
/// much longer than the session took. The lengths are those that the record adds.
/// </summary>
public sealed class TimeAllowedRule : Behaviour
{
    private const int SecondsPerMinute = 60;

    /// <summary>Holds a length on one line: "3 min 30 sec" broken after its 30 reads as two lengths.</summary>
    private const char NoBreakSpace = '\u00A0';

    public static string Words() => Page._("STATS_TOTAL_TIME_RULE")
        .Replace("{0}", Length(SaveSession.SetUpSeconds))
        .Replace("{1}", Length(SaveSession.OtherDivisionSeconds))
        .Replace("{2}", Length(SaveSession.RestSeconds));

    protected override void OnEnable() => Object.Require<Text>().Value = Words();

    /// <summary>In minutes and seconds, as the programme's cards write them, leaving out a part that is none.</summary>
    private static string Length(float seconds)
    {
        var whole = Maths.RoundToInt(seconds);
        var (minutes, rest) = (whole / SecondsPerMinute, whole % SecondsPerMinute);
        var parts = new List<string>();
        if (minutes > 0)
            parts.Add($"{DbText.Of(minutes)}{NoBreakSpace}{Page._("PROGRAM_MINUTES_SHORT")}");
        if (rest > 0 || minutes == 0)
            parts.Add($"{DbText.Of(rest)}{NoBreakSpace}{Page._("PROGRAM_SECONDS_SHORT")}");
        return string.Join(NoBreakSpace, parts);
    }
}
