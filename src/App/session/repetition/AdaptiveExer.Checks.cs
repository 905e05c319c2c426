namespace Aldimor.MobileApplication.GUI.Pages;

// What happens at the end of each repetition once the search is over: its rating, and the checks that the patient can go on.
public abstract partial class AdaptiveExer
{
    private const int RememberedQualities = 3;
    private const float FailedQuality = 0.01f;

    /// <summary>In square degrees: up to this, the sensor has not moved.</summary>
    private const float StillVariance = 0.5f;
    private const int FewAngles = 10;

    /// <summary>The qualities of the latest repetitions.</summary>
    private readonly Queue<float> lastReadedValues = new(RememberedQualities);

    /// <summary>The angles of the last repetition or two.</summary>
    private readonly List<float> meanAngle = [];

    private bool prevWork, resetMeanAngle, alreadyexerTohard;

    private static float Variance(List<float> values)
    {
        var mean = values.Average();
        return values.Sum(value => (value - mean) * (value - mean)) / (values.Count - 1);
    }

    private void ProcessArrow()
    {
        var repetitionEnded = prevWork && !Logic.IsWork();
        prevWork = Logic.IsWork();
        if (!repetitionEnded)
            return;

        var quality = Logic.last_rep_quality;
        arrow.StartArrow(quality);
        Log.Info("current repetition's quality: " + quality);
        Coach.PlayIsoRep(quality);

        if (lastReadedValues.Count == RememberedQualities)
            lastReadedValues.Dequeue();
        lastReadedValues.Enqueue(quality);
        WarnOfTrouble();

        if (resetMeanAngle)
            meanAngle.Clear();
        resetMeanAngle = !resetMeanAngle;
    }

    private void WarnOfTrouble()
    {
        if (meanAngle.Count > FewAngles && Variance(meanAngle) <= StillVariance)
        {
            if (TryRaise(ExerciseMessage.NoMovement))
                meanAngle.Clear();
        }
        else if (lastReadedValues.Count == RememberedQualities && lastReadedValues.All(quality => quality < FailedQuality))
        {
            if (TryRaise(alreadyexerTohard ? ExerciseMessage.ExerciseToHard2 : ExerciseMessage.ExerciseToHard))
                alreadyexerTohard = !alreadyexerTohard;
        }
    }
}
