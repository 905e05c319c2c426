namespace Aldimor.Games;

/// <summary>
/// Leads from the home to the games once the sensor is ready, behind a loading display. It waits to be asked, so that it cannot carry off
/// a prescribed session; on a tablet that is set up to test the games it acts whenever the sensor connects.
/// </summary>
public sealed class DashboardToGames : Behaviour
{
    private const float HandOverSeconds = 10;
    private const float FadePerFrame = 0.1f, UnavailableAlpha = 0.4f;
    private const float BeforeGrowthSeconds = 0.4f, BeforeTurnSeconds = 0.2f;
    private const float endZRot = 1005;
    private const float duration = 25;

    /// <summary>Up to each scale, the growth in one frame.</summary>
    private static readonly (float Scale, float Step)[] Growth = [(0.65f, 0.07f), (0.85f, 0.04f), (1, 0.01f)];

    public SceneObject display = null!;
    public Image loadingImage = null!;
    public Image tarvoSensorImage = null!;
    public Text status = null!;

    private bool declined;

    public static bool IsSensorReady => ConnectSensor.appDevMgr.Alive() is { readyToStart: true, isO2Ring: false };

    public void Connect()
    {
        if (display.IsActiveSelf)
            return;

        Show();
        StartRoutine(EnableSensor.Connect());
    }

    public void Cancel()
    {
        declined = true;
        StopAllRoutines();
        display.SetActive(false);
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (Helper.ConfigData().games_test && IsSensorReady && !display.IsActiveSelf && !declined)
            Show();
    }

    private void Show()
    {
        display.SetActive(true);
        loadingImage.Object.SetActive(VornLib.HasPlugin);
        if (!VornLib.HasPlugin)
        {
            // Nothing is awaited, so nothing turns: the sensor stands greyed beside the reason.
            tarvoSensorImage.Color = tarvoSensorImage.Color.WithAlpha(UnavailableAlpha);
            status.Value = Page._("NO_SENSOR_LINK");
            return;
        }

        StartRoutine(Animate());
        StartRoutine(HandOver());
    }

    private IEnumerator HandOver()
    {
        status.Value = Page._("GAMES_CONNECTING");
        yield return Wait.Until(() => IsSensorReady);
        status.Value = Page._("GAMES_CONNECTED");
        yield return Wait.Seconds(HandOverSeconds);
        Stage.Load(SceneCatalog.Games);
    }

    private IEnumerator Animate()
    {
        var ring = loadingImage.Object.Scaled(0).Turned(0);
        for (var alpha = 0f; alpha < 1 + FadePerFrame; alpha += FadePerFrame)
        {
            tarvoSensorImage.Color = tarvoSensorImage.Color.WithAlpha(Math.Min(1, alpha));
            yield return null;
        }

        yield return Wait.Seconds(BeforeGrowthSeconds);
        foreach (var (scale, step) in Growth)
        {
            while (ring.Transform.LocalScale.X < scale)
            {
                ring.Scaled(ring.Transform.LocalScale.X + step);
                yield return null;
            }
        }

        yield return Wait.Seconds(BeforeTurnSeconds);
        for (var t = 0f; t < 1; t += Time.Delta / duration)
        {
            ring.Turned(-endZRot * t);
            yield return null;
        }
    }
}
