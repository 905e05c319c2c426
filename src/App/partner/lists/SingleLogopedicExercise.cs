/*
 * Leaves the chosen speech exercise's id and code in ConnectSensor and enables the start button;
 * its title comes from today's plan row, its video from the description.
 */
namespace Aldimor.Partner;

/// <summary>The card of a speech exercise: its title and its video.</summary>
public sealed class SingleLogopedicExercise() : ExerciseCard("StartButtonLogopedicProgram")
{
    protected override void Choose()
    {
        (ConnectSensor.logopedicExerciseId, ConnectSensor.logopedicExerciseCode) = (exerciseId, exerciseCode);
        StartButton.Interactable = true;
    }

    protected override string Describe(DbRow description)
    {
        var today = PartnerPlan.Exercises(ConnectSensor.sessionIdStatic, ConnectSensor.sessionOftype);
        // Without a row of this code in today's session, the title is left as it was.
        if (today.Find(exercise => exercise["code"] == exerciseCode) is { } exercise)
            exercisDescription.Value = PartnerPlan.TitleOf(exercise);
        return PartnerPlan.VideoOf(description);
    }
}
