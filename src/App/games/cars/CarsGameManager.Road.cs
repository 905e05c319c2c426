/*
 * Moves the road, widens it from three lanes to five, and sends the traffic. Cars are children of
 * carsSlider, so moving that one object brings a whole wave nearer, while the textures scroll at a
 * rate taken from the car's speed. Drive calls ScrollingRoads in each frame, and ObstacleCars
 * follows it. Widening runs as a routine over many frames, during which no wave is sent; ResetRoad
 * must be able to stop it at any point.
 */
using Aldimor.MobileApplication.SmartObject.GameActors;

namespace Aldimor.Games.Cars;

// The road, its widening, and the waves of cars on it.
public sealed partial class CarsGameManager
{
    private const int CarsInNarrowWave = 2, CarsInWideWave = 3, CarsInDenseWave = 4;
    private const float FirstCooldown = 2, BaseCooldown = 4.5f, CooldownPerLevel = 0.7f;
    private const float WaveZ = 10, NearestStagger = -0.8f, FarthestStagger = 0.5f, WavePassedZ = -1;
    private const float SpeedPerScroll = 1.25f;

    // Units a second by which the slider differs from the car's speed, and at which it draws away from a slow car.
    private const float SliderLag = 0.05f, WideningBoost = 5, DrawAwaySpeed = 2.5f;

    /// <summary>How far ahead the wide road appears.</summary>
    private const float WideningZ = 30;

    public required Func<SceneObject>[] enemyCarTemplates;

    /// <summary>The narrow road, the wide one, and the verges.</summary>
    public ScrollableTexture texture1 = null!, texture2 = null!, sideTexture1 = null!, sideTexture2 = null!;
    public SceneObject passage = null!;
    public SceneObject carsSlider = null!;

    /// <summary>The colliders of the verges: left, right.</summary>
    public SceneObject[] grass = [];
    public int spawnedCars;

    private SceneObject? lastSpawnedCar;
    private Routine? widening;
    private SIDE lastSide;
    private int maxParallelCars;
    private float carCooldown;
    private bool resetting;

    public enum SIDE { LEFT, RIGHT }

    private bool changing => widening is { IsDone: false };

    private void ResetRoad()
    {
        // Stopped first, or the routine would go on to show the wide road over the reset one.
        widening?.Stop();
        widening = null;
        ShowRoad(wide: false);
        Scroll(0);
        maxParallelCars = CarsInNarrowWave;
        carCooldown = FirstCooldown;
        // Counted from 0, so this is the middle of three lanes, as 2 is of five in Widen.
        mainCarScript.lane = 1;
        mainCarScript.createPositions();
    }

    private void ShowRoad(bool wide)
    {
        texture1.Object.SetActive(!wide);
        texture2.Object.SetActive(wide);
        passage.SetActive(false);
        // Puts each collider's inner face on the road's edge: 2.6 + 6 = 8.6 from the middle for
        // the narrow road, 10.1 for the wide one.
        var reach = (wide ? CarsGame.WideRoad : CarsGame.NarrowRoad) / 2 + CarsGame.VergeWidth / 2;
        grass[0].Placed(CarsGame.MiddleX - reach, CarsGame.RoadY);
        grass[1].Placed(CarsGame.MiddleX + reach, CarsGame.RoadY);
    }

    private void ScrollingRoads() => Scroll(mainCarScript.carSpeed / SpeedPerScroll);

    private void Scroll(float rate) =>
        texture1.scrollSpeed = texture2.scrollSpeed = sideTexture1.scrollSpeed = sideTexture2.scrollSpeed = rate;

    private void Widen()
    {
        maxParallelCars = CarsInWideWave;
        mainCarScript.lane = 2;
        mainCarScript.createPositions();
        widening = StartRoutine(addLanes());
    }

    /// <summary>The wide road comes up over the narrow one, as fast as the cars on it.</summary>
    private IEnumerator addLanes()
    {
        passage.SetActive(true);
        texture2.Object.SetActive(true);
        // Ties the new road to the slider: z starts at 30 and falls just as the cars come nearer.
        // If the car slows down, the slider draws away and the road goes back with it.
        var arrivalZ = carsSlider.Transform.Position.Z - WideningZ;
        for (var z = WideningZ; z > 0; z = carsSlider.Transform.Position.Z - arrivalZ)
        {
            texture2.Object.Placed(CarsGame.MiddleX, CarsGame.RoadY, z);
            passage.Placed(CarsGame.MiddleX, CarsGame.RoadY, z);
            yield return null;
        }

        texture2.Object.Placed(CarsGame.MiddleX, CarsGame.RoadY);
        // Only now do the verge colliders move outwards, so the new lanes stay grass until the
        // wide road has arrived.
        ShowRoad(wide: true);
        carCooldown = 0;
    }

    private void ObstacleCars()
    {
        var carSpeed = mainCarScript.carSpeed;
        // At a full speed of 3 the cars approach by 2.95 a second, or by 8 while the road widens;
        // below full speed they recede by 2.5.
        var approach = carSpeed < speed ? -DrawAwaySpeed : carSpeed + (changing ? WideningBoost : -SliderLag);
        carsSlider.Transform.Position -= Vector3.UnitZ * approach * Time.Delta;

        carCooldown -= Time.Delta;
        if (carCooldown >= 0 || resetting || changing)
            return;

        // Renewed even if no wave follows, so a refused one waits the whole time again: 5.2
        // seconds at level 1, 6.6 at level 3.
        carCooldown = BaseCooldown + level * CooldownPerLevel;
        if (lastSpawnedCar.Alive() is { } last ? spawnedCars <= 3 && last.Transform.Position.Z < WavePassedZ : spawnedCars <= 1)
            SendWave();
    }

    private void SendWave()
    {
        // Uses the side drawn for the last wave, then draws the next. Taking from one end leaves
        // the gap at the other: 2 cars in three lanes leave one free.
        var lanes = lastSide == SIDE.LEFT ? mainCarScript.positions : Enumerable.Reverse(mainCarScript.positions);
        lastSide = Rng.Shared.Pick(Enum.GetValues<SIDE>());
        foreach (var lane in lanes.Take(maxParallelCars))
        {
            lastSpawnedCar = carsSlider.AddChild(Rng.Shared.Pick(enemyCarTemplates)().With(new SelfDestroy { carsManager = this }));
            // Set in world space, so it does not matter how far the slider has travelled: cars
            // appear at z 9.2 to 10.5.
            lastSpawnedCar.Transform.Position = lane + Vector3.UnitZ * (WaveZ + Rng.Shared.Range(NearestStagger, FarthestStagger));
            spawnedCars++;
        }
    }

    private void ClearCars()
    {
        carsSlider.DestroyChildren();
        spawnedCars = 0;
    }
}
