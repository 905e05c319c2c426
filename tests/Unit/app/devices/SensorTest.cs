/*
 * Connects the application's device manager to a simulated sensor, with `Body` giving the motion
 * at any moment. A test sets `Body`, usually through `Hold`, lets frames run so that packets
 * arrive, and then reads `Device`. `Front` is created on first use, which lets a test change the
 * plugin or the settings beforehand.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>The device front and everything below it, down to a simulated sensor whose orientation the test sets.</summary>
public abstract class SensorTest : AppTest
{
    protected const string Address = "d4:22:cd:00:4a:17";

    protected SensorTest()
    {
        // The lambda looks `Body` up at each call; passing `Body` itself would fix the sensor to
        // the initial pose.
        Sensor = new SimulatedSensor(() => Body());
        Tablet.SensorPlugin = Plugin = new SimulatedPlugin(Sensor);
        Settings.address = Address;
    }

    protected Func<Motion> Body { get; set; } = () => new(Mounting.Orientation(SensPosition.STAND_FORWARD, default));

    protected SimulatedSensor Sensor { get; }

    protected SimulatedPlugin Plugin { get; }

    protected DeviceMgr Front => field ??= Spawn(new DeviceMgr());

    protected InputDevice Device => Front.devMgr.device(Address)!;

    protected static CalibParams Calibration(SensPosition position = SensPosition.STAND_FORWARD, float seconds = 1) => new(
        BodyPos.STAND, SensArrangement.LEGS, SensOrientation.O_FRONTAL, "stand", seconds,
        new() { [SensorCode.S1] = 25 }, new() { [SensorCode.S1] = 10 }, position);

    protected void Connect(ConfigData.SensorType type = ConfigData.SensorType.XSENS)
    {
        Settings.sensorType = type;
        Front.connectSensorInBackground();
        RunUntil(() => Front.readyToStart, 5);
        RunFrames(3);
    }

    protected void Hold(Quaternion orientation)
    {
        Body = () => new(orientation);
        // The new pose only counts once its packets have been read, which takes a few frames.
        RunFrames(3);
    }

    /// <summary>Calibrates the measure on a worker, calling <paramref name="eachFrame"/> meanwhile, and returns the final event.</summary>
    protected CalibEvent Calibrate(AbsMeasure measure, CalibParams parameters, SensorCode code = SensorCode.S1, Action? eachFrame = null)
    {
        List<CalibEvent> events = [];
        // Calibration blocks while it collects samples, so it runs on a worker and `RunUntil`
        // supplies the frames. The events are read only after the worker has ended, and must be a
        // start followed by one result.
        var worker = Clock.StartWorker("calibration", () => measure.calibrate(Address, code, parameters, events.Add));
        RunUntil(() =>
        {
            eachFrame?.Invoke();
            return !worker.IsAlive;
        }, 5);

        Assert.Equal(2, events.Count);
        Assert.IsType<CalibStart>(events[0]);
        return events[1];
    }
}
