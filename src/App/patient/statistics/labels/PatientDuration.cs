namespace Aldimor.Patient;

/// <summary>The time that the stored sessions planned, guides and changes of exercise included, in hours and minutes.</summary>
public sealed class PatientDuration : StoredLabel
{
    private const int SecondsPerMinute = 60, MinutesPerHour = 60;

    protected override string Read()
    {
        var minutes = Maths.RoundToInt(History.Sessions().Sum(each => each.Seconds) / SecondsPerMinute);
        return $"{minutes / MinutesPerHour}h {minutes % MinutesPerHour}m";
    }
}
