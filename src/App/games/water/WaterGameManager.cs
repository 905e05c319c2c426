namespace Aldimor.Games.Water;

/// <summary>The rules of the juice bar. This file leads through the game, and sets and judges its glasses.</summary>
public sealed partial class WaterGameManager : OneAngleGame
{
    public const int Goal = 6;
    public const int MostLiquids = 3;

    /// <summary>A layer's top must be nearer to its mark than this share of the glass.</summary>
    public const float tollerance = 0.09f;

    private const float GoalEndSeconds = 1;
    private const float FirstBackgroundSeconds = 3, BackgroundSeconds = 7;

    public required Liquid[] liquids;
    public required Glass glass;

    /// <summary>One for each liquid, which its <see cref="Valve"/> names.</summary>
    public SceneObject[] markers = [];

    /// <summary>From the glass's units to the marks'.</summary>
    public float markersAdjScale = 1;
    public SceneObject glassCounter = null!;
    public RandomSound randomBackground = null!;
    public int rightGlasses;

    /// <summary>The liquids of this glass, in the order of pouring.</summary>
    private readonly List<Liquid> liquidWantedOrder = [];

    /// <summary>The share of the glass that each of them is to take.</summary>
    private readonly Dictionary<LiquidType, float> liquidPercs = [];
    private int currLiquidIndex;
    private bool tutorialBegun;

    public enum LiquidType { ONE, TWO, THREE, NONE }

    /// <summary>The height up to which the present liquid is wanted; null while there is no glass to fill.</summary>
    public float? CurrentMark => liquidWantedOrder.Count == 0 ? null : Marks().ElementAt(currLiquidIndex).Height;

    protected override float CountdownDelay => 0.35f;

    private LiquidType currLiquidType => liquidWantedOrder[currLiquidIndex].type;

    private int LiquidsPerGlass => difficulty == 3 ? MostLiquids : 2;

    public override void Tutorial(int step)
    {
        if (!tutorialBegun)
        {
            tutorialBegun = true;
            difficulty = 1;
            BeginPouring();
        }

        if (step == WaterTutorial.WholeGlassStep)
            difficulty = 2;
        TurnValve();
        if (step is WaterTutorial.HalfGlassStep or WaterTutorial.WholeGlassStep)
            fillGlassWithValve();
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        ShutOff();
        rightGlasses = 0;
        GameLogic.SetRepPerc(0);
        emptyGlass();
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        setCounters();
        BeginPouring();
    }

    protected override void Prepare()
    {
        foreach (var (valve, liquid) in editorValve.Zip(liquids))
        {
            valve.liquid = liquid;
            valves.Add(liquid.type, valve);
        }

        GameLogic.repetitionsIdealDefault = Goal;
    }

    protected override void Play()
    {
        TurnValve();
        fillGlassWithValve();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown() => pourSound.stopSound();

    private void BeginPouring()
    {
        canRotate = true;
        newGlass();

        // Not a routine of this behaviour: those are all stopped whenever a stream starts.
        randomBackground.StartRoutine(playRandomSound());
    }

    private IEnumerator playRandomSound()
    {
        yield return Wait.Seconds(FirstBackgroundSeconds);
        while (true)
        {
            randomBackground.playSound();
            yield return Wait.Seconds(BackgroundSeconds);
        }
    }

    private void emptyGlass() => glass.empty();

    private void newGlass()
    {
        currLiquidIndex = 0;
        emptyGlass();
        generateLiquidOrder();
        decideLiquidPercs();
        glassSetup();
    }

    private void generateLiquidOrder()
    {
        Liquid[] shuffled = [.. liquids];
        Rng.Shared.Shuffle(shuffled);
        liquidWantedOrder.Clear();
        liquidWantedOrder.AddRange(shuffled.Take(LiquidsPerGlass));
    }

    private void decideLiquidPercs()
    {
        liquidPercs.Clear();
        foreach (var liquid in liquidWantedOrder)
            liquidPercs[liquid.type] = 1f / LiquidsPerGlass;
    }

    /// <summary>At the easiest level the first liquid is in already.</summary>
    private void glassSetup()
    {
        if (difficulty == 1)
            fillGlassPart(liquidWantedOrder[0], liquidPercs[currLiquidType]);
        else
            highlightValve();
        putMarkers();
    }

    private void fillGlassPart(Liquid liquid, float amount)
    {
        glass.addLiquid(liquid, amount, currLiquidIndex);
        nextLiquid();
    }

    private void nextLiquid()
    {
        currLiquidIndex++;
        highlightValve();
    }

    private void putMarkers()
    {
        Array.ForEach(markers, mark => mark.SetActive(false));
        foreach (var (liquid, height) in Marks())
        {
            var mark = markers.First(mark => Names(mark, liquid.type));
            mark.Transform.LocalPosition = mark.Transform.LocalPosition with { Y = getRelativeY(height) };
            mark.SetActive(true);
        }
    }

    private float getRelativeY(float share) => (share - 0.5f) * glass.liquiDimension * markersAdjScale;

    /// <summary>Each wanted liquid, with the share of the glass up to which it is to reach.</summary>
    private IEnumerable<(Liquid Liquid, float Height)> Marks()
    {
        var height = 0f;
        foreach (var liquid in liquidWantedOrder)
        {
            height += liquidPercs[liquid.type];
            yield return (liquid, height);
        }
    }

    private bool correctGlass() => Marks().All(mark => Math.Abs(glass.getFill(mark.Liquid) - mark.Height) < tollerance);

    private void Judge()
    {
        if (!correctGlass())
        {
            Log.Info("WRONG GLASS");
            Effects.Miss(glass.Transform.Position);
            return;
        }

        rightGlasses++;
        GameLogic.SetRepPerc(Math.Min(1, (float)rightGlasses / GameLogic.repetitionsIdealDefault));
        Effects.Hit(glass.Transform.Position, ScoreInPlay(scoreValue) ? scoreValue : 0);
        setCounters();
    }

    private void setCounters()
    {
        if (logic.onTutorial)
            return;

        glassCounter.Child("glassFilledCounter").Require<WorldText>().Text = $"{rightGlasses}";
        glassCounter.Child("glassToBeFilledCounter").Require<WorldText>().Text = $"{GameLogic.repetitionsIdealDefault}";
    }

    public sealed class Liquid
    {
        public Color color;
        public LiquidType type = LiquidType.NONE;

        /// <summary>The height of its waves while it pours, in units.</summary>
        public float maxTurbolence;
    }
}
