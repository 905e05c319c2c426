namespace Aldimor.Connection;

/// <summary>Each time the sensor becomes ready, counts the scans and connection attempts that it took.</summary>
public sealed class Connect : Behaviour
{
    private bool prevState;

    protected override void OnUpdate()
    {
        if (ConnectSensor.appDevMgr.Alive() is not { } front || !VornLib.Exists || VornLib.instance.BLEGetState() == BleState.InCall)
            return;

        var rose = front.readyToStart && !prevState;
        prevState = front.readyToStart;
        if (!rose || ConnectSensor.hasPressedSendFile)
            return;

        SensorStats.Add(scan_tries: VornLib.instance.BLEGetStoredScanAttempt(),
            connection_tries: VornLib.instance.BLEGetConnectionAttempt());
        Log.Info("in the connect script ");
    }
}
