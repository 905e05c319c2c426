/*
 * Words the newest session's age in days, or History's no-figure text without sessions.
 */
namespace Aldimor.Patient;

/// <summary>How many days ago the patient last exercised.</summary>
public sealed class PatientDate : StoredLabel
{
    protected override string Read()
    {
        var sessions = History.Sessions();
        if (sessions.Count == 0)
            return History.NoFigure();

        var days = (Clock.Now - History.NewestDay(sessions)).Days;
        // A newest day later than the clock gives zero or less, so it also reads as today.
        return days <= 0 ? I18nMgr.instance._("TODAY") : $"{days} {I18nMgr.instance._(days == 1 ? "DAY_AGO" : "DAYS_AGO")}";
    }
}
