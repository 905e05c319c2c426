/*
 * Drives the simulator from outside, by text commands, keys and taps, and checks what reaches the
 * application and the simulator's own panel and hint. The constructor hands one Simulation to the
 * application, and xUnit makes a new instance of the class for each test, so no state carries
 * over. Run, Press and Tap feed input and then run a few frames, so that callers can check the
 * outcome at once.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class SimulationTests : AppTest
{
    private readonly Simulation simulation = new();

    public SimulationTests() => Use(simulation);

    [Fact]
    public void The_drivers_commands_reach_the_measure_and_the_link()
    {
        Settings.address = "AA:01";
        var front = Spawn(new DeviceMgr());
        front.connectSensorInBackground();
        RunUntil(() => front.readyToStart);
        var device = front.devMgr.device(SensorCode.XSens)!;

        Run("angle 12.5 -30");
        Assert.Equal((12.5, -30), (Read(Planes.FRONTAL), Read(Planes.SAGITTAL)));

        // The sagittal angle stays at -30 from the command before, so it is the frontal angle
        // going from 12.5 to 0 that shows the pose was taken.
        Run("pose 0.5 0 0.866 0");
        Assert.Equal((0, -30), (Read(Planes.FRONTAL), Read(Planes.SAGITTAL)));

        Run("battery 7");
        Assert.Equal(7, device.GetBattery());

        Run("lose");
        Assert.False(front.readyToStart);
        Run("restore");
        RunUntil(() => front.readyToStart, 2);

        // Reads from the device's measure and not from the simulation, so the whole path is
        // tested. The rounding allows an exact comparison.
        double Read(Planes plane) => Math.Round(device.measure.getAngle(plane, default, SensPosition.STAND_FORWARD), 1);
    }

    /// <summary>
    /// The cases are an unknown word, a number that is not finite, a charge above 100 and a pose
    /// with three numbers where four are needed.
    /// </summary>
    [Theory]
    [InlineData("dance")]
    [InlineData("angle NaN")]
    [InlineData("battery 101")]
    [InlineData("pose 1 0 0")]
    public void A_wrong_command_is_refused(string command) => Assert.Throws<ArgumentException>(() => Run(command));

    /// <summary>Also leaves the panel's picture in artifacts/gallery, to be looked at.</summary>
    [Fact]
    public void The_panel_opens_over_any_scene_works_the_simulator_and_leaves_nothing_behind()
    {
        // Counted before the panel opens, inactive objects included, so that anything the panel
        // merely hides on closing would show up in the last comparison.
        var closed = Stage.AllObjects(includeInactive: true).Count;
        simulation.Sections.Add(new("Further", () => [Kit.Body("further", text: "Added by the host")]));
        Press(Key.F1);
        LoadScene("Another", Kit.Root("Canvas", Kit.Screen("page")));
        Assert.NotNull(Stage.Find("further"));

        Tap("patientWeak");
        Tap("sensorFrozen");
        Assert.Equal((PatientMode.Weak, true), (simulation.Patient.Mode, simulation.Sensor.IsFrozen));

        // The command changes the sensor behind the panel's back, and the open panel's toggle has
        // to follow.
        Run("restore");
        Assert.False(Stage.Find("sensorFrozen")!.Require<Toggle>().IsOn);

        Press(Key.Up, frames: 40);
        Assert.Equal(PatientMode.Steered, simulation.Patient.Mode);
        Assert.Equal("45°", Stage.Find("patientSagittal")!.Require<Text>().Value);
        Assert.DoesNotContain(Stage.FindAll<Text>(), GivesWay.DoesNotFit);
        SavePicture();

        Tap("simulatorClose");
        Stage.Find("Canvas")!.DestroyNow();
        Assert.Equal(closed, Stage.AllObjects(includeInactive: true).Count);
    }

    [Fact]
    public void Outside_an_exercise_keys_and_drags_belong_to_the_application()
    {
        // With an exercise running, the same key and drag would steer the patient. None has begun
        // here, so the mode must stay at Follow.
        Press(Key.Up, frames: 10);
        InputFeed.PointerDown(new(500, 500));
        RunFrames();
        InputFeed.PointerMove(new(500, 800));
        RunFrames(2);

        Assert.Equal(PatientMode.Follow, simulation.Patient.Mode);
    }

    private static void SavePicture()
    {
        using var picture = Renderer.Snapshot();
        using var png = picture.Encode();
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../gallery")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "simulator.png"), png.ToArray());
    }

    private void Run(string command)
    {
        SensorCommands.Run(simulation, command.Split(' '));
        RunFrames(4);
    }

    [Fact]
    public void The_hint_moves_to_a_corner_where_it_covers_no_control_and_no_words()
    {
        var hint = Stage.Find("simulatorHint")!;
        RunFrames(12);
        // Taken after the hint has had frames to settle, because the test ends by expecting
        // exactly this place once the button and the words are hidden.
        var home = hint.ScreenRect;

        var back = Kit.SecondaryButton("back", text: "Back").Width(900).At(Anchor.BottomLeft);
        var words = Kit.Body("rest", text: "Rest for 0:59 more").At(Anchor.BottomRight);
        Stage.Add(Kit.Root("Canvas", back, words));
        RunFrames(12);
        Assert.False(hint.ScreenRect.Overlaps(back.ScreenRect), $"{hint.ScreenRect} covers {back.ScreenRect}");
        Assert.False(hint.ScreenRect.Overlaps(words.ScreenRect), $"{hint.ScreenRect} covers {words.ScreenRect}");

        // A button that cannot be tapped yet is still seen, and about to be tapped.
        back.Require<Button>().Interactable = false;
        RunFrames(12);
        Assert.False(hint.ScreenRect.Overlaps(back.ScreenRect), $"{hint.ScreenRect} covers the disabled {back.ScreenRect}");

        back.SetActive(false);
        words.SetActive(false);
        RunFrames(12);
        Assert.Equal(home, hint.ScreenRect);
    }

    private void Press(Key key, int frames = 1)
    {
        InputFeed.KeyDown(key);
        RunFrames(frames);
        InputFeed.KeyUp(key);
        RunFrames(2);
    }

    private void Tap(string name)
    {
        // Aims at a point on the screen, so the object must exist and be laid out before the call.
        InputFeed.Tap(Stage.Find(name)!.ScreenRect.Center);
        RunFrames(3);
    }
}
