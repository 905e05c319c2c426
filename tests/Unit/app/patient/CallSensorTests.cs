/*
 * Joins a simulated video call with a sensor connected and checks who holds the link during and
 * after it. Plugin gives the link's actual state, while VornLib reports InCall for a sensor
 * released on purpose. The call ends either through its leave button or by the screens being
 * destroyed.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class CallSensorTests : SensorTest
{
    [Theory]
    [InlineData(ConfigData.SensorType.QUIB, true, false)]
    [InlineData(ConfigData.SensorType.QUIB, true, true)]
    [InlineData(ConfigData.SensorType.XSENS, false, false)]
    public void Only_a_Quib_sensor_is_released_for_a_call_and_it_returns_however_the_call_ends(
        ConfigData.SensorType type, bool released, bool sceneEnds)
    {
        Tablet.Calls = new SimulatedCalls();
        Tablet.Permissions = new SimulatedPermissions();
        Connect(type);
        var screens = Stage.Add(Kit.Root("Canvas", CallScreens.Build()));
        screens.GetInChildren<JoinCallButton>()!.Join();
        RunSeconds(5);
        Assert.Equal(released, Plugin.BLEGetState() != BleState.Connected);
        Assert.Equal(released ? BleState.InCall : BleState.Connected, VornLib.instance.BLEGetState());
        Assert.True(Tablet.Permissions.IsGranted("android.permission.CAMERA"));

        var quib = Stage.Find<QuibSensorComponent>();
        // Kept to compare by reference: a Quib must deliver a new packet object after the call,
        // not just report Connected. Without a Quib both sides are null and count as unchanged.
        var lastPacket = quib?.currPacket;
        if (!sceneEnds)
        {
            Stage.Find<VideoCallHandler>()!.LeaveWithwaithPanel();
            RunSeconds(4);
        }

        screens.Destroy();
        RunSeconds(5);
        Assert.Equal(BleState.Connected, VornLib.instance.BLEGetState());
        Assert.Equal(released, !ReferenceEquals(lastPacket, quib?.currPacket));
    }
}
