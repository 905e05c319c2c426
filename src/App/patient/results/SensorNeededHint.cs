namespace Aldimor.Patient;

/// <summary>Shows a hint for as long as the motion sensor is not connected. On a device that cannot connect one, it says so.</summary>
public sealed class SensorNeededHint : Behaviour
{
    public SceneObject hint = null!;

    protected override void OnEnable()
    {
        if (VornLib.HasPlugin || hint.Get<Translation>() is not { } words)
            return;

        words.code = "NO_SENSOR_LINK";
        words.Retranslate();
    }

    protected override void OnUpdate() => hint.SetActive(ConnectSensor.appDevMgr.Alive() is not { isO2Ring: false, readyToStart: true });
}
