namespace Aldimor.Connection;

/// <summary>Shows one of two objects, by whether the sensor is connected.</summary>
public sealed class CheckSensor : Behaviour
{
    public SceneObject connected = null!, not_connected = null!;

    protected override void OnUpdate()
    {
        var isConnected = Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS
            ? VornLib.IsLinked
            : ConnectSensor.appDevMgr.Alive() is { readyToStart: true };
        connected.SetActive(isConnected);
        not_connected.SetActive(!isConnected);
    }
}
