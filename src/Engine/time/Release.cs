namespace Tarvo.Engine;

/// <summary>Runs an action when first disposed.</summary>
internal sealed class Release(Action action) : IDisposable
{
    private Action? pending = action;

    public void Dispose() => Interlocked.Exchange(ref pending, null)?.Invoke();
}
