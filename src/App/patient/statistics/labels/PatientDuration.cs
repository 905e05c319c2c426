namespace Aldimor.Patient;

/// <summary>All the time that the patient has exercised, in hours and minutes.</summary>
public sealed class PatientDuration : StoredLabel
{
    private const int SecondsPerMinute = 60, MinutesPerHour = 60;

    protected override string Read()
    {
        var minutes = Maths.RoundToInt(History.Sessions().Sum(each => each.Seconds) / SecondsPerMinute);
        return $"{minutes / MinutesPerHour}h {minutes % MinutesPerHour}m";
    }
}
