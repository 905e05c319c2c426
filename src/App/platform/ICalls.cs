namespace Aldimor.Platform;

/// <summary>The client of the video-call service.</summary>
public interface ICalls
{
    /// <summary>
    /// An engine for two-way calls through the service's European servers, with the default audio, that logs only errors.
    /// </summary>
    /// <param name="appId">The application's id at the service.</param>
    ICallEngine CreateEngine(string appId, ICallEvents events);
}

/// <summary>Takes part in one call at a time, both sending and receiving.</summary>
public interface ICallEngine
{
    /// <returns>The client's result code: 0, or negative for a failure.</returns>
    int EnableVideo();

    void DisableVideo();

    /// <summary>Switches the camera.</summary>
    void EnableLocalVideo(bool on);

    /// <summary>Holds back the camera's picture from the others.</summary>
    void MuteLocalVideoStream(bool muted);

    /// <summary>Switches the microphone.</summary>
    void EnableLocalAudio(bool on);

    /// <summary>Returns at once; the service assigns this tablet's uid.</summary>
    void JoinChannel(string token, string channel);

    /// <summary>Does nothing outside a call.</summary>
    void LeaveChannel();

    /// <summary>
    /// The latest picture of a participant of the channel, or of the tablet's camera for uid 0; null while there is none.
    /// </summary>
    Sprite? Picture(uint uid, string channel);
}

/// <summary>What an engine reports, on the main thread. Elapsed times are milliseconds since the request to join.</summary>
public interface ICallEvents
{
    void OnJoinChannelSuccess(string channel, int elapsed);

    void OnUserJoined(uint uid, int elapsed);

    void OnUserOffline(uint uid, string reason);
}

public static partial class Tablet
{
    public static ICalls Calls { get; set; } = null!;
}
