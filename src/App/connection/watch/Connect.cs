namespace Aldimor.Connection;

/// <summary>Each time the sensor becomes ready, counts the scans and connection attempts that it took.</summary>
public sealed class Connect : Behaviour
{
    /// <summary>
    /// The readiness that a watcher saw last, in whichever scene: one that opens on a sensor that was connected before it has nothing
    /// to count, or every return to the home would count the same connection again.
    /// </summary>
    private static bool prevState;

    private static readonly ProcessState Statics = new(() => prevState = false);

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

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
