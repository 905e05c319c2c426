namespace Aldimor.Partner;

/// <summary>Today's respiratory exercises, each with its start button. The list is in the session's scene.</summary>
public sealed class FillPatientRespiratoryEs : Behaviour
{
    public required Template item;

    protected override void OnStart()
    {
        foreach (var exercise in PartnerPlan.Exercises(User.currPlan, ConnectSensor.sessionOftype).DistinctBy(exercise => exercise["code"]))
        {
            var panel = item.Instantiate(Object).Named(exercise["code"]).Child("Panel");
            panel.Child("NameOfExercise").Require<Text>().Value = exercise["title"];
            panel.Child("StartButton").Require<StartRespiratoryExercise>().theExerciseCode = exercise["code"];
        }
    }
}
