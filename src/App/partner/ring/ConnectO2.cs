namespace Aldimor.Partner;

/// <summary>The button that sends the ring's recordings: it brings the ring onto the link and opens the panel that reads it.</summary>
public sealed class ConnectO2 : Behaviour
{
    public const string PanelName = "SendO2FilePanel", RefusalName = "SendO2FileRefusal";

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
        else if (ConnectSensor.sessionOftype is "" or PartnerPlan.Aerobic)
        {
            ConnectSensor.hasPressedSendFile = ConnectSensor.isTheSendPannelActive = true;
            if (ConnectSensor.sessionOftype == "" || !VornLib.IsLinked)
                StartRoutine(startConnectO2());
        }

        Helper.Require(ConnectSensor.hasPressedSendFile ? PanelName : RefusalName).SetActive(true);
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
