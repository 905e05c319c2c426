namespace Aldimor.Partner;

/// <summary>Explains and previews the next respiratory set, and leaves its counts and its video for the page.</summary>
public sealed class PreWorkoutNewExer : ExerciseVideoPanel
{
    private const float ReadingSeconds = 5;

    public Text exerciseName = null!, title = null!;

    protected override IEnumerator PrepareVideo()
    {
        yield return Wait.Until(() => User.currPlan != null);
        if (Workout.Read(ConnectSensor.respiratoryEsCode) is not { } workout)
            yield break;

        exerciseName.Value = PartnerPlan.TitleOf(workout.Code);
        title.Value = workout.Instruction(ConnectSensor.numberOfSetsDoneForRespiratory);
        ConnectSensor.numberOfSetsInRespiratory = workout.Sets;
        ConnectSensor.numberOfRepetitionInRespiratory = workout.Repetitions;
        ConnectSensor.VideoPathOfRespiratoryExercise = workout.VideoPath;
        yield return PartnerClips.PlayAfter(ReadingSeconds, videoPlayer, workout.VideoPath, () => hasPressedPause);
    }
}
