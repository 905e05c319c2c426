using Aldimor.Partner;

namespace Aldimor.Patient;

/// <summary>
/// Shows a hint for as long as the motion sensor is not connected and the list holds exercises to do again. On a device that cannot
/// connect one, it says so, whatever the list holds; while a full disk keeps the home's start off, it says that an exercise can be done
/// again once there is room.
/// </summary>
public sealed class SensorNeededHint : Behaviour
{
    public SceneObject hint = null!;

    /// <summary>The list that the hint is about: an empty one says why in its own words.</summary>
    public ResultList? list;

    /// <summary>What a full disk kept waiting when the words were chosen, as <see cref="SpaceWait.Changes"/> counts it.</summary>
    private int spaceChanges;

    protected override void OnEnable() => ChooseWords();

    protected override void OnUpdate()
    {
        if (SpaceWait.Changes != spaceChanges)
            ChooseWords();
        // That the tablet cannot connect a sensor at all is worth knowing before there is anything to do again.
        hint.SetActive((!VornLib.HasPlugin || list?.empty is not { IsActiveSelf: true })
            && ConnectSensor.appDevMgr.Alive() is not { isO2Ring: false, readyToStart: true });
    }

    private void ChooseWords()
    {
        spaceChanges = SpaceWait.Changes;
        hint.Get<Translation>()?.Rekey(!VornLib.HasPlugin ? "NO_SENSOR_LINK"
            : PulmoraTranslation.KeyOf(Programme.HeldByFullDisk() ? "RESULTS_ROOM_HINT" : "RESULTS_SENSOR_HINT"));
    }
}
