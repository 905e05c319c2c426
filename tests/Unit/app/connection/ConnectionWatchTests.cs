namespace Tarvo.Tests;

public sealed class ConnectionWatchTests : SensorTest
{
    public ConnectionWatchTests()
    {
        ConnectSensor.appDevMgr = Front;
        Stage.Keep(ConnectSensor.appDevMgr!.Object);
    }

    public override void Dispose()
    {
        ConnectSensor.appDevMgr = null;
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

        Sensor.IsLost = true;
        RunSeconds(2);
        Sensor.IsLost = false;
        RunUntil(() => Front.readyToStart, 10);
        RunFrames(2);
        counted.Add(SensorStats.Read().connection_tries);

        Assert.Equal([1, 1, 2], counted);
    }
}
