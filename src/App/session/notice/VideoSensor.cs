namespace Aldimor.Session;

/// <summary>Shows, in a loop, how the configured kind of sensor is charged. It stands on the video's view inside a panel.</summary>
public sealed class VideoSensor : Behaviour
{
    private const string videoQuib = "s-tarvo-sensor-recharge";
    private const string videoXSens = "ricarica-xsens";

    public SceneObject root = null!;

    /// <summary>Closing the panel ends the session.</summary>
    public bool back;

    public void OnClick()
    {
        root.SetActive(false);
        Helper.Find("Graph")?.SetActive(true);
        Log.Info(root.Name + ": hide");
        if (back)
            SessionPlan.GoHome();
    }

    protected override void OnEnable()
    {
        var name = Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS ? videoXSens : videoQuib;
        var player = Object.Get<VideoPlayer>() ?? Object.Add(new VideoPlayer { Loop = true });
        player.Url = VideoPlayer.BuiltIn("Videos/" + name) ?? "";
        player.Play();
    }
}
