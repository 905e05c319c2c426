/*
 * Runs the driving game's rules in each frame, from Play in the game proper and from
 * TutorialUpdate before it. Both call Drive, which steers, sets the car's speed and scrolls the
 * road, and then ObstacleCars, which uses that new speed. Progress raises the level through
 * RiseTo, and with it the speed and in the end the road's width. ResetGame leads from the tutorial
 * to the game by clearing the traffic and narrowing the road; SelectDifficulty must come before
 * StartGame, which takes its speed from defaultSpeed.
 */
namespace Aldimor.Games.Cars;

/// <summary>The rules of the driving game. This file leads through it, and sets the pace.</summary>
public sealed partial class CarsGameManager : OneAngleGame
{
    public const float ResetSeconds = 1.5f;

    /// <summary>The depth of the passing box at first, and once the road is faster.</summary>
    public const float ShallowBox = 0.09f, DeepBox = 0.15f;

    private const float AngleLimit = 50, WideAngleLimit = 75;
    private const float GoalEndSeconds = 3, RebuildSeconds = 0.5f;
    private const float TutorialSpeed = 4, SpeedPerLevel = 0.5f;
    /// <summary>
    /// Two thirds of the way from the middle to the next lane's centre, at 1.5.
    /// </summary>
    private const float TutorialMarkX = 1;
    private const int WideLevel = 3;

    // For each frame.
    private const float Acceleration = 0.035f, Braking = 0.025f, TutorialBraking = 0.03f, TutorialCoasting = 0.01f;

    /// <summary>What a crash slows the car down to.</summary>
    private const float CrashSpeed = 0.5f, TutorialCrashSpeed = 0.1f;

    /// <summary>By difficulty.</summary>
    private static readonly float[] CruisingSpeeds = [2, 3, 4.5f];

    public MainCarMovement mainCarScript = null!;

    /// <summary>Spans the road. A car is judged as it leaves this box.</summary>
    public CuboidCollider carCollider = null!;
    public Text? speedText;

    /// <summary>Of the road, from 1 to 3. It only rises.</summary>
    public int level = 1;

    /// <summary>The speed that the car strives for.</summary>
    public float speed;
    public bool tutorialStarted;
    public bool movementLeft;
    public bool movementRight;

    private bool resetBegun;
    private bool gameStopped;
    private SoundSource? lastAudio;

    public void startTutorial()
    {
        tutorialStarted = true;
        speed = mainCarScript.defaultSpeed = TutorialSpeed;
    }

    public void TutorialUpdate(int step)
    {
        if (GameLogic.exitingGame || Time.IsPaused)
            return;

        Drive();
        if (step == CarsTutorial.Steering)
        {
            // Once reached, a side stays marked, so the two can be visited one after the other.
            movementRight |= mainCarScript.Transform.LocalPosition.X > TutorialMarkX;
            movementLeft |= mainCarScript.Transform.LocalPosition.X < -TutorialMarkX;
            return;
        }

        if (step == CarsTutorial.WideRoad)
        {
            // Runs in each frame of the step, but RiseTo acts only on the first, taking the speed
            // from 4 to 4.5. It does not deepen the box when it goes straight to the widest level,
            // hence the next line.
            RiseTo(WideLevel);
            SetPassingDepth(DeepBox);
        }

        ObstacleCars();
        if (step > CarsTutorial.WideRoad)
            SkipTutorial();
    }

    public override void SkipTutorial()
    {
        // The step's update and an outside call can both ask for this; a second reset would clear
        // the road again in the middle of play.
        if (!resetBegun)
            StartRoutine(ResetGame());
        resetBegun = true;
    }

    public override void SelectDifficulty(int level)
    {
        // Must come first, as it sets difficulty, from 1 to 3, which picks the speed below. The
        // parameter is the difficulty, and hides the field for the road's level.
        base.SelectDifficulty(level);
        mainCarScript.defaultSpeed = CruisingSpeeds[difficulty - 1];
    }

    public override void StartGame()
    {
        base.StartGame();
        mainCarScript.StopAllSounds();
        speed = mainCarScript.defaultSpeed;
        // From a standstill, a speed of 3 takes 86 frames of Acceleration.
        mainCarScript.carSpeed = 0;
    }

    /// <summary>Nothing is taken from a score of 0.</summary>
    public override void Score(int points)
    {
        // The score is read before anything is taken, so a penalty is dropped at 0 while points
        // gained always pass.
        if (points >= 0 || logic.score > 0)
            base.Score(points);
    }

    /// <summary>An oncoming car has been left behind, or has drawn away again.</summary>
    public void Judge(bool overtaken, Vector3 where)
    {
        // For a car that drew away, the score is tested first, so that no loss is announced when
        // there is nothing to lose.
        if (overtaken)
            Effects.Hit(mainCarScript.Transform.Position + Vector3.UnitY, ScoreInPlay(scoreValue) ? scoreValue : 0);
        else if (logic.score > 0 && ScoreInPlay(-scoreValue))
            Effects.Say(where + Vector3.UnitY, $"-{scoreValue}", Color.White);
    }

    protected override void OnStart() => ResetRoad();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        HoldSoundWhileStopped();
    }

    protected override void Play()
    {
        Drive();
        ObstacleCars();
        checkNextLevel();
        speedText?.Value = $"Speed: {Maths.RoundToInt(mainCarScript.carSpeed)}\nTime: 0";
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown()
    {
        ClearCars();
        mainCarScript.Enabled = false;
        mainCarScript.StopAllSounds();
    }

    private void Drive()
    {
        // The wide road has lanes further out, so a larger angle counts there: 75 instead of 50.
        mainCarScript.mainCarMovement(AngleWithin(level == WideLevel ? WideAngleLimit : AngleLimit));
        Pace(mainCarScript);
        ScrollingRoads();
    }

    private void Pace(MainCarMovement car)
    {
        // On grass neither the speed nor the step is touched here.
        if (car.onGrass)
            return;

        if (car.incident)
        {
            car.movementSpeed = MainCarMovement.CrashedStep;
            // A crash at speed 3 takes about 100 frames to brake down to 0.5. In the tutorial the
            // car then coasts on, down to about 0.1.
            if (car.carSpeed > CrashSpeed)
                car.carSpeed -= initialized ? Braking : TutorialBraking;
            else if (!initialized && car.carSpeed > TutorialCrashSpeed)
                car.carSpeed -= TutorialCoasting;
        }
        else if (car.carSpeed < speed)
        {
            car.movementSpeed = MainCarMovement.FullStep;
            // Capped, so the car ends exactly at speed; ObstacleCars lets the traffic recede as
            // long as it is below.
            car.carSpeed = Math.Min(speed, car.carSpeed + Acceleration);
        }
    }

    private void checkNextLevel()
    {
        var thirds = GameLogic.repetitionPerc switch
        {
            >= 2f / 3 => 2,
            >= 1f / 3 => 1,
            _ => 0,
        };
        if (thirds == 0)
            return;

        // Difficulties 1 and 2 reach level 2 at a third and level 3 at two thirds; difficulty 3
        // goes to the wide road at a third.
        RiseTo(difficulty == 3 ? WideLevel : 1 + thirds);
        // Has to follow RiseTo, since Widen sets the wave back to three cars.
        if (difficulty == 3 && thirds == 2)
            maxParallelCars = CarsInDenseWave;
    }

    private void RiseTo(int next)
    {
        if (next <= level)
            return;

        level = next;
        speed += SpeedPerLevel;
        // The car jumps to the new speed at once. If it had to catch up, the traffic and the
        // arriving road would draw away from it meanwhile.
        mainCarScript.defaultSpeed = mainCarScript.carSpeed = speed;
        if (level == WideLevel)
            Widen();
        else
            SetPassingDepth(DeepBox);
    }

    private void SetPassingDepth(float depth) => carCollider.Size = carCollider.Size with { Z = depth };

    private IEnumerator ResetGame()
    {
        // Holds back new waves from the first moment, while cars already on the road remain until
        // ClearCars.
        resetting = true;
        yield return Wait.RealSeconds(ResetSeconds);
        ClearCars();
        base.SkipTutorial();
        yield return Wait.RealSeconds(RebuildSeconds);
        resetting = false;
        tutorialStarted = false;
        // Has to be lowered again, or RiseTo would refuse the rises of the game proper.
        level = 1;
        mainCarScript.waves = 0;

        // An outer lane of the tutorial's wide road is grass again now.
        mainCarScript.Object.Placed(0, CarsGame.RoadY);
        SetPassingDepth(ShallowBox);
        ResetRoad();
    }

    private void HoldSoundWhileStopped()
    {
        // gameStopped makes each change of state act once. The sound playing at the stop is
        // remembered, and resumes only if it is still paused.
        if (logic.state == RealTimeLogic.State.STOPPED && !gameStopped)
        {
            gameStopped = true;
            lastAudio = mainCarScript.playingAudio();
            lastAudio?.Pause();
        }
        else if (logic.state == RealTimeLogic.State.STARTED && gameStopped)
        {
            gameStopped = false;
            if (lastAudio is { IsPaused: true })
                lastAudio.Play();
        }
    }
}
