using System.Collections.Concurrent;
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>
/// Gives a test an empty stage, a simulated clock, seeded random numbers and a data folder of its own. The test fails if an exception
/// reaches the engine, unless it takes it with <see cref="TakeUncaught"/>.
/// </summary>
public abstract class StageTest : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly string dataPath = Directory.CreateTempSubdirectory("tarvo-test-").FullName;
    private int uncaughtTaken;

    protected StageTest()
    {
        ProcessState.ResetAll();
        Scheduler.Checked = true;
        Clock.Source = Simulated;
        Rng.Seed(1);
        Runtime.DataPath = dataPath;
        Tablet.Secrets = new DataProtectionSecrets(KeyFolder);
        Log.Written += log.Enqueue;
    }

    /// <summary>Where the stand-in for the tablet's key store keeps the key of the secrets that the database holds.</summary>
    protected static string KeyFolder => Path.Combine(Runtime.DataPath, "keys");

    /// <summary>Starts on Monday 2 March 2026 at nine.</summary>
    protected SimulatedClock Simulated { get; } = new(new DateTime(2026, 3, 2, 9, 0, 0));

    protected IReadOnlyList<string> LogLines => [.. log.Select(entry => entry.Message)];

    /// <summary>The warnings and errors in the log.</summary>
    protected IReadOnlyList<string> Complaints => [.. log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message)];

    public virtual void Dispose()
    {
        var uncaught = TakeUncaught();
        ProcessState.ResetAll();
        Simulated.Dispose();
        Log.Written -= log.Enqueue;
        if (Directory.Exists(dataPath))
            Directory.Delete(dataPath, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(uncaught.Count == 0, string.Join("\n", uncaught.Take(3).Select(entry => $"{entry.Message}\n{entry.Stack}")));
    }

    /// <summary>Gives the application the simulation's stand-ins, with the key of its secrets in the test's folder, and its panel.</summary>
    protected static void Use(Simulation simulation)
    {
        Tablet.Use(simulation.Services(KeyFolder));
        simulation.ShowOverlay();
    }

    /// <summary>Puts the behaviour on a new root object and returns it.</summary>
    protected static T Spawn<T>(T component, string? name = null) where T : Component
    {
        Stage.Add(new SceneObject(name ?? typeof(T).Name).With(component));
        return component;
    }

    protected void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Simulated.RunFrame();
    }

    /// <summary>Pauses game time at 0, and otherwise slows it to the share.</summary>
    protected static void SetTimeScale(float scale)
    {
        if (scale == 0)
            Time.Pause();
        else
            Time.SlowDown(scale);
    }

    protected void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * Time.FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails if it does not within so many simulated seconds.</summary>
    protected void RunUntil(Func<bool> condition, double seconds = 60)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < seconds * Time.FramesPerSecond,
                $"Still waiting after {seconds} s. Log:\n{string.Join("\n", LogLines.TakeLast(15))}");
            Simulated.RunFrame();
        }
    }

    /// <summary>Runs the steps as a routine, to their end.</summary>
    protected Routine RunRoutine(IEnumerator steps, double seconds = 60)
    {
        var routine = Spawn(new RoutineHost()).StartRoutine(steps);
        RunUntil(() => routine.IsDone, seconds);
        return routine;
    }

    /// <summary>The exceptions that reached the engine since the last call.</summary>
    protected List<LogEntry> TakeUncaught()
    {
        var fresh = log.Where(entry => entry.Level == LogLevel.Uncaught).Skip(uncaughtTaken).ToList();
        uncaughtTaken += fresh.Count;
        return fresh;
    }

    protected sealed class RoutineHost : Behaviour;
}
