namespace Aldimor.Connection;

/// <summary>Shows a Quib sensor's battery percentage in its object's text.</summary>
public sealed class Battery : Behaviour
{
    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        // The motion sensor stays registered after the ring has taken the link: its level is then not the one to show.
        if (ConnectSensor.appDevMgr.Alive() is { RingIsTheDevice: true })
            return;

        var config = Helper.ConfigData();
        if (config.sensorType != ConfigData.SensorType.XSENS && ConnectSensor.appDevMgr.Alive()?.devMgr.device(config.address) is { } quib)
            Object.Require<Text>().Value = DbText.Of(quib.GetBattery());
    }
}
