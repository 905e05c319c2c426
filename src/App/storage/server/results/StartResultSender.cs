namespace Aldimor.Storage;

/// <summary>
/// Sends what is left in the request queue when its scene starts, and again while the scene stays open: as soon as the network comes
/// back, and every few minutes, so that results queued offline or held up by a failure that passes reach the server without waiting
/// for the next session. Its scenes are the homes, where no exercise runs.
/// </summary>
public sealed class StartResultSender : Behaviour
{
    /// <summary>How often the queue is tried again while its scene is open.</summary>
    internal static readonly TimeSpan RetryInterval = TimeSpan.FromMinutes(3);

    private bool wasOnline;
    private TimeSpan nextTry;

    protected override void OnStart()
    {
        wasOnline = Helper.IsOnline();
        nextTry = Clock.Elapsed + RetryInterval;
        BufferedRequestsMgr.Replay();
    }

    /// <summary>It follows the network, and acts by itself when the next try is due.</summary>
    protected override TimeSpan? StillUntil => nextTry;

    protected override void OnUpdate()
    {
        var online = Helper.IsOnline();
        var cameBack = online && !wasOnline;
        wasOnline = online;
        if (!cameBack && Clock.Elapsed < nextTry)
            return;

        nextTry = Clock.Elapsed + RetryInterval;
        if (online && BufferedRequestsMgr.MayPass)
            BufferedRequestsMgr.Replay();
    }
}
