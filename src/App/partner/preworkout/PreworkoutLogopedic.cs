/*
 * Takes the code at logopedicIndex, waits for the plan, then reads the workout and stores its
 * counts and video path in ConnectSensor. The base panel starts this routine whenever it is shown,
 * so each showing also sets a new SessionHash. When Workout.Read finds nothing, the routine ends
 * early and the earlier counts and path stay.
 */
namespace Aldimor.Partner;

/// <summary>Takes up the session's next speech exercise: explains and previews it, and leaves its counts and video for the page.</summary>
public sealed class PreworkoutLogopedic : ExerciseVideoPanel
{
    public Text exerciseName = null!, title = null!;

    protected override IEnumerator PrepareVideo()
    {
        // An index past the end gives an empty code instead of an exception.
        var code = ConnectSensor.codesLogopedic.ElementAtOrDefault(ConnectSensor.logopedicIndex) ?? "";
        ConnectSensor.logopedicExerciseCode = code;
        exerciseName.Value = PartnerPlan.TitleOf(code);
        ConnectSensor.SessionHash = PartnerResult.NewToken();
        yield return Wait.Until(() => User.currPlan != null);
        if (Workout.Read(code) is not { } workout)
            yield break;

        // The first phase's duration replaces the time read by difficulty, and must do so before
        // Instruction puts it into words.
        if (PartnerPlan.Phases(User.currPlan, code) is [var first, ..])
            workout = workout with { Seconds = first.Int("duration") };
        title.Value = workout.Instruction();
        ConnectSensor.numberOfSetsInLogopedic = workout.Sets;
        ConnectSensor.numberOfRepetitionInLogopedic = workout.Repetitions;
        ConnectSensor.VideoPathOfLogopedicExercise = workout.VideoPath;
        yield return PartnerClips.PlayAfter(0, videoPlayer, workout.VideoPath, () => hasPressedPause);
    }
}
