namespace Aldimor.Storage;

/// <summary>Sends what is left in the request queue when its scene starts.</summary>
public sealed class StartResultSender : Behaviour
{
    protected override void OnStart() => BufferedRequestsMgr.Replay();
}
