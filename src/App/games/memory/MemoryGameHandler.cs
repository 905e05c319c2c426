namespace Aldimor.Games.Memory;

/// <summary>The rules of the pairs game: a card opens when the cursor has dwelt on it.</summary>
public sealed class MemoryGameHandler : TwoAngleGame
{
    private const float AngleLimit = 75;
    private const float DwellSeconds = 2;

    /// <summary>The ring stays empty this long, so that it does not flicker as the cursor passes over cards.</summary>
    private const float QuietSeconds = 0.5f;
    private const float MatchSeconds = 1.5f, MismatchSeconds = 4, NewBoardSeconds = 1;
    private const float GoalEndSeconds = 3;

    // The board, in units: its longer side without gaps, all its gaps together, and the height of its middle.
    private const float BoardSide = 7.5f, offset = 0.5f, offsetY = -0.6f;
    private const float CardZ = -0.5f, CursorZ = -3;

    /// <summary>The tutorial keeps the cursor within it; play lets it go further.</summary>
    private static readonly AngleMap Reach = new(Rect.FromCorners(new Vector2(-8, -4.5f), new Vector2(8, 3.5f)), SpanDegrees: 50);

    public required Template card;
    public required IReadOnlyList<Art> sprites;

    /// <summary>The parent of the cards.</summary>
    public SceneObject board = null!;
    public SceneObject cursor = null!;
    public ReachMarks reachMarks = null!;

    /// <summary>How far the ring round the cursor is filled, from 0 to 1.</summary>
    public float selectionProgress;

    /// <summary>The open first card of a pair.</summary>
    public MemoryCard? alreadyFlippedCard;
    public bool flippEnabled = true;

    /// <summary>The pairs found, those of the tutorial too.</summary>
    public int cardFound;

    private int cardstoFind;

    /// <summary>Seconds on cards that can be opened. It carries over from one card straight onto the next.</summary>
    private float hitTime;

    /// <summary>The board is the tutorial's.</summary>
    private bool tutorialSteps;

    public bool movementPhase => reachMarks.IsDone;

    /// <summary>The angles that put the cursor on a point.</summary>
    public Vector2 AnglesFor(Vector2 point) => Reach.DegreesAt(point, VerticalSign);

    public override void Tutorial(int step)
    {
        MoveCursor(Vector2.Clamp(PointedAt(), Reach.Area.Min, Reach.Area.Max));
        if (step == 0)
        {
            reachMarks.Check(cursor.Transform.Position.XY, Effects);
            return;
        }

        if (!tutorialSteps)
        {
            tutorialSteps = true;
            reachMarks.Object.SetActive(false);
            CreateBoard(2, 2);
        }

        Dwell();
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        EndTurn();
        ResetDwell();
        MoveCursor(Vector2.Zero);
        board.DestroyChildren();
        reachMarks.Object.SetActive(false);
        tutorialSteps = false;
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        GameLogic.SetRepPerc(0);
        DealBoard(stars: 0);
    }

    public void CreateBoard(int columns, int rows)
    {
        cardstoFind = columns * rows;
        List<int> cardAdded = [.. Enumerable.Range(0, cardstoFind).Select(index => index / 2)];
        Rng.Shared.Shuffle(cardAdded);

        var longerSide = Math.Max(columns, rows);
        var (size, pitch) = (BoardSide / longerSide, (BoardSide + offset) / longerSide);
        foreach (var (index, pair) in cardAdded.Index())
        {
            var (column, row) = Math.DivRem(index, rows);
            var dealt = card.Instantiate(board).Placed(pitch * column, pitch * row, CardZ);
            dealt.Transform.LocalScale = new Vector3(size, size, 1);
            dealt.Require<MemoryCard>().Deal(pair, sprites[pair]);
        }

        board.Placed(-pitch * (columns - 1) / 2, offsetY - pitch * (rows - 1) / 2);
        Effects.Play(MemorySounds.Deal);
    }

    protected override void Prepare() => MoveCursor(Vector2.Zero);

    protected override void Play()
    {
        MoveCursor(PointedAt());
        Dwell();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown() => cursor.SetActive(false);

    private Vector2 PointedAt() => Reach.PointAt(AnglesWithin(AngleLimit), VerticalSign);

    private void MoveCursor(Vector2 point) => cursor.Placed(point.X, point.Y, CursorZ);

    private void Dwell()
    {
        if (OpenableCard() is not { } under)
        {
            ResetDwell();
        }
        else if (hitTime < DwellSeconds)
        {
            hitTime += Time.Delta;
            selectionProgress = Maths.InverseLerp(QuietSeconds, DwellSeconds, hitTime);
        }
        else
        {
            OpenCard(under);
            ResetDwell();
        }
    }

    private void ResetDwell() => hitTime = selectionProgress = 0;

    private MemoryCard? OpenableCard()
    {
        if (!flippEnabled || Physics.Ray(cursor.Transform.Position, Vector3.UnitZ) is not { Tag: MemoryCard.InPlayTag } hit)
            return null;

        var under = hit.Object.Require<MemoryCard>();
        return under == alreadyFlippedCard ? null : under;
    }

    private void OpenCard(MemoryCard opened)
    {
        Effects.Play(MemorySounds.Turn);
        var pair = opened.Flip();
        if (alreadyFlippedCard is not { } first)
        {
            alreadyFlippedCard = opened;
            return;
        }

        flippEnabled = false;
        StartRoutine(pair == first.cardIndex ? FlipSuccess(first, opened) : FlipFail(first, opened));
    }

    private IEnumerator FlipSuccess(MemoryCard first, MemoryCard second)
    {
        yield return Wait.Seconds(MatchSeconds);
        first.Evidentiate();
        second.Evidentiate();
        cardFound++;
        Effects.Sparkle(first.Transform.Position, Colors.Gold, Color.White);
        CardFound(second.Transform.Position, GameSounds.Hit);
        EndTurn();
        cardstoFind -= 2;
        if (cardstoFind <= 0 && !tutorialSteps)
            StartRoutine(StartNewLevel());
    }

    private IEnumerator FlipFail(MemoryCard first, MemoryCard second)
    {
        yield return Wait.Seconds(MismatchSeconds);
        first.UnFlip();
        second.UnFlip();
        Effects.Miss(second.Transform.Position);
        EndTurn();
    }

    private void EndTurn()
    {
        alreadyFlippedCard = null;
        flippEnabled = true;
    }

    private void CardFound(Vector3 position, SoundClip sound) => Effects.Hit(position, ScoreInPlay(scoreValue) ? scoreValue : 0, sound);

    private IEnumerator StartNewLevel()
    {
        yield return Wait.Seconds(NewBoardSeconds);
        board.DestroyChildren();
        CardFound(new Vector3(0, offsetY, 0), MemorySounds.Cleared);
        DealBoard(GameLogic.stars);
    }

    /// <summary>A patient who does well gets a larger board. The rows are even, so that every card has a twin.</summary>
    private void DealBoard(int stars)
    {
        var columns = difficulty + 1 + stars / 2;
        CreateBoard(columns, rows: columns - columns % 2);
    }
}
