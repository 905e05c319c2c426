namespace Aldimor.Patient;

/// <summary>The patient's experience points, written as the final results write them, those that a full disk keeps waiting first.</summary>
public sealed class PatientScore : StoredLabel
{
    protected override string? Read()
    {
        if (PlanStore.FirstPeriod(User.id, ["patient_xp"]) is not { } period)
            return null;

        var points = KeptSession.ExperienceOf(User.id) ?? Maths.RoundToInt(period.Float("patient_xp"));
        Log.Info($"RETRIEVED {points}");
        return Helper.Points(points);
    }
}
