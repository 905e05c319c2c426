namespace Aldimor.Games.Lumberjack;

/// <summary>What stands on the block, a log or a bomb, and what a blow of the axe does to it.</summary>
public sealed partial class AxeAndLog : ContactBehaviour
{
    public const string AxeTag = "Player";

    private const float NextLogSeconds = 1;
    private const float LowestRaised = 20, HighestRaised = 40;
    private const float colliderOffsetY = 0.2f;
    private const int UsualBombOdds = 10;

    private static readonly Vector2 colliderOffsetDefault = new(0, 1.83f);
    private static readonly Color Danger = new(1, 0.5f, 0.5f, 1);

    /// <summary>By level: the shares of the goal from which a new log takes one hit more.</summary>
    private static readonly (int Over, int Under)[][] Hardening = [[(2, 3)], [(1, 3), (2, 3)], [(1, 6), (1, 2)]];

    public required LumberjackGameManager gameHandler;
    public required int scoreValue;
    public required int bombLogDamage;
    public required float bombWait;
    public WorldSprite sprite = null!;
    public BoxCollider boxCollider = null!;
    public Collider axeCollider = null!;
    public Backdrop background = null!;
    public WoodStack woodStack = null!;
    public SceneObject bomb = null!;
    public SceneObject explosion = null!;

    /// <summary>The hits that a new log takes before the one that breaks it.</summary>
    public int healthPoints;

    /// <summary>A new log is a bomb once in so many times.</summary>
    public int bombDem = UsualBombOdds;
    public int difficultyLevel;
    public int chopped;
    public int choppedIdeal;
    public bool bombActive;

    /// <summary>The bombs that were hit and whose timer still runs.</summary>
    public int exploded;
    public bool tutorial;

    /// <summary>A bomb has been left alone in the tutorial.</summary>
    public bool tutorialEnded;

    private int currHealthPoints;
    private int bombProbabilityDenominator = UsualBombOdds;
    private bool wasActiveBomb;

    private bool IsAxeUp => gameHandler.axe.Transform.Euler.Z is > LowestRaised and < HighestRaised;

    private Vector3 Top => Transform.Position + colliderOffsetDefault.WithZ(0);

    /// <summary>How many hits more than one a log takes, once so many of the goal have been chopped.</summary>
    public static int ExtraHits(int level, int chopped, int goal) =>
        Hardening.ElementAtOrDefault(level - 1)?.Count(share => chopped * share.Under >= goal * share.Over) ?? 0;

    /// <summary>Drops whatever the tutorial left under way, and brings the first log of play.</summary>
    public void ResetGame()
    {
        StopAllRoutines();
        (healthPoints, chopped, exploded, tutorialFase) = (0, 0, 0, 0);
        (tutorial, bombActive, wasActiveBomb) = (false, false, false);
        bombDem = bombProbabilityDenominator = UsualBombOdds;
        tutorialText.Object.SetActive(false);
        woodStack.Restart();
        HideChips();
        ClearBlock();
        StartRoutine(AxeIsUp());
        StartRoutine(resetWood());
    }

    protected override void OnStart()
    {
        boxCollider.Offset = colliderOffsetDefault;
        tutorialFase = tutorial ? FirstHint : 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != AxeTag)
            return;

        Hint();
        if (bombActive)
            HitBomb();
        else
            HitWood();
    }

    private void setChopLevel() => healthPoints = Math.Max(healthPoints, ExtraHits(difficultyLevel, chopped, choppedIdeal));

    private void ClearBlock()
    {
        boxCollider.Offset = colliderOffsetDefault;
        boxCollider.Enabled = false;
        sprite.Enabled = false;
        bomb.SetActive(false);
    }

    private int Award(int sign)
    {
        var points = tutorial ? 0 : sign * scoreValue * (gameHandler.GameLogic.stars + 1);
        gameHandler.Score(points);
        return points;
    }

    private void HitBomb()
    {
        ClearBlock();
        bombActive = false;
        bombDem = bombProbabilityDenominator;
        exploded++;
        if (Award(-1) is not 0 and var points)
            gameHandler.Effects.Say(Top + Vector3.UnitY, $"{points}", Color.White);
        gameHandler.Effects.Miss(Top, GameSounds.Crash);
        woodStack.Explode(bombLogDamage);
        explosion.SetActive(true);
        StartRoutine(resetWood());
    }

    private void HitWood()
    {
        currHealthPoints--;
        gameHandler.Effects.Play(Rng.Shared.Pick(LumberjackArt.Chops));
        StartRoutine(AxeIsUp());
        StartRoutine(SetWoodParticles(full: currHealthPoints < 0));
        if (currHealthPoints >= 0)
        {
            boxCollider.Offset -= Vector2.UnitY * colliderOffsetY;
            sprite.Art = LumberjackArt.Logs[Math.Clamp(healthPoints - currHealthPoints, 0, LumberjackArt.Logs.Length - 1)];
            return;
        }

        ClearBlock();
        chopped++;
        gameHandler.Effects.Hit(Top, Award(1));
        ThrowHalves();
        StartRoutine(resetWood());
    }

    /// <summary>One hit for each swing: the axe cuts again only once it has been raised.</summary>
    private IEnumerator AxeIsUp()
    {
        axeCollider.Enabled = false;
        yield return Wait.Until(() => IsAxeUp);
        axeCollider.Enabled = true;
    }

    private IEnumerator resetWood()
    {
        if (!bombActive)
            yield return Wait.Seconds(NextLogSeconds);

        explosion.SetActive(false);
        Array.ForEach(halves, half => half.SetActive(false));
        bombActive = wasActiveBomb = !wasActiveBomb && Rng.Shared.Range(0, bombDem) == 0 && tutorialFase <= BombHint;
        background.Color = bombActive ? Danger : Color.White;
        yield return Wait.Until(() => IsAxeUp);

        boxCollider.Enabled = true;
        if (bombActive)
        {
            bomb.SetActive(true);
            gameHandler.Effects.Play(LumberjackArt.Fuse);
            StartRoutine(BombTimer());
            yield break;
        }

        setChopLevel();
        currHealthPoints = healthPoints;
        sprite.Art = LumberjackArt.Logs[0];
        sprite.Enabled = true;
        bombDem--;
    }

    private IEnumerator BombTimer()
    {
        yield return Wait.Seconds(tutorialFase > 0 ? 2 * bombWait : bombWait);
        if (exploded > 0)
        {
            exploded--;
            yield break;
        }

        // Leaving it alone was right.
        ClearBlock();
        gameHandler.Effects.Hit(Top);
        if (tutorial)
        {
            bombProbabilityDenominator = UsualBombOdds;
            tutorialEnded = true;
        }

        bombDem = bombProbabilityDenominator;
        StartRoutine(resetWood());
    }
}
