namespace Aldimor.Games.Balls;

/// <summary>A basket. It wants one kind of ball, which its marker shows, and judges every ball that falls into it.</summary>
public sealed class BallChecker : Actor
{
    public const string Football = "football", Basketball = "basket", Volleyball = "volleyball", Bowling = "bowling";
    public const float MarkerScale = 0.45f;

    private const float SwollenScale = 1.5f, GrowthPerFrame = 0.1f, ShrinkagePerFrame = 0.05f;
    private const float FailMarkSeconds = 0.5f;

    /// <summary>The balls' tags, in the order in which they join the game.</summary>
    public static readonly string[] Kinds = [Football, Basketball, Volleyball, Bowling];

    private static readonly float[] BlinkSeconds = [0, 0.1f, 0.2f, 0.3f];

    public required string DefaultTag;
    public required GameEffects effects;
    public WorldSprite ballMarker = null!;
    public SceneObject failMark = null!;
    public string wantedTag = "";
    public bool swaping;
    public int rightBalls;
    public int wrongBalls;

    /// <summary>The kind that it will want once its exchanges are over.</summary>
    public string ComingTag { get; private set; } = "";

    public static int GetTagSpriteIndex(string kind)
    {
        var index = Array.IndexOf(Kinds, kind);
        if (index < 0)
            Log.Warning("ball tag not found");
        return Math.Max(index, 0);
    }

    public void reset()
    {
        rightBalls = 0;
        wantedTag = ComingTag = DefaultTag;
        ballMarker.Art = BallsArt.Markers[GetTagSpriteIndex(DefaultTag)];
    }

    /// <summary>Announces a new kind. Until the marker has settled, balls are judged by the old one.</summary>
    public void Swap(string kind)
    {
        ComingTag = kind;
        StartRoutine(Announce(kind));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var mouth = Transform.Position with { Y = BallsGame.RimY };
        if (other.Tag == wantedTag)
        {
            rightBalls++;
            effects.Hit(mouth);
            return;
        }

        wrongBalls++;
        effects.Miss(mouth);
        failMark.SetActive(true);
        After(FailMarkSeconds, () => failMark.SetActive(false));
    }

    private IEnumerator Announce(string kind)
    {
        while (swaping)
            yield return null;

        swaping = true;
        foreach (var seconds in BlinkSeconds)
        {
            ballMarker.Enabled = false;
            yield return Wait.Seconds(seconds);
            ballMarker.Enabled = true;
            yield return Wait.Seconds(seconds);
        }

        ballMarker.Art = BallsArt.Markers[GetTagSpriteIndex(kind)];
        yield return Resize(SwollenScale, GrowthPerFrame);
        yield return Resize(MarkerScale, ShrinkagePerFrame);
        swaping = false;
        wantedTag = kind;
    }

    private IEnumerator Resize(float scale, float stepPerFrame)
    {
        while (ballMarker.Transform.LocalScale.X != scale)
        {
            ballMarker.Object.Scaled(Maths.MoveTowards(ballMarker.Transform.LocalScale.X, scale, stepPerFrame));
            yield return null;
        }
    }
}
