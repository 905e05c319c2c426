namespace Aldimor.Patient;

/// <summary>
/// The time that the sessions' records allowed them, in hours and minutes as the language abbreviates them: no clock's, but what
/// <see cref="SaveSession"/> allows, which is what the programme estimated of each session done whole. It is written as an estimate, as
/// the programme writes its own.
/// </summary>
public sealed class PatientDuration : StoredLabel
{
    private const int SecondsPerMinute = 60, MinutesPerHour = 60;

    protected override string Read()
    {
        // No time at all is no figure of the sessions that the clinic alone keeps.
        if (History.OnlyAtClinic() != null)
            return History.Dash;

        var minutes = Maths.RoundToInt(History.Sessions().Sum(each => each.Seconds) / SecondsPerMinute);
        var (hours, rest) = Math.DivRem(minutes, MinutesPerHour);
        var inMinutes = $"{rest} {I18nMgr.instance._("PROGRAM_MINUTES_SHORT")}";
        var inHours = $"{hours} {I18nMgr.instance._("STATS_HOURS_SHORT")}";
        // Whole hours say no minutes, and less than one says no hours.
        // Nothing allowed yet is no estimate.
        return (minutes == 0 ? "" : "~") + (hours, rest) switch
        {
            (0, _) => inMinutes,
            (_, 0) => inHours,
            _ => $"{inHours} {inMinutes}",
        };
    }
}
