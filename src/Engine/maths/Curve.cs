namespace Tarvo.Engine;

/// <summary>A value over time, through keys given in order of time. Outside them it keeps the nearest key's value.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool eased;

    private Curve((float Time, float Value)[] keys, bool eased)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.eased = eased;
    }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>Straight from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>Coming to rest at each key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var t = Maths.InverseLerp(from.Time, to.Time, time);
        return eased ? Maths.SmoothStep(from.Value, to.Value, t) : Maths.Lerp(from.Value, to.Value, t);
    }
}
