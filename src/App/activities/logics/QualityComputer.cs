namespace Aldimor.Activities.Logics;

/// <summary>Rates each repetition by how much of its work, and of the rest before it, was spent where it should be.</summary>
public sealed class QualityComputer(int repetitions)
{
    private const float LeastSeconds = 0.1f;
    private const float WorkShare = 0.6f;
    private const float RestShare = 0.4f;

    /// <summary>Nobody is exact: a little under all of the time already rates as perfect.</summary>
    private const float Leniency = 1.1f;

    private readonly Lock turn = new();
    private readonly List<float> qualities = [];
    private float workTime, actualWorkTime, restTime, actualRestTime;
    private bool lastShouldWork;

    public void addPass(float dt, bool shouldWork, bool isWork, bool isRest)
    {
        lock (turn)
        {
            if (shouldWork)
            {
                workTime += dt;
                actualWorkTime += isWork ? dt : 0;
            }
            else if (lastShouldWork)
            {
                qualities.Add(getCurrQuality());
                workTime = actualWorkTime = restTime = actualRestTime = 0;
            }
            else
            {
                restTime += dt;
                actualRestTime += isRest ? dt : 0;
            }

            lastShouldWork = shouldWork;
        }
    }

    public float getCurrQuality()
    {
        lock (turn)
        {
            return actualWorkTime < LeastSeconds || actualRestTime < LeastSeconds
                ? 0
                : Maths.Clamp01(Leniency * (WorkShare * actualWorkTime / workTime + RestShare * actualRestTime / restTime));
        }
    }

    /// <summary>The mean over the planned repetitions: one that was left out counts as 0.</summary>
    public float getTotalQuality()
    {
        lock (turn)
            return qualities.Sum() / Math.Max(1, Math.Max(qualities.Count, repetitions));
    }
}
