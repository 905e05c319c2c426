using System.Diagnostics;

namespace Tarvo.Engine;

/// <summary>The machine's own time and threads.</summary>
public sealed class RealClock : ClockSource
{
    private readonly long start = Stopwatch.GetTimestamp();

    public override TimeSpan Elapsed => Stopwatch.GetElapsedTime(start);

    public override DateTime Now => DateTime.Now;

    internal override void Sleep(TimeSpan duration) => Thread.Sleep(duration > TimeSpan.Zero ? duration : TimeSpan.Zero);

    internal override void Start(Worker worker) => StartThread(worker.Name, worker.Run);

    internal override IDisposable Hold() => new Release(() => { });

    internal override Task StallAsync(TimeSpan duration, CancellationToken cancellation) => Task.Delay(duration, cancellation);
}
