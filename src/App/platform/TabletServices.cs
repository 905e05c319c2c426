namespace Aldimor.Platform;

/// <summary>
/// The device's services, built once at start-up: by the simulator, or from real hardware's implementations of these interfaces.
/// </summary>
/// <param name="SensorPlugin">Null on a device that lacks the plugin.</param>
public sealed record TabletServices(
    ISensorPlugin? SensorPlugin,
    IRingPlugin RingPlugin,
    IBrowser Browser,
    IVoiceInput Voice,
    IPermissions Permissions,
    IPush Push,
    ICalls Calls,
    IInstaller Installer,
    ISecrets Secrets);
