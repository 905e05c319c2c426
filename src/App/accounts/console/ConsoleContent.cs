namespace Aldimor.Accounts;

/// <summary>
/// Fetches the clinician's exercise catalogue and its media on arriving at the console. Not every sign-in does, and a tablet that comes
/// back from a patient holds only that patient's exercises. Its object has the <see cref="AssetsUpdater"/>.
/// </summary>
public sealed class ConsoleContent : Behaviour
{
    private bool isFirstArrival;

    // Read before the patient list starts, which sets it.
    protected override void OnCreate() => isFirstArrival = !UsersClick.updated;

    protected override void OnStart()
    {
        ConnectSensor.unlocked = true;
        var updater = Object.Require<AssetsUpdater>();
        if (isFirstArrival && Helper.IsOnline())
            updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: true);
        else
            updater.DownloadState = AssetsUpdater.Done;
    }
}
