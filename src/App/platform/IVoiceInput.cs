namespace Aldimor.Platform;

/// <summary>
/// The device's speech recogniser. It answers on the main thread, by sending "Status" and "OnResult" to the scene object "AndroidBridge".
/// </summary>
public interface IVoiceInput
{
    void StartListening();

    void StopListening();

    /// <summary>Silences the sounds that the recogniser itself makes.</summary>
    void MuteAudio();

    void UnMuteAudio();
}

public static partial class Tablet
{
    public static IVoiceInput Voice { get; set; } = null!;
}
