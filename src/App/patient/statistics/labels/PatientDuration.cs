namespace Aldimor.Patient;

/// <summary>
/// The time that the sessions' records allowed them, in hours and minutes: no clock's, but each exercise's planned time and its rest, and
/// the times that <see cref="SaveSession"/> allows a session to get ready and to move the sensor to another part of the body.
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
