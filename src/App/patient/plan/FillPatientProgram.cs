namespace Aldimor.Patient;

/// <summary>Lists what is still to do in today's motion-sensor session.</summary>
public sealed class FillPatientProgram : ProgramList
{
    protected override string EmptyKey => Programme.WhyNoSession();

    protected override SessionPreview? Read()
    {
        Config.Current.bonusExercise = false;
        PatientSession.Restore(Programme.TodaysPeriod()?["sequence_id"] ?? "", User.NumericId ?? 0);
        if (Programme.TodaysSessionKey() is not { } sessionID)
            return null;

        var session = DB.Current.First("seq_sessions", ["warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"],
            new() { ["session_id"] = sessionID, ["sequenceOfType"] = Programme.SensorType });
        if (session == null)
            return null;

        var rows = Programme.SensorExercises(sessionID);
        var firstDivision = DB.Current.First("exercises", ["division"], null, "sorting", ascending: true)?["division"];
        return new SessionPreview(
            rows.Skip(SessionPreview.DoneToday(sessionID)).Select(ExData.From),
            twoDivision: rows.Any(row => row["division"] != firstDivision),
            Bookend.Of(session["warm_up_code"], session.Float("warm_up_time")),
            Bookend.Of(session["cool_down_code"], session.Float("cool_down_time")));
    }
}
