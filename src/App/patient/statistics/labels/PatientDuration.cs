namespace Aldimor.Patient;

/// <summary>
/// The time that the sessions' records allowed them, in hours and minutes: no clock's, but the rule that <see cref="TimeAllowedRule"/>
/// spells out.
/// </summary>
public sealed class PatientDuration : StoredLabel
{
    private const int SecondsPerMinute = 60, MinutesPerHour = 60;

    protected override string Read()
    {
        var minutes = Maths.RoundToInt(History.Sessions().Sum(each => each.Seconds) / SecondsPerMinute);
        return $"{minutes / MinutesPerHour}h {minutes % MinutesPerHour}m";
    }
}
