using System.Diagnostics;

namespace Tarvo.Engine;

/// <summary>
/// The machine's own time and threads. With a <see cref="Speed"/> above 1 its time runs faster, and sleeps are shorter by as much: a
/// worker's passes then follow each other closely, on a real thread beside the main one, which is how a test puts shared state under
/// strain.
/// </summary>
public sealed class RealClock : ClockSource
{
    private readonly long start = Stopwatch.GetTimestamp();

    /// <summary>How many of this clock's seconds pass in one of the machine's.</summary>
    public double Speed { get; init; } = 1;

    public override TimeSpan Elapsed => Stopwatch.GetElapsedTime(start) * Speed;

    public override DateTime Now => DateTime.Now;

    internal override void Sleep(TimeSpan duration)
    {
        var real = duration / Speed;
        if (real >= TimeSpan.FromMilliseconds(1))
            Thread.Sleep(real);
        else
            Thread.Yield();
    }

    internal override void Start(Worker worker) => StartThread(worker.Name, worker.Run);

    internal override bool RunsDuringWork => true;

    internal override IDisposable Hold() => new Release(() => { });

    internal override Task StallAsync(TimeSpan duration, CancellationToken cancellation) => Task.Delay(duration / Speed, cancellation);
}
