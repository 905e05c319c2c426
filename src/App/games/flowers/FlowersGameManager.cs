namespace Aldimor.Games.Flowers;

/// <summary>The rules of the garden: each dip of the tool into the pot is a step of digging, sowing or watering.</summary>
public sealed class FlowersGameManager : OneAngleGame
{
    public const int Goal = 6;
    public const float LeastTilt = -5, MostTilt = 25;

    private const int Digging = 0, Sowing = 1, Watering = 2, Stages = 3;
    private const float ChangeSeconds = 1, GoalEndSeconds = 1;
    private const float SeedGravity = 1.5f;

    /// <summary>Where the holder grips a tool, in its own units.</summary>
    public static readonly Vector2 Grip = new(2, 4.5f);

    /// <summary>From the soil to where points can be read against the clay.</summary>
    private static readonly Vector3 PotFace = new(0, -2, 0);

    public required float flowerGrowsInSec;
    public SceneObject movingObj = null!;
    public SceneObject shovel = null!;
    public SceneObject seed = null!;

    /// <summary>Its first child is the water.</summary>
    public SceneObject wateringCan = null!;
    public Vase vase = null!;
    public SceneObject seedClump = null!;
    public SoundSource waterAudio = null!;
    public Particles soilPuff = null!;

    private int flowersGrown;

    /// <summary>The stage of the flower in hand.</summary>
    private int currFlowerlevel;

    /// <summary>The steps done in this stage, those that it takes, and the most that one takes at this level.</summary>
    private int currStep, currStepsNeeded = 1, stepsMaxNeeded;
    private bool growingFlower;

    /// <summary>The holder's tilt in degrees.</summary>
    private float angValue;

    private Collider Tip => movingObj.Child(Vase.TipName).Require<BoxCollider>();

    /// <summary>There is no tutorial and no countdown: this starts play.</summary>
    public override void SelectDifficulty(int level)
    {
        base.SelectDifficulty(level);
        stepsMaxNeeded = level == 1 ? 2 : 3;
        init();
        StartGame();
    }

    protected override void Prepare() => GameLogic.repetitionsIdealDefault = Goal;

    protected override void Play()
    {
        angValue = Maths.Clamp(logic.lastAngle, LeastTilt, MostTilt);
        movingObj.Turned(angValue);

        var ofFlower = ((float)currStep / currStepsNeeded + currFlowerlevel) / Stages;
        GameLogic.SetRepPerc((ofFlower + flowersGrown) / GameLogic.repetitionsIdealDefault);
        setNewDiffSteps();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds, stopPlay: false);
        Pour(wateringCan.IsActiveSelf && angValue >= 0);
    }

    protected override void WindDown() => Pour(false);

    private void init()
    {
        vase.collisionCallbackListener = collisionFlowerCallback;
        Tip.Enabled = true;
        seedClump.SetActive(false);
        ShowTool();
    }

    /// <summary>Stages take two steps from a third of the goal on, and three from two thirds, as far as the level allows.</summary>
    private void setNewDiffSteps()
    {
        if (currStepsNeeded < stepsMaxNeeded && GameLogic.repetitionPerc >= currStepsNeeded / 3f)
            currStepsNeeded++;
    }

    private void Pour(bool flows)
    {
        var water = wateringCan.Child(0);
        if (flows == water.IsActiveSelf)
            return;

        water.SetActive(flows);
        if (flows)
            waterAudio.Play();
        else
            waterAudio.Stop();
    }

    private void collisionFlowerCallback()
    {
        // The progress follows the stages, not the points, and the game page may read it before the next frame of play.
        var progress = GameLogic.repetitionPerc;
        Score(scoreValue);
        GameLogic.SetRepPerc(progress);
        Effects.Hit(vase.Transform.Position + PotFace, scoreValue);

        checkCurrFlowersSteps();
        if (!growingFlower)
            StartRoutine(setNewItems());
    }

    private void checkCurrFlowersSteps()
    {
        currStep++;
        if (currFlowerlevel == Sowing)
            PlaceSeed(SeedGravity);
        else if (currFlowerlevel == Digging)
            Dig();
        if (currStep < currStepsNeeded)
            return;

        currStep = 0;
        currFlowerlevel++;
        if (currFlowerlevel == Watering)
            StartRoutine(setClumpActive());
        if (currFlowerlevel < Stages)
            return;

        currFlowerlevel = Digging;
        flowersGrown++;
        StartRoutine(showingFlower(currStepsNeeded, flowerGrowsInSec));
    }

    private void Dig()
    {
        soilPuff.Play();
        Effects.Play(FlowersSounds.digAudio);
        vase.setDig(currStep - 1);
    }

    private void PlaceSeed(float gravityScale)
    {
        var body = seed.Placed(Grip.X, Grip.Y).Require<RigidBody>();
        body.Velocity = Vector2.Zero;
        body.GravityScale = gravityScale;
    }

    private IEnumerator setClumpActive()
    {
        yield return Wait.Seconds(ChangeSeconds);
        seedClump.SetActive(true);
    }

    private IEnumerator setNewItems()
    {
        yield return Wait.Seconds(ChangeSeconds);

        // A quick step may have finished the flower meanwhile.
        if (!growingFlower)
            ShowTool();
    }

    private void ShowTool()
    {
        shovel.SetActive(currFlowerlevel == Digging);
        seed.SetActive(currFlowerlevel == Sowing);
        wateringCan.SetActive(currFlowerlevel == Watering);
        PlaceSeed(gravityScale: 0);
    }

    private void hideAllItems()
    {
        shovel.SetActive(false);
        seed.SetActive(false);
        wateringCan.SetActive(false);
    }

    private IEnumerator showingFlower(int flowerIndex, float timeMax)
    {
        growingFlower = true;
        Tip.Enabled = false;
        hideAllItems();
        seedClump.SetActive(true);
        yield return Wait.Seconds(ChangeSeconds);

        Effects.Play(FlowersSounds.Bloom);
        vase.StartRoutine(vase.showFlower(flowerIndex, timeMax));
        yield return Wait.Seconds(timeMax);

        Tip.Enabled = true;
        growingFlower = false;
        seedClump.SetActive(false);
        StartRoutine(setNewItems());
    }
}
