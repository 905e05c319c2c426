namespace Aldimor.Games;

/// <summary>The home's way into the games. It hides itself unless the configuration has them.</summary>
public sealed class StartGame : Behaviour
{
    /// <summary>Takes over when the sensor has to be connected first.</summary>
    public required DashboardToGames handOver;

    public void OnClick()
    {
        if (DashboardToGames.IsSensorReady)
            Stage.Load(SceneCatalog.Games);
        else
            handOver.Connect();
    }

    protected override void OnEnable()
    {
        if (!Helper.ConfigData().games)
            Object.SetActive(false);
    }

    // The games themselves may be among what is being downloaded.
    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate() => Object.Require<Button>().Interactable = EnableSensor.HasAddress && !DownloadManager.is_running;
}
