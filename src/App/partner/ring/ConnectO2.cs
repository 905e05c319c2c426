namespace Aldimor.Partner;

/// <summary>
/// The button that sends the ring's recordings: it brings the ring onto the link and opens the panel that reads it. It works whatever
/// the tablet did last: a motion sensor on the link is let go and given back afterwards, an aerobic session's ring is used as it is,
/// and otherwise the ring is connected afresh.
/// </summary>
public sealed class ConnectO2 : Behaviour
{
    public const string PanelName = "SendO2FilePanel";

    public void ConnectThe02()
    {
        if (ConnectSensor.isTheSendPannelActive || ConnectSensor.hasPressedSendFile)
            return;

        Log.Info($"The session last made was: {ConnectSensor.sessionOftype} configData o2Adderess {Helper.ConfigData().O2RingAddress}");
        if (RingLink.HeldByMotionSensor)
        {
            ConnectSensor.hasPressedSendFile = ConnectSensor.wasXsesn = true;
            StartRoutine(startConnect());
        }
        else
        {
            ConnectSensor.hasPressedSendFile = ConnectSensor.isTheSendPannelActive = true;
            if (ConnectSensor.sessionOftype != PartnerPlan.Aerobic || !VornLib.IsLinked)
                StartRoutine(startConnectO2());
        }

        Helper.Require(PanelName).SetActive(true);
    }

    protected override void OnEnable()
    {
        if (!Edition.IsPartner)
            Object.SetActive(false);
    }

    private static IEnumerator startConnect()
    {
        yield return RingLink.Clear();
        ConnectSensor.isTheSendPannelActive = true;
        ConnectSensor.appDevMgr!.connectO2SensorInBackground();
    }

    private static IEnumerator startConnectO2()
    {
        yield return Wait.Seconds(RingLink.PluginPauseSeconds);
        VornLib.instance.reset();
        yield return Wait.Seconds(RingLink.PluginPauseSeconds);
        RingLink.RemoveMotionPoller();
        ConnectSensor.appDevMgr!.connectO2SensorInBackground();
    }
}
