namespace Aldimor.Games.Drawbridge;

/// <summary>The rules of the castle game: the angle pulls the tie rod, and the walkers' fates make the score.</summary>
public sealed class DrawbridgeGameHandler : OneAngleGame
{
    /// <summary>The height of the rod's target with the bridge down, and how far it can be pulled from there.</summary>
    public const float RodTopY = -3, RodTravel = 8;

    /// <summary>How far below 0 the angle must go to pull the rod all the way.</summary>
    public const float PlayDegrees = 70, TutorialDegrees = 50;

    private const float HighRodY = -2.5f, LowRodY = -6;
    private const float GoalEndSeconds = 3;

    /// <summary>By level: the seconds between two walkers.</summary>
    private static readonly (float Min, float Max)[] Waits = [(5, 9), (4, 8), (3, 7)];

    public TargetJoint tieRod = null!;
    public Spawner spawner = null!;
    public bool moveUp;
    public bool moveDown;

    /// <summary>The walkers that won points.</summary>
    public int correct;

    public bool movementPhase => moveUp && moveDown;

    /// <summary>Where the rod is pulled to by an angle, of which so many degrees below 0 are its whole travel.</summary>
    public static float RodY(float angle, float reach) => RodTopY + Maths.Clamp(angle, -reach, 0) / reach * RodTravel;

    public override void Tutorial(int step)
    {
        PullRod(TutorialDegrees);
        if (step == 0)
        {
            moveUp |= tieRod.Transform.LocalPosition.Y > HighRodY;
            moveDown |= tieRod.Transform.LocalPosition.Y < LowRodY;
            return;
        }

        (spawner.minTime, spawner.maxTime) = Waits[0];
        spawner.tutorialSteps = 1;
    }

    public override void SkipTutorial()
    {
        spawner.tutorialSteps = 0;
        spawner.Object.DestroyChildren();
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        (spawner.minTime, spawner.maxTime) = Waits[difficulty - 1];
        base.StartGame();
    }

    public void AddPoints(int points, Vector3 where)
    {
        var counted = ScoreInPlay(points);
        if (points > 0)
        {
            correct++;
            Effects.Hit(where, sound: DrawbridgeSounds.TrumpetYes);
        }
        else
        {
            Effects.Miss(where, DrawbridgeSounds.TrumpetNo);
        }

        if (counted)
            Effects.Say(where, $"{points:+0;-0}", points > 0 ? Colors.Gold : Color.White);
    }

    protected override void Play()
    {
        PullRod(PlayDegrees);
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown() => spawner.Object.DestroyChildren();

    private void PullRod(float reach) => tieRod.Target = tieRod.Target with { Y = RodY(logic.lastAngle, reach) };
}
