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

        // The sets done earlier today, before a restart or a way home, are not done again; after the last one, the exercise begins anew.
        var stored = PartnerPlan.SetsDone(User.currPlan, workout.Code);
        if (stored < workout.Sets)
            ConnectSensor.numberOfSetsDoneForRespiratory = Math.Max(ConnectSensor.numberOfSetsDoneForRespiratory, stored);
        exerciseName.Value = PartnerPlan.TitleOf(workout.Code);
        title.Value = workout.Instruction(ConnectSensor.numberOfSetsDoneForRespiratory);
        ConnectSensor.numberOfSetsInRespiratory = workout.Sets;
        ConnectSensor.numberOfRepetitionInRespiratory = workout.Repetitions;
        ConnectSensor.VideoPathOfRespiratoryExercise = workout.VideoPath;
        yield return PartnerClips.PlayAfter(ReadingSeconds, videoPlayer, workout.VideoPath, () => hasPressedPause);
    }
}
