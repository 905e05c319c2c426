namespace Aldimor.Activities;

/// <summary>
/// An exercise's tempo in seconds: an initial rest, then a cycle of two repetitions, each a rise, a hold, a return and a rest.
/// </summary>
public sealed class ExerciseTimer
{
    public float rest_init;
    public float trans_up_1;
    public float work_1;
    public float trans_down_1;
    public float rest_1;
    public float trans_up_2;
    public float work_2;
    public float trans_down_2;
    public float rest_2;

    public float FirstHalf => rest_1 + trans_up_1 + work_1 + trans_down_1;

    public float Cycle => FirstHalf + work_2 + rest_2 + trans_up_2 + trans_down_2;

    public static ExerciseTimer Read(DbRow row) => new()
    {
        rest_init = row.Float("rest_init"),
        trans_up_1 = row.Float("trans_up_1"),
        work_1 = row.Float("work_1"),
        trans_down_1 = row.Float("trans_down_1"),
        rest_1 = row.Float("rest_1"),
        trans_up_2 = row.Float("trans_up_2"),
        work_2 = row.Float("work_2"),
        trans_down_2 = row.Float("trans_down_2"),
        rest_2 = row.Float("rest_2"),
    };

    /// <summary>The time within the cycle; negative during the initial rest.</summary>
    public float CycleTime(float seconds) => Cycle > 0 ? (seconds - rest_init) % Cycle : -1;

    /// <summary>Where the exercise stands after so many seconds. Each phase includes its last instant.</summary>
    public CyclePoint At(float seconds)
    {
        var t = CycleTime(seconds);
        return t < 0 ? new CyclePoint(Half: 0, Phase.Rest, Progress: 0)
            : t <= FirstHalf ? InHalf(1, t, trans_up_1, work_1, trans_down_1)
            : InHalf(2, t - FirstHalf, trans_up_2, work_2, trans_down_2);
    }

    private static CyclePoint InHalf(int half, float t, float rise, float hold, float fall) =>
        t <= rise ? new CyclePoint(half, Phase.UpTransation, Maths.InverseLerp(0, rise, t))
        : t <= rise + hold ? new CyclePoint(half, Phase.Work, 0)
        : t <= rise + hold + fall ? new CyclePoint(half, Phase.DownTransation, Maths.InverseLerp(0, fall, t - rise - hold))
        : new CyclePoint(half, Phase.Rest, 0);
}

/// <param name="Half">1 or 2; 0 during the initial rest.</param>
/// <param name="Progress">How much of a rise or a return is done, from 0 to 1.</param>
public readonly record struct CyclePoint(int Half, Phase Phase, float Progress);
