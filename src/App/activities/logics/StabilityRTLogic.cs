namespace Aldimor.Activities.Logics;

/// <summary>
/// The logic of balance exercises: how far the patient leans, and how much they sway, in the frontal and sagittal planes.
/// </summary>
public sealed class StabilityRTLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    /// <summary>The mean sway between two passes, in degrees, up to which the live quality is perfect.</summary>
    private const float PerfectSway = 0.8f;

    /// <summary>How many of the latest points stand for one second of a feedback window.</summary>
    private const int PointsPerWindowSecond = 20;

    /// <summary>The set's points: frontal and sagittal angle, one a pass.</summary>
    [UnderLock]
    private List<Vector2> vectors { get => UnderLock(field); } = [];

    // Running sums, so that a pass costs the same however long the set has run.
    [UnderLock]
    private double frontalSum { get; set => field = UnderLock(value); }

    [UnderLock]
    private double sagittalSum { get; set => field = UnderLock(value); }

    [UnderLock]
    private double swaySum { get; set => field = UnderLock(value); }

    [WorkerOwned]
    private float meanFrontal { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float meanSagittal { get; set => field = ByWorker(value); }

    /// <summary>The frontal (X) and the sagittal (Y) angle of the last pass.</summary>
    public Vector2 lastAngles
    {
        get
        {
            lock (Shared)
                return vectors.Count > 0 ? vectors[^1] : Vector2.Zero;
        }
    }

    /// <summary>The sizes of the set's frontal angles.</summary>
    public List<float> froAngles => Points(point => Math.Abs(point.X));

    /// <summary>The sizes of the set's sagittal angles.</summary>
    public List<float> sagAngles => Points(point => Math.Abs(point.Y));

    public override int frontDist => (int)meanFrontal;

    public override int sagDist => (int)meanSagittal;

    /// <summary>The mean distance from upright, in whole degrees.</summary>
    public override int meanDist => MeanDistanceOfLast(int.MaxValue);

    /// <summary>By bands of the mean distance. A set in which nothing was measured earns nothing.</summary>
    public override float Xp
    {
        get
        {
            lock (Shared)
                return vectors.Count == 0 ? 0 : (float)Band(meanDist);
        }
    }

    /// <summary>
    /// <see cref="Xp"/> for the share of the planned time that was measured. The last pass runs a little past the planned time, which
    /// earns nothing more. The time waits while the sensor is silent, so that a silence is not time spent steady.
    /// </summary>
    public float EarnedQuality
    {
        get
        {
            lock (Shared)
                return mActivity.time > 0 ? Xp * Math.Clamp(time / mActivity.time, 0, 1) : 0;
        }
    }

    /// <summary>Replaces the live quality by the set's final one.</summary>
    public void StoreQuality(float final)
    {
        lock (Shared)
            quality = final;
    }

    public float GetQuality() => quality;

    /// <summary>The mean distance from upright over a window that ends now.</summary>
    public int lastMeanDist(float seconds) => MeanDistanceOfLast(Maths.RoundToInt(seconds * PointsPerWindowSecond));

    public override void reset(int set)
    {
        lock (Shared)
        {
            vectors.Clear();
            frontalSum = sagittalSum = swaySum = 0;
            ForgetSilences();
            (currentSet, quality, score, time) = (set, 0, 0, 0);
        }
    }

    protected override void acquireAndCompute()
    {
        var (frontal, sagittal) = (mActivity.dataParams[0], mActivity.dataParams[1]);
        var point = new Vector2(acquireAngle(frontal), acquireAngle(sagittal));
        var fresh = TakeSample();
        // A silence that the time waits for adds nothing to the curves of the result.
        if (fresh || !WaitsForSensor)
            SampleAngles(frontal.rValue, point.X, sagittal.rValue, point.Y);
        if (!fresh)
            return;

        if (vectors.Count > 0)
            swaySum += Vector2.Distance(vectors[^1], point);
        vectors.Add(point);
        frontalSum += Math.Abs(point.X);
        sagittalSum += Math.Abs(point.Y);
        (meanFrontal, meanSagittal) = ((float)(frontalSum / vectors.Count), (float)(sagittalSum / vectors.Count));
        quality = swaySum == 0 ? 1 : Maths.Clamp01((float)(PerfectSway / (swaySum / (vectors.Count - 1))));

        scores[currentSet] = score;
        sRepetitions[currentSet] = repetitions;
        qualities[currentSet] = quality;
        frontDists[currentSet] = frontDist;
        sagDists[currentSet] = sagDist;
    }

    // Within a band the value rises with the distance. Stored scores rest on these bands, so they stay as they are.
    private static double Band(int degrees) => degrees switch
    {
        < 4 => 1,
        <= 5 => (degrees - 3) * 0.14 / 2 + 0.85,
        <= 7 => (degrees - 5) * 0.15 / 2 + 0.7,
        <= 10 => (degrees - 7) * 0.15 / 3 + 0.55,
        <= 13 => (degrees - 10) * 0.15 / 3 + 0.4,
        <= 15 => (degrees - 13) * 0.2 / 2 + 0.2,
        <= 30 => (degrees - 15) * 0.19 / 15 + 0.01,
        _ => 0,
    };

    private int MeanDistanceOfLast(int points)
    {
        lock (Shared)
            return points <= 0 || vectors.Count == 0 ? 0 : Maths.RoundToInt(vectors.TakeLast(points).Average(point => point.Length()));
    }

    private List<float> Points(Converter<Vector2, float> part)
    {
        lock (Shared)
            return vectors.ConvertAll(part);
    }
}
