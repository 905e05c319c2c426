namespace Tarvo.Engine;

/// <summary>Seedable random numbers, safe on any thread. Not for secrets.</summary>
public sealed class Rng
{
    private readonly Random random;
    private readonly Lock turn = new();

    public Rng(int seed) => random = new Random(seed);

    private Rng() => random = new Random();

    /// <summary>The application's generator. It differs at every start unless the host seeds it.</summary>
    public static Rng Shared { get; private set; } = new();

    private static readonly ProcessState Statics = new(() => Shared = new());

    public static void Seed(int seed) => Shared = new Rng(seed);

    /// <summary>A generator of its own, seeded from the shared one, whose draws do not disturb anybody else's.</summary>
    public static Rng Fork() => new(Shared.Range(0, int.MaxValue));

    /// <summary>
    /// The generator of one item of a sequence, such as one sample of a sensor: the same seed and index give the same draws, whichever
    /// items were drawn before or not at all.
    /// </summary>
    public static Rng Keyed(int seed, long index) => new(Mix(seed, index));

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value() => Draw(static source => source.NextSingle());

    /// <summary>From min up to, but not including, max; min when there is no such number.</summary>
    public int Range(int min, int max) => max <= min ? min : Draw(source => source.Next(min, max));

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Normally distributed about 0.</summary>
    public float Gaussian(float deviation) => deviation * MathF.Sqrt(-2 * MathF.Log(1 - Value())) * MathF.Cos(MathF.Tau * Value());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    public byte[] Bytes(int count) => Draw(source =>
    {
        var bytes = new byte[count];
        source.NextBytes(bytes);
        return bytes;
    });

    /// <summary>A random (version 4) identifier.</summary>
    public Guid NextGuid()
    {
        var bytes = Bytes(16);
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    // A 64-bit finaliser, so that neighbouring indices give seeds that have nothing in common.
    private static int Mix(int seed, long index)
    {
        unchecked
        {
            var bits = (ulong)index * 0x9E3779B97F4A7C15UL ^ (uint)seed;
            bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9UL;
            bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EBUL;
            return (int)((bits ^ (bits >> 31)) & int.MaxValue);
        }
    }

    private T Draw<T>(Func<Random, T> draw)
    {
        lock (turn)
            return draw(random);
    }
}
