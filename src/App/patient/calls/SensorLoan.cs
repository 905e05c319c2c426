namespace Aldimor.Patient;

/// <summary>Frees the radio of a Quib sensor for a call, and takes the sensor back afterwards. Other sensors are left alone.</summary>
internal static class SensorLoan
{
    private static QuibSensorComponent? Quib => Stage.Find<QuibSensorComponent>();

    /// <summary>A routine that stops the polling at once, and releases the link as soon as it is up.</summary>
    public static IEnumerator Release()
    {
        if (Quib is not { } sensor)
            yield break;

        sensor.notInCall = false;
        VornLib.instance.notInCall = false;

        // The library answers "in_call" from now on, so the plugin itself is asked.
        while (Tablet.SensorPlugin?.BLEGetState() != BleState.Connected)
            yield return null;
        VornLib.instance.BLEDisconnectChars();
        Log.Info("QuibInputDevice stopped for call");
    }

    public static void Reconnect()
    {
        if (Quib is not { } sensor)
            return;

        sensor.notInCall = true;
        sensor.StopWatching();
        sensor.Restart();
        VornLib.instance.BLEReconnectChars();
        Log.Info("QuibInputDevice restarted after call");
    }

    /// <summary>Lets the library report the link's own state again.</summary>
    public static void End()
    {
        if (VornLib.Exists)
            VornLib.instance.notInCall = true;
    }
}
