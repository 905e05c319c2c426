namespace Aldimor.Patient;

/// <summary>The patient's experience points, written as the final results write them.</summary>
public sealed class PatientScore : StoredLabel
{
    protected override string? Read()
    {
        if (DB.Current.First("sequences", ["patient_xp"], new() { ["patient_id"] = User.id }) is not { } period)
            return null;

        var points = Maths.RoundToInt(period.Float("patient_xp"));
        Log.Info($"RETRIEVED {points}");
        return Helper.Points(points);
    }
}
