namespace Aldimor.Connection;

/// <summary>Lets go of the motion sensor or the ring. The next start connects it again.</summary>
public static class CloseAllConnections
{
    /// <summary>Releases the motion sensor, if it is the one connected.</summary>
    public static void StopTheDotStreeam()
    {
        Log.Info("ConnectSensor.StopTheDotStreeam " + Helper.ConfigData().address);
        if (ConnectSensor.sessionOftype != "tarvo" || !VornLib.IsLinked)
            return;

        ConnectSensor.sessionOftype = "";
        VornLib.instance.BTXSensStop();
        if (Stage.Find("XSensSensor") is not { } poller)
            return;

        poller.Get<XSensSensorComponent>()?.StopWatching();
        VornLib.instance.BLEDisconnect(Helper.ConfigData().address, false);

        // With its object: an empty one would be found in place of the next connection's.
        poller.Destroy();
    }

    /// <summary>Releases the ring after an aerobic session.</summary>
    public static void StopTheViatomStreeam()
    {
        if (ConnectSensor.sessionOftype != "aerobic" || !VornLib.IsLinked)
            return;

        ConnectSensor.sessionOftype = "";
        if (Stage.Find(O2Ring.ObjectName) is not { } ring)
            return;

        VornLib.instance.BLEDisconnect(Helper.ConfigData().O2RingAddress, true);
        VornLib.instance.SetO2Off();
        ring.Destroy();
    }
}
