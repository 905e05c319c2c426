/*
 * Measures three figures against their goals: the start of a process, processor use on an idle
 * home screen, and the delay from a simulated sensor packet to the frame that shows it. Run yields
 * them one at a time. One windowed subject serves the last two, so it has to reach home before the
 * session starts, and it is disposed when the enumeration ends.
 */
using System.Diagnostics;
using Aldimor.Activities.Logics;
using Tarvo.Simulator;

namespace Tarvo.Bench;

/// <summary>What only the real window and the real clock can tell.</summary>
internal static class WindowBenchmarks
{
    private const double StartGoalMilliseconds = 1000;
    private const double IdleGoalPercent = 15;
    private const double LatencyGoalMilliseconds = 50;
    private const int IdleSeconds = 10;
    private const int Movements = 101;
    private const float MovementDegrees = 40;

    public static IEnumerable<Benchmark> All => [new("window", Run, NeedsDisplay: true)];

    private static IEnumerable<Figure> Run()
    {
        yield return FirstStart.Run("process start to the sign-in form", StartGoalMilliseconds);
        using var subject = Subject.InWindow();
        yield return Idle(subject.ArriveHome("quick"));
        yield return Latency(subject.StartSession().GoOnUntil(() => Subject.Sees("BiofeedbackMenu/pause")));
    }

    private static Figure Idle(Subject subject)
    {
        // The runtime goes on optimising code for a while after the sign-in.
        subject.App.Wait(IdleSeconds);
        // Processor time is summed over all cores: 1.5 s used in 10 s gives 15 %, and several busy
        // threads can exceed 100 %.
        var used = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        subject.App.Wait(IdleSeconds);
        return new("processor on an idle home", 100 * (Environment.CpuUsage.TotalTime - used) / watch.Elapsed, IdleGoalPercent, "%");
    }

    private static Figure Latency(Subject subject)
    {
        var logic = (AdaptiveLogic)Base.instance.activityMgr.currActivity!.rtLogic!;
        var angleOfFrame = 0f;
        MainLoop.FrameStarted += () => angleOfFrame = logic.raw_angle;
        subject.Do("sensor angle 0", "wait 1");
        // Odd counts move to 40 degrees and even ones back to 0, so each target lies a full 40
        // from the last.
        var latencies = Enumerable.Range(1, Movements).Select(count => TimeMovement(count % 2 * MovementDegrees)).ToList();
        return new("sensor packet to presented frame, median", latencies.Median(), LatencyGoalMilliseconds, "ms",
            $"95th percentile {latencies.Percentile(95):0}");

        double TimeMovement(float degrees)
        {
            var before = angleOfFrame;
            var simulation = subject.App.Simulation;
            // If packet 99 is the latest, the new angle can first travel in packet 100, due at 100
            // / SamplesPerSecond. The 1.0 makes this a floating-point division.
            var nextPacketAt = TimeSpan.FromSeconds((simulation.Sensor.Latest().Number + 1.0) / SimulatedSensor.SamplesPerSecond);
            simulation.Patient.Hold(new Vector2(degrees, 0));
            // A change of 20 degrees counts as shown, so the angle need not settle exactly on its
            // target.
            while (Math.Abs(angleOfFrame - before) < MovementDegrees / 2)
            {
                if (!logic.isUpdating)
                    throw new CommandException("the exercise ended before the movement showed");
                subject.App.RunFrames(1);
            }

            return (Clock.Elapsed - nextPacketAt).TotalMilliseconds;
        }
    }
}
