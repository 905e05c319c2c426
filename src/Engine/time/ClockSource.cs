namespace Tarvo.Engine;

/// <summary>What stands behind <see cref="Clock"/>, which describes the members.</summary>
public abstract class ClockSource
{
    public abstract TimeSpan Elapsed { get; }

    public abstract DateTime Now { get; }

    internal abstract void Sleep(TimeSpan duration);

    internal abstract void Start(Worker worker);

    /// <summary>Whether work outside, such as decoding a picture, lets this clock's time run on meanwhile.</summary>
    internal abstract bool RunsDuringWork { get; }

    internal abstract IDisposable Hold();

    internal abstract Task StallAsync(TimeSpan duration, CancellationToken cancellation);

    private protected static void StartThread(string name, Action body) =>
        new Thread(() => body()) { Name = name, IsBackground = true }.Start();
}
