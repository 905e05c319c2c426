namespace Aldimor.Platform;

/// <summary>
/// What the application asks of the device it runs on. The host hands it every service in one <see cref="TabletServices"/> before the
/// first scene loads; each is declared beside its interface.
/// </summary>
public static partial class Tablet
{
    private static readonly ProcessState Statics = new(() =>
    {
        (SensorPlugin, RingPlugin, Browser, Voice, Permissions, Push, Calls, Installer, Secrets) =
            (null, null!, null!, null!, null!, null!, null!, null!, null!);
        (DeviceId, Serial, Locale) = (Environment.MachineName, null, null);
    });

    /// <summary>Gives the application the device's services, each in place of the one it had.</summary>
    public static void Use(TabletServices services)
    {
        SensorPlugin = services.SensorPlugin;
        RingPlugin = services.RingPlugin;
        Browser = services.Browser;
        Voice = services.Voice;
        Permissions = services.Permissions;
        Push = services.Push;
        Calls = services.Calls;
        Installer = services.Installer;
        Secrets = services.Secrets;
    }
}
