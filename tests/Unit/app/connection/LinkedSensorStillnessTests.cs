using Aldimor.Scenes;
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>A home with an Xsens sensor linked, where the simulated clock passes over the frames between the sensor's samples.</summary>
public sealed class LinkedSensorStillnessTests : AppTest
{
    private const string Address = "d4:22:cd:00:4a:17";
    private const double Minute = 60;

    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    private readonly List<SimulatedClock> clocks = [];

    public override void Dispose()
    {
        base.Dispose();
        foreach (var clock in clocks)
            clock.Dispose();
    }

    [Fact]
    public void Passing_over_frames_reads_the_samples_and_tells_the_silence_the_battery_and_the_loss_as_every_frame_does()
    {
        var everyFrame = Tell(passOver: false);
        var passingOver = Tell(passOver: true);

        Assert.Equal(everyFrame.Story, passingOver.Story);
        Assert.Contains(passingOver.Story, line => line.Contains("cue on", StringComparison.Ordinal));
        Assert.Contains(passingOver.Story, line => line.Contains("Time is greater then 10", StringComparison.Ordinal));
        Assert.Contains(passingOver.Story, line => line.Contains("notice on, level 12", StringComparison.Ordinal));
        Assert.InRange(passingOver.FramesRun, 1, everyFrame.FramesRun / 4);
    }

    /// <summary>
    /// In a world of its own: the link, hours of samples, a low battery and its reminder, a sensor that falls silent, one that goes out
    /// of range and comes back, silences that begin at each place between two samples, and polling that stops. The story holds each
    /// change of what the patient sees or the log says, at its instant, and the sample that the measure holds after each step.
    /// </summary>
    private (List<string> Story, int FramesRun) Tell(bool passOver)
    {
        var clock = Renew();
        var sensor = new SimulatedSensor(() => new(Mounting.Orientation(SensPosition.STAND_FORWARD, default)));
        Tablet.SensorPlugin = new SimulatedPlugin(sensor);
        (Settings.address, Settings.sensorType, ConnectSensor.sessionOftype) = (Address, ConfigData.SensorType.XSENS, "tarvo");
        var front = Spawn(new DeviceMgr());
        ConnectSensor.appDevMgr = front;
        Stage.Keep(front.Object);

        var (cue, panel, notice) = (Hidden("SensorSilent"), Hidden("SensorProblemPanel"), Hidden("SensorChargeImage"));
        var chip = Stage.Add(SensorChip.Home());
        var watch = new Disconnect { sensorDisconnectImage = Hidden("SensorLost"), SensorProblemPanel = panel, silenceCue = cue };
        Stage.Add(new SceneObject("watch", cue, panel, notice).With(watch));
        var (icon, state, level) = (chip.Child("SensorIcon").Require<Image>(), chip.Child("SensorState").Require<Text>(),
            chip.FindDescendant("SensorLevel")!.Require<Text>());

        List<string> story = [];
        var shown = "";
        var framesRun = 0;
        void Note(LogEntry entry) => story.Add($"{clock.Elapsed.Ticks}: {entry.Message}");
        Log.Written += Note;
        try
        {
            front.connectSensorInBackground();
            (Action Change, double Seconds)[] steps =
            [
                (() => { }, 20 * Minute),
                (() => sensor.Battery = 12, Minute),
                (() => notice.SetActive(false), 6 * Minute),
                (() => (sensor.Battery, sensor.IsFrozen) = (SimulatedSensor.ChargedBattery, true), 20),
                (() =>
                {
                    sensor.IsFrozen = false;
                    panel.SetActive(false);
                }, 20 * Minute),
                (() => sensor.IsLost = true, 30),
                (() => sensor.IsLost = false, 30 * Minute),

                // The sensor falls silent just after a stretch that ends at each place between two samples.
                .. Enumerable.Range(0, 6).SelectMany(place => (IEnumerable<(Action, double)>)
                [
                    (() => sensor.IsFrozen = true, 1),
                    (() => sensor.IsFrozen = false, Minute + place / (double)Time.FramesPerSecond),
                ]),

                // The application stops polling and leaves the link up: at once, and then at a time of its own, before or after the poll
                // of that frame, at each place between two samples.
                (() => Poller.StopWatching(), Minute),
                .. Enumerable.Range(0, 12).Select(place => ((Action)(() =>
                {
                    var stopsFirst = place % 2 == 0;
                    if (!stopsFirst)
                        Poller.Restart();
                    Spawn(new RoutineHost()).After(30 + place / 2 / (float)Time.FramesPerSecond, Poller.StopWatching);
                    if (stopsFirst)
                        Poller.Restart();
                    panel.SetActive(false);
                }), Minute)),
            ];
            foreach (var (change, seconds) in steps)
            {
                change();
                clock.Unsettle();
                Run(seconds);
                var measure = front.devMgr.device(Address)?.measure;
                story.Add($"{clock.Elapsed.Ticks}, frame {Time.FrameCount}: packet {measure?.mPktCnt}, "
                    + $"turning {string.Join(' ', measure?.mAngVel.Select(rate => rate.ToString("R")) ?? [])}");
            }
        }
        finally
        {
            Log.Written -= Note;
        }

        return (story, framesRun);

        void Run(double seconds)
        {
            for (long frame = 0, frames = (long)Math.Round(seconds * Time.FramesPerSecond), passed; frame < frames; frame += passed)
            {
                passed = passOver ? clock.PassStillFrames(frames - frame) : 0;
                if (passed == 0)
                {
                    clock.RunFrame();
                    (passed, framesRun) = (1, framesRun + 1);
                }

                var now = $"cue {(cue.IsActiveSelf ? "on" : "off")}, panel {(panel.IsActiveSelf ? "on" : "off")}, "
                    + $"notice {(notice.IsActiveSelf ? "on" : "off")}, level {level.Value}, {state.Value}, {icon.Sprite?.Name}";
                if (now != shown)
                    story.Add($"{clock.Elapsed.Ticks}: {shown = now}");
            }
        }
    }

    private static XSensSensorComponent Poller => Stage.Find<XSensSensorComponent>()!;

    private static SceneObject Hidden(string name) => new SceneObject(name).Inactive();

    /// <summary>A new process's state, clock, data folder and first scene, as the test began with.</summary>
    private SimulatedClock Renew()
    {
        var folder = Path.Combine(Runtime.DataPath, $"world-{clocks.Count}");
        ProcessState.ResetAll();
        Scheduler.Checked = true;
        var clock = new SimulatedClock(Start);
        clocks.Add(clock);
        Clock.Source = clock;
        Rng.Seed(1);
        Runtime.DataPath = Directory.CreateDirectory(folder).FullName;
        Tablet.Secrets = new DataProtectionSecrets(KeyFolder);
        ShippedTexts.IsUsed = false;
        Stage.Register("Test", () => [.. SceneBasics.Build()]);
        Stage.Load("Test");
        clock.RunFrame();
        Translate(("SENSOR_STATE_SEARCHING", "searching"), ("SENSOR_STATE_OFF", "off"), ("SENSOR_STATE_ON", "on"));
        return clock;
    }
}
