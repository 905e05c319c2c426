namespace Aldimor.Patient;

/// <summary>The patient's experience points, written as the final results write them, those that a full disk keeps waiting first.</summary>
public sealed class PatientScore : StoredLabel
{
    protected override string? Read()
    {
        if (OnThisTablet(User.id) is not { } points)
            return null;
        Log.Info($"RETRIEVED {points}");
        return Helper.Points(points);
    }

    /// <summary>
    /// The patient's experience points as this tablet has them, with the sessions done here that the clinic may lack; null without a
    /// programme.
    /// </summary>
    public static int? OnThisTablet(string patientId) =>
        PlanStore.FirstPeriod(patientId, ["patient_xp"]) is { } period
            ? KeptSession.ExperienceOf(patientId) ?? Maths.RoundToInt(period.Float("patient_xp"))
            : null;
}
