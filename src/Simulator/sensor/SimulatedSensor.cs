namespace Tarvo.Simulator;

/// <summary>What the body does to a sensor at one moment.</summary>
/// <param name="Orientation">In the application's frame.</param>
/// <param name="Lift">The acceleration along the vertical, on top of gravity, in m/s².</param>
/// <param name="Shake">Angular velocity too quick and small to show in the orientation, in degrees a second.</param>
public readonly record struct Motion(Quaternion Orientation, float Lift = 0, Vector3 Shake = default);

/// <param name="Number">Counts the sensor's sampling periods since the start.</param>
/// <param name="Acceleration">In m/s², gravity included.</param>
/// <param name="AngularVelocity">In degrees a second.</param>
public sealed record SensorSample(long Number, DateTime TakenUtc, Quaternion Orientation, Vector3 Acceleration, Vector3 AngularVelocity);

/// <summary>A motion sensor on a body. It samples at a fixed rate, whatever it is asked for, and keeps only its latest sample.</summary>
public sealed class SimulatedSensor(Func<Motion> body) : IBlePeripheral
{
    public const int SamplesPerSecond = 50;
    public const int ChargedBattery = 85;

    private const float Gravity = 9.81f;

    /// <summary>In degrees a second. The application takes a sensor without any noise for a frozen one.</summary>
    private const float GyroscopeNoise = 0.05f;

    /// <summary>Each sample's noise is drawn from its number, so a sample is the same whichever samples were asked for before it.</summary>
    private readonly int noiseSeed = Rng.Shared.Range(0, int.MaxValue);

    private SensorSample? latest;

    /// <summary>In percent.</summary>
    public int Battery { get; set => field = Math.Clamp(value, 0, 100); } = ChargedBattery;

    /// <summary>A frozen sensor keeps its link, but takes no new sample.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>A lost sensor is out of range.</summary>
    public bool IsLost { get; set; }

    public bool IsInRange => !IsLost;

    public SensorSample Latest()
    {
        var number = Clock.Elapsed.Ticks * SamplesPerSecond / TimeSpan.TicksPerSecond;
        if (latest is not null && (IsFrozen || latest.Number == number))
            return latest;

        var motion = body();

        // The accelerometer's axes are such that a sensor worn upright reads +g along its x.
        var acceleration = Vector3.Transform(-Vector3.UnitZ * (Gravity + motion.Lift), Quaternion.Conjugate(motion.Orientation));
        var noise = Rng.Keyed(noiseSeed, number);
        var hiss = new Vector3(noise.Gaussian(GyroscopeNoise), noise.Gaussian(GyroscopeNoise), noise.Gaussian(GyroscopeNoise));
        return latest = new(number, Clock.UtcNow, motion.Orientation, acceleration, TurnRate(motion, number) + motion.Shake + hiss);
    }

    private Vector3 TurnRate(Motion motion, long number)
    {
        if (latest is null)
            return Vector3.Zero;

        // The vector part of a small turn is half its angle, along its axis.
        var turn = Quaternion.Conjugate(latest.Orientation) * motion.Orientation;
        var degrees = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2 * Maths.RadiansToDegrees, turn.W);
        return degrees * SamplesPerSecond / (number - latest.Number);
    }
}
