namespace Aldimor.Games.Water;

// The valves and their streams.
public sealed partial class WaterGameManager
{
    /// <summary>The valve pours at any positive joint angle, and counts as closed beyond this many degrees the other way.</summary>
    public const float ClosedDegrees = 20;

    private const float MostDegrees = 75;
    private const float SecondsToFill = 5;
    private const float AfterCloseSeconds = 0.5f, StreamSeconds = 0.4f;
    private const float BubblingFill = 0.5f;

    /// <summary>In the order of <see cref="liquids"/>.</summary>
    public Valve[] editorValve = [];

    /// <summary>One for each liquid, which its <see cref="Valve"/> names.</summary>
    public SceneObject[] waterFalls = [];

    /// <summary>Where a stream is: hidden above, pouring, and gone below.</summary>
    public required Vector3 waterFallStart, waterFallEnd, waterFallOut;
    public ContinuousSound pourSound = null!;
    public SceneObject bubbles = null!;

    /// <summary>While it is clear the valve keeps its angle.</summary>
    public bool canRotate;

    private readonly Dictionary<LiquidType, Valve> valves = [];

    /// <summary>The handle's degrees, anticlockwise.</summary>
    private float angValue;
    private bool waterFallActive;

    /// <summary>The present liquid has been poured, and its valve not closed since.</summary>
    private bool work;

    private bool isValveOpen => angValue < 0;

    private bool isValveClose => angValue > ClosedDegrees;

    private static bool Names(SceneObject thing, LiquidType type) => thing.Require<Valve>().liquid.type == type;

    private void TurnValve()
    {
        if (canRotate)
            angValue = -AngleWithin(MostDegrees);
        valves[currLiquidType].rotationValve.Object.Turned(angValue);
    }

    private void fillGlassWithValve()
    {
        if (isValveOpen)
        {
            Pour();
        }
        else if (waterFallActive)
        {
            waterFallActive = false;
            StartRoutine(hideLiquid(currLiquidType));
        }

        if (isValveClose && work)
            Close();
        bubbles.SetActive(glass.currFill >= BubblingFill);
    }

    private void Pour()
    {
        if (!work)
            Effects.Play(WaterSounds.valveSound);
        work = true;
        if (!waterFallActive)
        {
            waterFallActive = true;
            StopAllRoutines();
            StartRoutine(showLiquid(currLiquidType));
        }

        glass.addLiquidFrom(valves[currLiquidType], Time.Delta / SecondsToFill, currLiquidIndex);
    }

    private void Close()
    {
        Effects.Play(WaterSounds.valveSound);
        work = false;
        if (currLiquidIndex == liquidWantedOrder.Count - 1)
        {
            Judge();
            StartRoutine(actionDelay(AfterCloseSeconds, newGlass));
        }
        else if (logic.onTutorial)
        {
            nextLiquid();
        }
        else
        {
            StartRoutine(actionDelay(AfterCloseSeconds, nextLiquid));
        }
    }

    /// <summary>Forgets a pour that is under way, which would otherwise run on into the next glass.</summary>
    private void ShutOff()
    {
        angValue = 0;
        work = false;
        waterFallActive = false;
        pourSound.stopSound();
        bubbles.SetActive(false);
        ShowOnlyStream(LiquidType.NONE);
    }

    private IEnumerator actionDelay(float seconds, Action action)
    {
        canRotate = false;
        yield return Wait.Seconds(seconds);
        canRotate = true;
        action();
    }

    private void highlightValve()
    {
        foreach (var (type, valve) in valves)
            valve.highlight(type == currLiquidType);
        valves[currLiquidType].valveChanged();
    }

    private IEnumerator showLiquid(LiquidType type)
    {
        pourSound.playSound();
        yield return MoveStream(type, waterFallStart, waterFallEnd, splashes: true);
    }

    private IEnumerator hideLiquid(LiquidType type)
    {
        pourSound.stopSound();
        yield return MoveStream(type, waterFallEnd, waterFallOut, splashes: false);
        ShowOnlyStream(LiquidType.NONE);
    }

    private IEnumerator MoveStream(LiquidType type, Vector3 from, Vector3 to, bool splashes)
    {
        ShowOnlyStream(type);
        var stream = waterFalls.First(stream => Names(stream, type));
        stream.Child("splashes").SetActive(splashes);
        for (var elapsed = 0f; elapsed < StreamSeconds; elapsed += Time.Delta)
        {
            stream.Transform.LocalPosition = Maths.Lerp(from, to, elapsed / StreamSeconds);
            yield return null;
        }

        stream.Transform.LocalPosition = to;
    }

    private void ShowOnlyStream(LiquidType type) => Array.ForEach(waterFalls, stream => stream.SetActive(Names(stream, type)));
}
