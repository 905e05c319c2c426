namespace Aldimor.Partner;

/// <summary>
/// The button that sends the ring's recordings: it opens the panel that brings the ring onto the link and reads it. It works whatever
/// the tablet did last: a motion sensor on the link is let go and given back afterwards, an aerobic session's ring is used as it is,
/// and otherwise the ring is connected afresh.
/// </summary>
public sealed class ConnectO2 : Behaviour
{
    public const string PanelName = "SendO2FilePanel";

    public void ConnectThe02()
    {
        if (Helper.Require(PanelName).IsActiveSelf)
            return;

        Log.Info($"The session last made was: {ConnectSensor.sessionOftype} configData o2Adderess {Helper.ConfigData().O2RingAddress}");
        Helper.Require(PanelName).SetActive(true);
    }

    /// <summary>Puts the ring on the link for the panel, once the link that an earlier run gave up has been let go.</summary>
    public static IEnumerator BringTheRing()
    {
        if (RingLink.HeldByMotionSensor)
        {
            ConnectSensor.hasPressedSendFile = ConnectSensor.wasXsesn = true;
            yield return RingLink.Clear();
            ConnectSensor.isTheSendPannelActive = true;
            ConnectSensor.appDevMgr!.connectO2SensorInBackground();
            yield break;
        }

        ConnectSensor.hasPressedSendFile = ConnectSensor.isTheSendPannelActive = true;
        if (ConnectSensor.sessionOftype == PartnerPlan.Aerobic && VornLib.IsLinked)
            yield break;

        yield return Wait.Seconds(RingLink.PluginPauseSeconds);
        VornLib.instance.reset();
        yield return Wait.Seconds(RingLink.PluginPauseSeconds);
        RingLink.RemoveMotionPoller();
        ConnectSensor.appDevMgr!.connectO2SensorInBackground();
    }

    protected override void OnEnable()
    {
        if (!Edition.IsPartner)
            Object.SetActive(false);
    }
}
