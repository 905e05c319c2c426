namespace Aldimor.Partner;

/// <summary>Today's speech exercises that are still to be done.</summary>
public sealed class FillPatientLogopedicExercise : ExerciseCardList
{
    protected override void OnStart()
    {
        var codes = (ConnectSensor.exercisesFromDbLogopedic ?? []).Select(exercise => exercise["code"]).Distinct().ToList();
        ConnectSensor.codesLogopedic = codes;

        // The session runs them in order from the first still to do, so that one is shown as chosen and none can be picked.
        var remaining = codes.Skip(CurrentIndex()).ToList();
        var cards = remaining.ConvertAll(AddCard<SingleLogopedicExercise>);
        if (cards.Count > 0)
            cards[0].isNext = true;
        ShowTotals(remaining);
    }

    /// <summary>The first exercise still to do.</summary>
    private static int CurrentIndex() =>
        ConnectSensor.sessionOftype == PartnerPlan.Logopedic && User.NumericId is { } patient
            ? Math.Max(0, (PatientSession.Restore(ConnectSensor.sessionIdStatic, patient) ?? 0) - 1)
            : 0;
}
