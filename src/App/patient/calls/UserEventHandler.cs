namespace Aldimor.Patient;

/// <summary>Forwards the call engine's events to the call panel, for as long as a call is open there.</summary>
public sealed class UserEventHandler(VideoCallHandler callHandler) : ICallEvents
{
    private VideoCallHandler? Listener => callHandler.Alive() is { IsOpen: true } ? callHandler : null;

    public void OnJoinChannelSuccess(string channel, int elapsed)
    {
        Log.Info("You joined channel: " + channel);
        Listener?.onJoinChannelSuccess();
    }

    public void OnUserJoined(uint uid, int elapsed)
    {
        Log.Info("OnUserJoined: " + callHandler.channel);
        Log.Info($"onUserJoined: uid = {uid} elapsed = {elapsed}");
        Listener?.onUserJoined(uid);
    }

    public void OnUserOffline(uint uid, string reason)
    {
        Log.Info($"onUserOffline: uid = {uid} reason = {reason}");
        Listener?.onUserOffline(uid);
    }
}
