namespace Aldimor.Connection;

/// <summary>
/// Asks for the application's permissions one after the other. It stops at a refused one, until that is granted after all.
/// </summary>
public sealed class Permissions : Behaviour
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";

    private static readonly string[] Needed =
    [
        "android.permission.ACCESS_COARSE_LOCATION",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        Camera,
        Microphone,
        "android.permission.ACCESS_FINE_LOCATION",
        "android.permission.REQUEST_INSTALL_PACKAGES",
        "android.permission.ACCESS_BACKGROUND_LOCATION",
    ];

    protected override void OnStart() => StartRoutine(AskForPermissions());

    private static IEnumerator AskForPermissions()
    {
        foreach (var permission in Needed)
        {
            if (!Tablet.Permissions.IsGranted(permission))
                Tablet.Permissions.Request(permission);
            yield return Wait.Until(() => Tablet.Permissions.IsGranted(permission));
        }
    }
}
