namespace Aldimor.Partner;

/// <summary>Today's speech exercises that are still to be done.</summary>
public sealed class FillPatientLogopedicExercise : ExerciseCardList
{
    protected override void OnStart()
    {
        var codes = (ConnectSensor.exercisesFromDbLogopedic ?? []).Select(exercise => exercise["code"]).Distinct().ToList();
        ConnectSensor.codesLogopedic = codes;

        var remaining = codes.Skip(CurrentIndex()).ToList();
        foreach (var code in remaining)
            AddCard<SingleLogopedicExercise>(code);
        ShowTotals(remaining);
    }

    /// <summary>The first exercise still to do.</summary>
    private static int CurrentIndex() =>
        ConnectSensor.sessionOftype == PartnerPlan.Logopedic && User.NumericId is { } patient
            ? Math.Max(0, (PatientSession.Restore(ConnectSensor.sessionIdStatic, patient) ?? 0) - 1)
            : 0;
}
