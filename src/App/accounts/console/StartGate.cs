namespace Aldimor.Accounts;

/// <summary>The dialog that stands between the console and a session until the content is there and the sensor is connected.</summary>
public sealed class StartGate : Behaviour
{
    public required AssetsUpdater updater;

    /// <summary>Says what is being waited for.</summary>
    public Translation hint = null!;

    public SceneObject spinner = null!;

    /// <summary>Opens the dialog, and runs the action when all is ready, unless the clinician gives up first.</summary>
    public void Then(Action start)
    {
        if (Object.IsActiveSelf)
            return;

        Object.SetActive(true);
        var canConnect = VornLib.HasPlugin && EnableSensor.HasAddress;
        spinner.SetActive(canConnect);
        if (canConnect)
            StartRoutine(Prepare(start));
        else
            Say(VornLib.HasPlugin ? "HOME_HINT_ADDRESS" : "NO_SENSOR_LINK");
    }

    /// <summary>Hiding the dialog ends its wait.</summary>
    public void Close() => Object.SetActive(false);

    private IEnumerator Prepare(Action start)
    {
        Say("CONSOLE_DOWNLOADING");
        yield return Wait.Until(() => updater.DownloadState != AssetsUpdater.Running);
        Say("CONSOLE_SENSOR_HINT");
        yield return EnableSensor.Connect();
        start();
    }

    private void Say(string key)
    {
        hint.code = key;
        hint.Retranslate();
    }
}
