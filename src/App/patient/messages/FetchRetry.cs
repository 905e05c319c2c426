namespace Aldimor.Patient;

/// <summary>
/// When a page that shows the messages asks the server again, after a fetch that failed: half a minute on, then twice as long after
/// each one that fails too, up to five minutes, for as long as the page is shown. A fetch that gets through starts it afresh.
/// </summary>
internal sealed class FetchRetry
{
    private const float FirstSeconds = 30, LongestSeconds = 300;

    private float seconds = FirstSeconds;
    private Routine? pending;

    /// <summary>A fetch again is waited for.</summary>
    public bool IsDue => pending is { IsDone: false };

    /// <summary>After a fetch: when it failed, starts the page's routine that waits (with <see cref="Waiting"/>) and asks again.</summary>
    public void After(Behaviour page, Func<IEnumerator> fetchLater)
    {
        if (!Inbox.Unfetched)
            Reset();
        else if (!IsDue)
            pending = page.StartRoutine(fetchLater());
    }

    public IEnumerator Waiting()
    {
        var wait = seconds;
        seconds = Math.Min(2 * seconds, LongestSeconds);
        yield return Wait.Seconds(wait);
        pending = null;
    }

    public void Reset()
    {
        pending?.Stop();
        (pending, seconds) = (null, FirstSeconds);
    }
}
