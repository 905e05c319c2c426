namespace Aldimor.Patient;

/// <summary>
/// Shows a hint for as long as the motion sensor is not connected and the list holds exercises to do again. On a device that cannot
/// connect one, it says so, whatever the list holds.
/// </summary>
public sealed class SensorNeededHint : Behaviour
{
    public SceneObject hint = null!;

    /// <summary>The list that the hint is about: an empty one says why in its own words.</summary>
    public ResultList? list;

    protected override void OnEnable()
    {
        if (VornLib.HasPlugin || hint.Get<Translation>() is not { } words)
            return;

        words.code = "NO_SENSOR_LINK";
        words.Retranslate();
    }

    // That the tablet cannot connect a sensor at all is worth knowing before there is anything to do again.
    protected override void OnUpdate() => hint.SetActive((!VornLib.HasPlugin || list?.empty is not { IsActiveSelf: true })
        && ConnectSensor.appDevMgr.Alive() is not { isO2Ring: false, readyToStart: true });
}
