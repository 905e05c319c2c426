namespace Aldimor.Storage;

/// <summary>Tells a behaviour, frame by frame, that the content update has just ended: what it read meanwhile may have changed.</summary>
public struct UpdateEnd
{
    private bool running;
    private int ends;

    /// <summary>Watches from now on: an update under way now counts as one that may end.</summary>
    public void Reset() => (running, ends) = (DownloadManager.is_running, DownloadManager.Ends);

    /// <summary>
    /// Whether an update has ended since the last look. One that had nothing to fetch, as when the files are already on the tablet,
    /// begins and ends between two looks, and counts too.
    /// </summary>
    public bool Passed()
    {
        var was = running;
        running = DownloadManager.is_running;
        var ended = ends != DownloadManager.Ends;
        ends = DownloadManager.Ends;
        return ended || was && !running;
    }
}
