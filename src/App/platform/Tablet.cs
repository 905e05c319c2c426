namespace Aldimor.Platform;

/// <summary>
/// What the application asks of the device it runs on. The host hands it every service in one <see cref="TabletServices"/> before the
/// first scene loads; each is declared beside its interface.
/// </summary>
public static partial class Tablet
{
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
