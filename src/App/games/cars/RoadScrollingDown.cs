namespace Aldimor.Games.Cars;

/// <summary>Scenery that slides towards the viewer, and starts again from afar once it has gone by.</summary>
public sealed class RoadScrollingDown : Behaviour
{
    public const float NearZ = -4, LoopLength = 96;

    private const float SpeedFactor = 1.5f, CreepSpeed = 0.1f;

    public required CarsGameManager carsManager;

    protected override void OnUpdate()
    {
        if (!carsManager.tutorialStarted && !carsManager.initialized)
            return;

        var carSpeed = carsManager.mainCarScript.carSpeed;
        var z = Transform.Position.Z - Time.Delta * (carSpeed > CreepSpeed ? SpeedFactor * carSpeed : CreepSpeed);
        Transform.Position = Transform.Position with { Z = z < NearZ ? z + LoopLength : z };
    }
}
