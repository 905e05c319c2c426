namespace Aldimor.Patient;

/// <summary>The day with the best mean score; of equal days, the one stored first. None is one while no day has scored.</summary>
public sealed class PatientDay : StoredLabel
{
    protected override string Read()
    {
        var best = History.Scored().GroupBy(each => each.Day, each => each.Score).MaxBy(day => day.Average());
        return best?.Average() > 0
            ? best.Key.DayMonthYear(Helper.CurrentCulture(), shortMonth: true)
            : History.NoFigure();
    }
}
