/*
 * Covers the way from the start button to a connected sensor: making the device manager, choosing
 * what opens next, connecting, releasing and warning of a low battery. The constructor puts a
 * connection hub on the stage, and the hub makes a manager once the static unlocked flag is set.
 * Tests then either press the start button or run the connection routine directly with the test's
 * own manager in place. Flags, session type and user id are static, so they are reset around each
 * test.
 */
namespace Tarvo.Tests;

public sealed class SensorStartTests : SensorTest
{
    public SensorStartTests()
    {
        (ConnectSensor.unlocked, ConnectSensor.sessionOftype) = (false, "");
        Stage.Add(ConnectSensor.Hub());
    }

    public override void Dispose()
    {
        (ConnectSensor.unlocked, ConnectSensor.sessionOftype, User.id) = (false, "", "");
        base.Dispose();
    }

    [Fact]
    public void One_device_manager_is_made_once_unlocked_and_outlives_the_scene()
    {
        // Five frames with the flag still false show that the hub waits instead of making a
        // manager at once.
        RunFrames(5);
        Assert.Empty(Helper.FindAll("DeviceMgr"));

        ConnectSensor.unlocked = true;
        RunFrames();
        // The next scene brings a second hub. Finding a single manager object, the same one the
        // static field holds, proves that this hub did not make another.
        LoadScene("Next", ConnectSensor.Hub());
        RunFrames(2);

        Assert.Same(ConnectSensor.appDevMgr!.Object, Assert.Single(Helper.FindAll("DeviceMgr")));
    }

    /// <summary>
    /// Mixed case and blanks around a pair are accepted. Dashes as separators, five pairs instead
    /// of six, or blanks alone are not.
    /// </summary>
    [Theory]
    [InlineData(" d4:22:CD:00: 4a:17 ", true)]
    [InlineData("d4-22-cd-00-4a-17", false)]
    [InlineData("d4:22:cd:00:4a", false)]
    [InlineData(" ", false)]
    public void An_address_is_six_pairs_joined_by_colons(string text, bool valid) =>
        Assert.Equal(valid, EnableSensor.IsValidMacAddress(text));

    [Fact]
    public void A_clinician_connects_without_a_programme()
    {
        // The programme panel starts inactive, so its becoming active is the sign that the press
        // has finished connecting.
        var program = Stage.Add(new SceneObject("Program").Inactive());

        StartButton().Next();
        RunUntil(() => program.IsActive, 10);

        Assert.Equal("tarvo", ConnectSensor.sessionOftype);
    }

    [Theory]
    [InlineData(ConfigData.SensorType.XSENS)]
    [InlineData(ConfigData.SensorType.QUIB)]
    public void After_an_aerobic_session_the_link_is_released_and_the_sensor_sends_again(ConfigData.SensorType type)
    {
        ConnectSensor.appDevMgr = Front;
        Connect(type);
        (ConnectSensor.sessionOftype, Settings.O2RingAddress, Front.isO2Ring) = ("aerobic", Address, true);
        var ring = Stage.Add(new SceneObject(O2Ring.ObjectName).With(new O2Ring()));

        // The ring object and the aerobic session type are in place beforehand. Connecting must
        // remove the ring and leave a sensor that is ready and reports a battery level other than
        // 0.
        RunRoutine(EnableSensor.Connect());

        Assert.Null(ring.Alive());
        Assert.True(Front.readyToStart);
        Assert.NotEqual(0, Device.GetBattery());
    }

    [Fact]
    public void The_sensor_can_be_released_again_after_a_reconnection()
    {
        ConnectSensor.appDevMgr = Front;
        // The second round matters: it fails if the first release leaves a sensor object or a
        // connection state behind that blocks connecting or releasing again.
        for (var round = 0; round < 2; round++)
        {
            RunRoutine(EnableSensor.Connect());
            Assert.Single(Helper.FindAll("XSensSensor"));

            CloseAllConnections.StopTheDotStreeam();
            RunSeconds(2);

            Assert.Empty(Helper.FindAll("XSensSensor"));
            Assert.Equal(BleState.NotConnected, VornLib.instance.BLEGetState());
        }
    }

    [Fact]
    public void A_questionnaire_goes_first_and_the_next_press_connects()
    {
        GivePatientASession();
        // The stored questionnaire row diverts the first press. Once the row is deleted, the same
        // button, which has stayed interactable, leads on to the programme.
        Db.Insert("surveil_jsons", new() { ["json"] = "{}" });
        var (questionnaire, program) = (Stage.Add(new SceneObject("Surveil").Inactive()), Stage.Add(new SceneObject("Program").Inactive()));
        var start = StartButton();

        start.Next();
        RunSeconds(10);
        Assert.Equal((true, false, true), (questionnaire.IsActive, program.IsActive, start.Object.Require<Button>().Interactable));

        Db.Delete("surveil_jsons");
        start.Next();
        RunUntil(() => program.IsActive, 10);
    }

    [Theory]
    [InlineData(false, "Program")]
    [InlineData(true, "Results")]
    public void Backing_out_of_a_session_reopens_its_panel_at_once(bool bonus, string panel)
    {
        GivePatientASession();
        var root = Stage.Add(Kit.Root("Canvas", Panel("Program"), Panel("Results")));
        (Config.Current.openProgram, Config.Current.bonusExercise) = (true, bonus);

        StartButton(root.FindDescendant("Program"));

        // Two panels are built but one is found, so the other is closed. The bonus flag decides
        // for the results panel, and both flags are used up by the opening.
        var open = Assert.Single(root.GetAllInChildren<ZoomInOut>());
        Assert.Equal((panel, 1f), (open.Name, open.CGroup.Alpha));
        Assert.False(Config.Current.openProgram || Config.Current.bonusExercise);

        static SceneObject Panel(string name) => ZoomPanel.Build(name, new ZoomInOut(), Kit.Page("content"));
    }

    /// <summary>
    /// For the first sensor type 19 counts as low and 20 does not, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(ConfigData.SensorType.XSENS, 19, true)]
    [InlineData(ConfigData.SensorType.XSENS, 20, false)]
    [InlineData(ConfigData.SensorType.QUIB, 10, true)]
    public void A_low_battery_raises_its_notice_once_in_five_minutes(ConfigData.SensorType type, int level, bool low)
    {
        Sensor.Battery = level;
        ConnectSensor.appDevMgr = Front;
        Connect(type);
        var notice = Stage.Add(new SceneObject("SensorChargeImage").Inactive());
        var chip = Stage.Add(Kit.Root("Canvas", SensorChip.Home()));

        RunSeconds(12);
        Assert.Equal(low, notice.IsActive);
        // The bar is compared with the level the device reports, not with the level the test set.
        Assert.Equal(Device.GetBattery() / 100f, chip.FindDescendant("BatteryFGImage")!.Require<Image>().FillAmount);

        notice.SetActive(false);
        // The notice came up within the first 12 seconds. At 12 + 280 = 292 seconds the five
        // minutes cannot be over; at 322 they are, even for a notice raised at second 12.
        RunSeconds(280);
        Assert.False(notice.IsActive);
        RunSeconds(30);
        Assert.Equal(low, notice.IsActive);
    }

    private static void GivePatientASession()
    {
        // The user id has to match patient_id in the sequence row, and the exercise's session id
        // "P0" starts with the sequence id "P".
        User.id = "7";
        Db.Insert("session", new() { ["email"] = "anna@example.org" });
        Db.Insert("sequences",
            new() { ["patient_id"] = 7, ["sequence_id"] = "P", ["date_from"] = "2026-03-02", ["date_to"] = "2026-03-02" });
        Db.Insert("exercises", new() { ["session_id"] = "P0", ["exerciseOfType"] = "tarvo" });
    }

    private EnableSensor StartButton(SceneObject? program = null)
    {
        // Unlocking comes before the frames run, because the hub makes no device manager while
        // locked. The two frames let hub and button start before a test presses.
        ConnectSensor.unlocked = true;
        var start = new EnableSensor { program = program };
        Stage.Add(new SceneObject("start").With(new Button(), start));
        RunFrames(2);
        return start;
    }
}
