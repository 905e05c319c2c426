/*
 * Runs the crane field frame by frame: the angles drive the sight, and a ray from it collects time
 * over the one target among the toys. A capture raises found, which stops the aiming while a
 * routine carries the toy to the sight. That routine ends by laying out a new field, which clears
 * found again. Tutorial and game share this path with its target, time and capture count, so
 * SkipTutorial resets them before play.
 */
namespace Aldimor.Games.Clawcrane;

/// <summary>The rules of the claw crane. The angles set the sight's speed, and half a second over the target captures it.</summary>
public sealed class ClawcraneGameManager : TwoAngleGame
{
    /// <summary>
    /// A threshold that is not subtracted: 9.9 degrees give no speed, while 10 give the speed of
    /// the full 10.
    /// </summary>
    public const float DeadZoneDegrees = 10;

    /// <summary>The corners of the sight's reach.</summary>
    public static readonly Vector2 SightMin = new(-7, -6), SightMax = new(7, 4);

    private const float CaptureSeconds = 0.5f;
    private const float FlightSeconds = 1, FlightGrowthPerSecond = 2;
    private const float GoalEndSeconds = 3;
    private const float ToyGap = 0.5f, TargetGap = 1, EasyTargetGap = 2;

    /// <summary>A toy further up the field lies deeper.</summary>
    private const float DepthPerUnit = 0.1f;

    /// <summary>
    /// By level, from 1. Toys counts the target too, so level 1 lays out six ordinary toys and one
    /// target.
    /// </summary>
    private static readonly (int Toys, float TargetScale)[] Levels = [(7, 1.1f), (10, 1), (15, 0.9f)];

    public required Template objectNormal, objectTarget;

    /// <summary>Where the toys lie: the least and the greatest value.</summary>
    public required Vector2 xLimits, yLimits;

    /// <summary>Units a second for each degree.</summary>
    public required float moveSpeed;
    public required int repetitionIdeal;
    public WorldSprite sight = null!;
    public SoundSource catched = null!;
    public SceneObject motor = null!;
    public ReachMarks reachMarks = null!;

    public SceneObject? target;

    /// <summary>The captures so far.</summary>
    public int repetition;

    /// <summary>The target is captured, and on its way to the claw.</summary>
    public bool found;

    private readonly List<SceneObject> normies = [];
    private readonly List<Vector2> poses = [];
    private int objectNumber;
    private float targetScaleFactor = 1;

    /// <summary>Seconds over the target, in all: looking away loses none.</summary>
    private float accumulator;

    public bool movementDone => reachMarks.IsDone;

    /// <summary>How far the claw has closed, from 0 to 1.</summary>
    public float Grip => found ? 1 : Maths.Clamp01(accumulator / CaptureSeconds);

    public override void Tutorial(int step)
    {
        MoveSight();
        if (step == 0)
            reachMarks.Check(sight.Transform.Position.XY, Effects);
        else
            reachMarks.Object.SetActive(false);
        if (step != 1)
            return;

        // Only the first frame of the step finds no target. Later fields come from scoreCB, when a
        // flight ends.
        if (target is null)
        {
            (objectNumber, targetScaleFactor) = Levels[0];
            objectsPlacement();
        }

        AimAndCapture();
    }

    public override void SkipTutorial()
    {
        // Routines stop first: a flight still running would move a toy that ClearField destroys,
        // and then lay out a field of its own.
        StopAllRoutines();
        (accumulator, repetition) = (0, 0);
        ClearField();
        reachMarks.Object.SetActive(false);
        base.SkipTutorial();
    }

    public override void SelectDifficulty(int level)
    {
        // Levels count from 1 and the array from 0. An unknown level leaves difficulty as it was,
        // but takes the layout of DefaultLevel.
        var isKnown = level >= 1 && level <= Levels.Length;
        if (isKnown)
            difficulty = level;
        (objectNumber, targetScaleFactor) = Levels[(isKnown ? level : DefaultLevel) - 1];
    }

    public override void StartGame()
    {
        base.StartGame();
        objectsPlacement();
    }

    protected override void Play()
    {
        MoveSight();
        AimAndCapture();
        // The bar waits during a flight, so a capture shows as progress, and can reach the goal,
        // only once the toy has arrived and found is cleared.
        if (!found)
            GameLogic.SetRepPerc((float)repetition / GameLogic.repetitionsIdealDefault);
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown() => motor.SetActive(false);

    private void MoveSight()
    {
        var angles = logic.lastAngles;
        // The angles give a speed, so a held tilt keeps the sight moving: 20 degrees at a
        // moveSpeed of 0.1 make 2 units a second, whatever the frame rate.
        var move = new Vector2(Live(angles.X), Live(angles.Y) * VerticalSign) * moveSpeed * Time.Delta;
        sight.Transform.LocalPosition = Vector2.Clamp(sight.Transform.LocalPosition.XY + move, SightMin, SightMax).WithZ(yLimits.X);

        static float Live(float degrees) => Math.Abs(degrees) < DeadZoneDegrees ? 0 : degrees;
    }

    private void AimAndCapture()
    {
        if (found || target is null)
            return;

        sight.Color = Color.Lerp(ClawcraneArt.Searching, Color.White, Grip);
        pointingTarget(target);
        if (accumulator <= CaptureSeconds)
            return;

        // Raised before the routine starts, so that the next frame returns at the top and one toy
        // can't be captured twice.
        found = true;
        repetition++;
        var points = scoreValue * (GameLogic.stars + 1);
        if (ScoreInPlay(points))
        {
            catched.Play();
            Effects.Say(target.Transform.Position + Vector3.UnitY, $"+{points}", Colors.Gold);
        }

        Effects.Sparkle(target.Transform.Position, Colors.Gold, Color.White);
        setObjectsNumberByDifficulty();
        StartRoutine(scoreCB(target.Transform, FlightSeconds));
    }

    private void pointingTarget(SceneObject wanted)
    {
        // Tags are compared, not objects, so anything the ray reports with the target's tag adds
        // time.
        if (Physics.Ray(sight.Transform.Position, Vector3.UnitZ)?.Tag == wanted.Tag)
            accumulator += Time.Delta;
    }

    private void setObjectsNumberByDifficulty()
    {
        if (repetitionIdeal == 0 || repetition < repetitionIdeal)
            return;

        objectNumber = (difficulty, objectNumber) switch
        {
            (3, 18) => 20,
            (2, 13) => 15,
            (1, 10) => 12,
            _ => objectNumber,
        };
    }

    /// <summary>Lifts the captured toy to the claw, and then lays out a new field.</summary>
    private IEnumerator scoreCB(Transform toy, float seconds)
    {
        // The time is reset for the next target, yet the claw stays closed, because Grip is 1
        // while found is set.
        accumulator = 0;
        var from = toy.Position;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            // The end point is read anew each frame, as the sight can still move during the
            // flight.
            toy.Position = Maths.Lerp(from, sight.Transform.Position, elapsed / seconds);
            toy.LocalScale += new Vector3(FlightGrowthPerSecond * Time.Delta);
            yield return null;
        }

        objectsPlacement();
    }

    private void objectsPlacement()
    {
        ClearField();
        for (var i = 0; i < objectNumber - 1; i++)
        {
            var pose = TakePose(ToyGap);
            normies.Add(objectNormal.Instantiate(Object).Placed(pose.X, pose.Y, pose.Y * DepthPerUnit));
        }

        // The target comes last, so that its wider gap is measured against all the toys. A toy
        // placed after it would keep only ToyGap away.
        var last = TakePose(difficulty == 1 ? EasyTargetGap : TargetGap);
        // Its depth is that of the field's upper limit whatever its own Y, so no ordinary toy lies
        // deeper.
        target = objectTarget.Instantiate(Object).Placed(last.X, last.Y, yLimits.Y * DepthPerUnit).Scaled(targetScaleFactor);
    }

    private Vector2 TakePose(float gap)
    {
        // Draws until a place is free. The limits must have room for objectNumber positions at
        // these gaps, since nothing else ends the loop.
        while (true)
        {
            var pose = new Vector2(Rng.Shared.Range(xLimits.X, xLimits.Y), Rng.Shared.Range(yLimits.X, yLimits.Y));
            if (poses.Exists(taken => Vector2.Distance(taken, pose) < gap))
                continue;

            poses.Add(pose);
            return pose;
        }
    }

    private void ClearField()
    {
        found = false;
        // The positions go with their toys, or the old field would bar places in the new one.
        poses.Clear();
        normies.ForEach(toy => toy.Destroy());
        normies.Clear();
        target?.Destroy();
        target = null;
    }
}
