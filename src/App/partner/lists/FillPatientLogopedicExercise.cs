namespace Aldimor.Partner;

/// <summary>Today's speech exercises that are still to be done.</summary>
public sealed class FillPatientLogopedicExercise : ExerciseCardList
{
    protected override void OnStart()
    {
        var codes = Loaded((ConnectSensor.exercisesFromDbLogopedic ?? []).Select(exercise => exercise["code"]).Distinct());
        ConnectSensor.codesLogopedic = codes;

        // The session runs them in order from the first still to do, so none can be picked: each card shows its place in the order.
        var done = CurrentIndex();
        var remaining = codes.Skip(done).ToList();
        var cards = remaining.ConvertAll(AddCard<SingleLogopedicExercise>);
        foreach (var (index, card) in cards.Index())
            (card.order, card.isNext) = (done + index + 1, index == 0);
        ShowTotals(remaining, codes);

        // Once all of them are done today, the list offers them once more: what it counts is the day's plan, no longer what is to do.
        var allDone = remaining.Count == codes.Count && PartnerPlan.AllDone(ConnectSensor.sessionIdStatic, codes);
        SetUnit(numberofExercisesDescription.Object.Parent, allDone ? "PARTNER_IN_TODAYS_PLAN" : "PARTNER_EXERCISES");
    }

    /// <summary>The first exercise still to do.</summary>
    private static int CurrentIndex() =>
        ConnectSensor.sessionOftype == PartnerPlan.Logopedic && User.NumericId is { } patient
            ? Math.Max(0, (PatientSession.Restore(ConnectSensor.sessionIdStatic, patient) ?? 0) - 1)
            : 0;
}
