namespace Tarvo.Simulator;

/// <summary>The virtual patient's eyes: what the application is asking for at this moment.</summary>
internal sealed class ExerciseWatcher
{
    private readonly Movement movement = new();
    private KeltDeviceMgr? devices;

    public Movement Asked() => movement;

    public CalibParams? Calibrating()
    {
        devices = devices.Alive() ?? Stage.Find<KeltDeviceMgr>();
        return (devices?.device(SensorCode.XSens) ?? devices?.device(SensorCode.QUIB))?.Calibrating;
    }
}
