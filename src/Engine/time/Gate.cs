namespace Tarvo.Engine;

/// <summary>
/// A re-entrant lock whose holder may sleep: those who wait for it do so through the clock. Where nobody sleeps inside, use a plain lock.
/// </summary>
public sealed class Gate
{
    private readonly Lock inner = new();

    /// <summary>Use as <c>using (gate.Enter()) { … }</c>.</summary>
    public IDisposable Enter()
    {
        Clock.SleepUntil(inner.TryEnter);
        return new Release(inner.Exit);
    }
}
