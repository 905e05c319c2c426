/*
 * Checks the way from the sensor plugin to the devices that the manager keeps. Devices are found
 * by address or by sensor code, and the plugin's reports change their status through named
 * callbacks on the VornLib object. Front.readyToStart sums this up, and several tests read it
 * after a connection, a call or a removal.
 */
namespace Tarvo.Tests;

public sealed class DeviceManagerTests : SensorTest
{
    [Fact]
    public void Connecting_waits_for_Bluetooth_and_opens_one_device_only()
    {
        Settings.sensorType = ConfigData.SensorType.XSENS;
        // Reading Front creates it, and this has to happen before Bluetooth goes off so that only
        // the connecting meets the missing radio.
        _ = Front;
        Plugin.IsBluetoothOn = false;
        Front.connectSensorInBackground();
        RunSeconds(10);
        Assert.Null(Front.devMgr.device(SensorCode.XSens));

        Plugin.IsBluetoothOn = true;
        RunUntil(() => Front.readyToStart, 3);
        var first = Device;
        // The device is already open, so a second request must keep the same object instead of
        // opening another.
        Front.connectSensorInBackground();
        RunSeconds(2);

        Assert.Same(first, Front.devMgr.device(SensorCode.XSens));
    }

    [Fact]
    public void The_sensor_is_not_ready_during_a_video_call()
    {
        Connect();
        VornLib.instance.notInCall = false;

        Assert.Equal("in_call", VornLib.instance.BLEGetState());
        Assert.False(Front.readyToStart);
    }

    [Fact]
    public void Connecting_again_leaves_one_polling_object()
    {
        Connect();
        VornLib.instance.BLEDisconnectChars();
        Connect();

        // The one component left must also poll the measure of the current device, not that of the
        // dropped connection.
        Assert.Same(Device.measure, Assert.Single(Stage.FindAll<XSensSensorComponent>()).measure);
    }

    [Fact]
    public void The_sensor_outlives_a_bridge_that_the_sign_in_scene_made_first()
    {
        var signIn = Stage.Add(new SceneObject("Login"));
        // The bridge is first attached to the sign-in object. Destroying that object later must
        // not take the connection with it.
        VornLib.AddTo(signIn);
        Connect();

        signIn.DestroyNow();

        Assert.True(Front.readyToStart);
    }

    /// <summary>
    /// Only AA:01 is open, so a report for AA:02 leaves it at Created. The link error halts the
    /// device in spite of the space after its address, while the busy error changes nothing.
    /// </summary>
    [Theory]
    [InlineData("BTPairCB", "AA:01", DevStatus.Initialized)]
    [InlineData("BTConnectCB", "AA:01", DevStatus.Open)]
    [InlineData("BTConnectCB", "AA:02", DevStatus.Created)]
    [InlineData("errorCB", "#$_e_c_3 - link lost - AA:01 ", DevStatus.Halted)]
    [InlineData("errorCB", "#$_e_c_1 - busy - AA:01", DevStatus.Created)]
    public void The_plugins_reports_reach_the_device_they_name(string callback, string message, DevStatus expected)
    {
        var device = Open("AA:01", SensorCode.S1);

        Stage.Find("VornLib")!.Send(callback, message);

        Assert.Equal(expected, device.status);
    }

    [Fact]
    public void Codes_and_addresses_are_dropped_apart()
    {
        var first = Open("AA:01", SensorCode.S1);
        var second = Open("AA:02", SensorCode.S1);
        Assert.Same(first, Front.devMgr.device("AA:01"));
        // Both devices use S1: the code leads to the one opened last, and the older one can be
        // reached only by its address.
        Assert.Same(second, Front.devMgr.device(SensorCode.S1));

        second.updateStatus(DevStatus.Idle);
        Assert.True(Front.readyToStart);

        // Removing the second device also drops its code. The lookup does not fall back to the
        // first device, so nothing is ready.
        Front.devMgr.close("AA:02", remove: true);
        Assert.Null(Front.devMgr.device(SensorCode.S1));
        Assert.False(Front.readyToStart);
    }

    [Fact]
    public void Quitting_forgets_the_devices_and_drops_the_link()
    {
        Connect();

        MainLoop.Shutdown();

        Assert.Null(Front.devMgr.device(Address));
        Assert.Equal("not_connected", Plugin.BLEGetState());
    }

    [Fact]
    public void The_plugins_logs_grow_older_at_each_start_and_the_oldest_goes()
    {
        var logs = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "logs")).FullName;
        // Ages 0 to 20 fill all 21 places. Creating Front moves each log up by one, so "was 19"
        // ends in sensors20, "was 20" is lost and sensors0 starts afresh.
        for (var age = 0; age <= 20; age++)
            File.WriteAllText($"{logs}/sensors{age}.txt", $"was {age}");

        _ = Front;

        Assert.Equal(21, Directory.GetFiles(logs, "sensors*").Length);
        Assert.Equal(["was 0", "was 19"], [File.ReadAllText($"{logs}/sensors1.txt"), File.ReadAllText($"{logs}/sensors20.txt")]);
        Assert.DoesNotContain("was", File.ReadAllText($"{logs}/sensors0.txt"));
    }

    /// <summary>
    /// Opens a device without any report from the plugin, so its status is still Created when a
    /// test starts to send some.
    /// </summary>
    private InputDevice Open(string address, SensorCode code)
    {
        var parameters = new DeviceParams(KeltDeviceMgr.DeviceVendors.ALDIMOR, default, code, 50, 16, 500, 240, PacketType.AO, true, false);
        Front.devMgr.openDevice(address, code, parameters);
        return Front.devMgr.device(address)!;
    }
}
