namespace Aldimor.Partner;

/// <summary>The plugin has one link. These steps clear it for the ring.</summary>
internal static class RingLink
{
    public const float PluginPauseSeconds = 0.5f, PluginResetSeconds = 2;
    private const string PollerName = "XSensSensor";

    public static bool HeldByMotionSensor => VornLib.IsLinked && ConnectSensor.sessionOftype == Programme.SensorType;

    /// <summary>Disconnects the motion sensor if it holds the link, and resets the plugin.</summary>
    public static IEnumerator Clear()
    {
        if (HeldByMotionSensor)
        {
            VornLib.instance.BTXSensStop();
            Helper.Find(PollerName)?.Get<XSensSensorComponent>()?.StopWatching();
        }

        yield return Wait.Seconds(PluginPauseSeconds);
        if (HeldByMotionSensor)
            VornLib.instance.BLEDisconnect(Helper.ConfigData().address, false);
        yield return Wait.Seconds(PluginPauseSeconds);

        VornLib.instance.SetXSensOff();
        VornLib.instance.reset();
        RemoveMotionPoller();
        yield return Wait.Seconds(PluginResetSeconds);
    }

    /// <summary>Disconnects the ring and switches the plugin's ring mode off.</summary>
    public static IEnumerator Release()
    {
        yield return Wait.Seconds(PluginPauseSeconds);
        VornLib.instance.BLEDisconnect(Helper.ConfigData().O2RingAddress, false);
        yield return Wait.Seconds(PluginPauseSeconds);
        VornLib.instance.SetO2Off();
    }

    /// <summary>Destroys the object with its component: an empty one would be found in place of the next connection's.</summary>
    public static void RemoveMotionPoller() => Helper.Find(PollerName)?.Destroy();

    /// <summary>Connects the ring for a session of that type, and ends when it is connected. It has no time limit.</summary>
    public static IEnumerator ConnectFor(string sessionType)
    {
        yield return Wait.Until(() => ConnectSensor.appDevMgr.Alive() is { IsReleasing: false });
        yield return Clear();
        ConnectSensor.appDevMgr!.connectO2SensorInBackground();
        ConnectSensor.sessionOftype = sessionType;
        yield return Wait.Until(() => VornLib.IsLinked);
    }
}
