/*
 * Checks how connections and losses of the sensor are counted and shown while scenes come and go.
 * Connect components count the tries and a Disconnect component shows the loss image, both leaving
 * their totals in SensorStats. The tests disturb the simulated sensor or the link, let time pass,
 * and compare totals with the image.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class ConnectionWatchTests : SensorTest
{
    public ConnectionWatchTests()
    {
        ConnectSensor.appDevMgr = Front;
        // The manager must outlive LoadScene, or the watchers in the next scene would have no
        // connection to look at.
        Stage.Keep(ConnectSensor.appDevMgr!.Object);
    }

    /// <summary>
    /// These fields are static and would carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        (ConnectSensor.appDevMgr, ConnectSensor.hasPressedSendFile) = (null, false);
        base.Dispose();
    }

    [Fact]
    public void A_connection_is_counted_once_however_many_scenes_watch_it()
    {
        var counted = new List<int>();
        Stage.Add(new SceneObject("watch").With(new Connect()));
        RunFrames(2);
        Connect();
        counted.Add(SensorStats.Read().connection_tries);

        LoadScene("Home", new SceneObject("watch").With(new Connect()), new SceneObject("another").With(new Connect()));
        RunFrames(5);
        counted.Add(SensorStats.Read().connection_tries);

        // Only a real loss and return adds a try: two more watchers in a new scene leave the count
        // at 1, the reconnection makes it 2.
        Sensor.IsLost = true;
        RunSeconds(2);
        Sensor.IsLost = false;
        RunUntil(() => Front.readyToStart, 10);
        RunFrames(2);
        counted.Add(SensorStats.Read().connection_tries);

        Assert.Equal([1, 1, 2], counted);
    }

    [Fact]
    public void A_quib_sensor_that_falls_silent_is_let_go_counted_once_and_found_again_once_it_sends()
    {
        var image = WatchQuib();

        Sensor.IsFrozen = true;
        RunSeconds(6);
        Assert.Equal((true, 1), (image.IsActiveSelf, SensorStats.Read().disconnection));

        Sensor.IsFrozen = false;
        RunSeconds(3);
        Assert.Equal((true, 1), (Front.readyToStart, SensorStats.Read().disconnection));
    }

    [Fact]
    public void A_quib_sensor_that_makes_way_for_the_ring_is_not_reported_lost()
    {
        var image = WatchQuib();

        // The flag has to be up before the link is cut, otherwise the cut would count as a loss.
        // Lowering it while the sensor is still away brings the report within two frames.
        ConnectSensor.hasPressedSendFile = true;
        VornLib.instance.BLEDisconnect(Address, false);
        RunSeconds(2);
        Assert.Equal((false, 0), (image.IsActiveSelf, SensorStats.Read().disconnection));

        ConnectSensor.hasPressedSendFile = false;
        RunFrames(2);
        Assert.Equal((true, 1), (image.IsActiveSelf, SensorStats.Read().disconnection));
    }

    private SceneObject WatchQuib()
    {
        // Both start hidden, so a visible image can only mean that a loss was reported.
        var (image, panel) = (new SceneObject("SensorDisconnectImage").Inactive(), new SceneObject("SensorProblemPanel").Inactive());
        Stage.Add(new SceneObject("watch", image, panel).With(new Disconnect { sensorDisconnectImage = image, SensorProblemPanel = panel }));
        Connect(ConfigData.SensorType.QUIB);
        return image;
    }

    [Fact]
    public void A_quib_sensor_that_a_video_call_borrows_is_not_reported_lost()
    {
        (Tablet.Calls, Tablet.Permissions) = (new SimulatedCalls(), new SimulatedPermissions());
        var image = WatchQuib();
        var screens = Stage.Add(Kit.Root("Canvas", CallScreens.Build()));
        screens.GetInChildren<JoinCallButton>()!.Join();
        RunSeconds(5);
        Stage.Find<VideoCallHandler>()!.LeaveWithwaithPanel();
        // The call screens go only after the call has been left, and by the end the link must be
        // up again with no loss counted.
        RunSeconds(4);
        screens.Destroy();
        RunSeconds(5);
        Assert.Equal((BleState.Connected, false, 0), (VornLib.instance.BLEGetState(), image.IsActiveSelf, SensorStats.Read().disconnection));
    }
}
