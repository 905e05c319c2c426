namespace Aldimor.Platform;

/// <summary>
/// What the application asks of the device it runs on. The host sets every service before the first scene loads; each is declared
/// beside its interface.
/// </summary>
public static partial class Tablet
{
}
