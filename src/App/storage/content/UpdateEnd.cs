namespace Aldimor.Storage;

/// <summary>Tells a behaviour, frame by frame, that the content update has just ended: what it read meanwhile may have changed.</summary>
public struct UpdateEnd
{
    private bool running;

    /// <summary>Watches from now on: an update under way now counts as one that may end.</summary>
    public void Reset() => running = DownloadManager.is_running;

    /// <summary>Whether the update was running at the last look and is not now.</summary>
    public bool Passed()
    {
        var was = running;
        running = DownloadManager.is_running;
        return was && !running;
    }
}
