namespace Aldimor.Games.Cars;

/// <summary>An oncoming car. It is judged as it leaves the player's passing box, and is gone once it is far behind.</summary>
public sealed class SelfDestroy : ContactBehaviour
{
    private const float GoneZ = -8, AheadZ = 1.5f, BehindZ = -0.5f;
    private const float AppearSeconds = 0.3f;

    public required CarsGameManager carsManager;

    /// <summary>It has drawn away once, and gives no points any more.</summary>
    private bool passed;
    private float age;

    protected override void OnStart() => Object.Scaled(0);

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Object.Scaled(Maths.SmoothStep(0, 1, age / AppearSeconds));
        if (Transform.Position.Z >= GoneZ)
            return;

        carsManager.spawnedCars--;
        Object.Destroy();
    }

    protected override void OnTriggerExit(Collider other)
    {
        var z = Transform.Position.Z;
        if (other.Tag != MainCarMovement.PlayerTag || passed || z is >= BehindZ and <= AheadZ)
            return;

        passed = z > AheadZ;
        carsManager.Judge(overtaken: !passed, Transform.Position);
    }
}
