namespace Aldimor.Patient;

/// <summary>Shows a hint for as long as the motion sensor is not connected.</summary>
public sealed class SensorNeededHint : Behaviour
{
    public SceneObject hint = null!;

    protected override void OnUpdate() => hint.SetActive(ConnectSensor.appDevMgr.Alive() is not { isO2Ring: false, readyToStart: true });
}
