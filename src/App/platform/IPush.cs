namespace Aldimor.Platform;

/// <summary>The client of the push-messaging service, through which the server announces video calls. It may call on any thread.</summary>
public interface IPush
{
    /// <summary>The device's registration token: soon after a listener is added, and again whenever it changes.</summary>
    event Action<string> TokenReceived;

    event Action<PushMessage?> MessageReceived;

    /// <summary>Makes sure that the device has what the client needs, and reports the outcome later.</summary>
    void CheckAndFixDependencies(Action<PushDependencies> done);

    /// <summary>Withdraws the device's token, and reports later: null, or why it failed.</summary>
    void DeleteToken(Action<string?> done);
}

public enum PushDependencies
{
    Available,
    Unavailable,
}

/// <param name="From">The sender's identity.</param>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string>? Data);

public static partial class Tablet
{
    public static IPush Push { get; set; } = null!;
}
