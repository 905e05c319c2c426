/*
 * Looks up the application's current activity and calibration on each call, so the patient follows
 * changes without being told.
 */
using Aldimor;

namespace Tarvo.Simulator;

/// <summary>The virtual patient's eyes: what the application is asking for at this moment.</summary>
internal sealed class ExerciseWatcher
{
    private Activity? activity;
    private Movement movement = new();
    private KeltDeviceMgr? devices;

    public Movement Asked()
    {
        var current = Base.instance.Alive()?.activityMgr?.currActivity;
        // The movement is replaced only with the activity, because VirtualPatient compares the
        // object to see whether steering still applies, and JumpMovement keeps its take-off time
        // in it.
        if (current != activity)
            (activity, movement) = (current, ActivityMovement.Of(current));
        return movement;
    }

    public CalibParams? Calibrating()
    {
        devices = devices.Alive() ?? Stage.Find<KeltDeviceMgr>();
        return (devices?.device(SensorCode.XSens) ?? devices?.device(SensorCode.QUIB))?.Calibrating;
    }
}
