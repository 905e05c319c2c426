namespace Aldimor.Games.ColorDisks;

/// <summary>The rules of the colour disks: the hand presses each button as it lights up, and a finished sequence is played back.</summary>
public sealed class ColorsGameManager : TwoAngleGame
{
    public const int Sequences = 3, LongestSequence = 12;
    public const float MostDegrees = 75;
    public const float CellGap = 1.05f;

    private const float GoalEndSeconds = 3, ReplayEndSeconds = 1;
    private const float BreakSeconds = 1, NoteSeconds = 0.3f;
    private const float GlowAlpha = 0.2f;

    /// <summary>How far from the middle the hand must go to each side in the tutorial.</summary>
    public const float SideDistance = 1.25f;

    public static readonly IReadOnlyList<string> DiskNames = ["small_disk", "medium_disk", "big_disk"];

    /// <summary>The hand's displacement at the least and at the greatest angles.</summary>
    public static readonly Vector2 LeastMove = new(-5.3f, -5), MostMove = new(3.8f, 4.5f);
    public static readonly Vector2 handOffset = new(-1.85f, -0.8f);

    /// <summary>By level: the length of each sequence.</summary>
    private static readonly int[][] Lengths = [[3, 4, 5], [5, 7, 8], [6, 8, LongestSequence]];
    private static readonly Color EmptyCell = new(0.2f, 0.2f, 0.2f);

    public required int combinationScoreValue;

    /// <summary>One for each press of a sequence.</summary>
    public required SoundClip[] audioNotes;

    /// <summary>By level.</summary>
    public required SoundSource[] music;
    public Hand hand = null!;
    public SceneObject disks = null!;
    public SceneObject allCells = null!;
    public ReachMarks reachMarks = null!;
    public bool tutorialFinished;

    private List<SceneObject> buttons = [];
    private List<Press> sequence = [];
    private int[] colorsToBeSwitched = Lengths[0];

    /// <summary>The presses done in this sequence.</summary>
    private int currActiveButtonIDCounter;

    /// <summary>The disks in use.</summary>
    private int currDiskLevel;

    /// <summary>The sequences completed.</summary>
    private int currStepLevel;
    private bool tutorialSteps;

    public bool movementDone => reachMarks.IsDone;

    /// <summary>The only one that can be pressed, if any can.</summary>
    public SceneObject? LitButton => buttons.Find(button => button.Require<PolygonCollider>().Enabled);

    protected override float CountdownDelay => 0.5f;

    public override void Tutorial(int step)
    {
        MoveHand(verticalSign: 1);
        if (step == ColorsTutorial.MoveStep)
        {
            reachMarks.Check(hand.Transform.Position.XY, Effects);
        }
        else if (!tutorialSteps)
        {
            tutorialSteps = true;
            reachMarks.Object.SetActive(false);
            init(level: 1);
        }
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        setButtonByID(0, active: false);
        hand.inMarker = false;
        reachMarks.Object.SetActive(false);
        tutorialSteps = false;
        base.SkipTutorial();
    }

    public override void SelectDifficulty(int level) => difficulty = level is 2 or 3 ? level : 1;

    public override void StartGame()
    {
        base.StartGame();
        init(difficulty);
    }

    protected override void Prepare()
    {
        GameLogic.repetitionsIdealDefault = Sequences;
        hand.collisionCallbackListener = () => StartRoutine(pressButtonAndNext(sequence[currActiveButtonIDCounter]));
        clearCells(firstActivation: true);
    }

    protected override void Play()
    {
        MoveHand(VerticalSign);
        GameLogic.SetRepPerc((float)GameLogic.score / (combinationScoreValue * GameLogic.repetitionsIdealDefault));
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    private void MoveHand(float verticalSign)
    {
        var share = (AnglesWithin(MostDegrees) / MostDegrees + Vector2.One) / 2;
        var move = LeastMove + share * (MostMove - LeastMove);
        hand.Object.Placed(handOffset.X + move.X, handOffset.Y + verticalSign * move.Y);
    }

    private void init(int level)
    {
        // The tunes are made to go together: that of the tutorial plays on under a harder level's.
        music[level - 1].Play();
        colorsToBeSwitched = Lengths[level - 1];
        currDiskLevel = level;
        currStepLevel = 0;
        BeginSequence();
    }

    private void BeginSequence()
    {
        currActiveButtonIDCounter = 0;
        clearCells(firstActivation: true);
        setDisks();
        retrieveAllActiveButtons();
        sequence = Press.generateNewColorSequence(colorsToBeSwitched[currStepLevel], buttons.Count);
        setButtonByID(0, active: true);
    }

    private void setDisks()
    {
        foreach (var (index, name) in DiskNames.Index())
            disks.Child(name).SetActive(index < currDiskLevel);
    }

    private void retrieveAllActiveButtons() =>
        buttons = [.. DiskNames.Take(currDiskLevel).SelectMany(name => disks.Child(name).Child("buttons").Children)];

    /// <summary>Puts out all buttons but, if active, that of the press with this index.</summary>
    private void setButtonByID(int press, bool active)
    {
        foreach (var (index, button) in buttons.Index())
        {
            var lit = active && index == sequence[press].Button;
            button.Require<PolygonCollider>().Enabled = lit;
            var sprite = button.Require<WorldSprite>();
            sprite.Art = ColorsArt.Recoloured(sprite.Art!, lit ? sequence[press].Colour.col : Color.White);
            button.Child("target").SetActive(lit);
        }
    }

    private void clearCells(bool firstActivation)
    {
        foreach (var cell in allCells.Children)
            PaintCell(cell, EmptyCell, glows: false);
        if (!firstActivation)
            return;

        var length = colorsToBeSwitched[currStepLevel];
        foreach (var (index, cell) in allCells.Children.Index())
            cell.Placed((index - (length - 1) / 2f) * CellGap, 0).SetActive(index < length);
    }

    /// <summary>Gives a press's cell its colour, with its note.</summary>
    private void activateNextCell(int index)
    {
        PaintCell(allCells.Child(index), sequence[index].Colour.col, glows: true);
        Effects.Play(audioNotes[index]);
    }

    private static void PaintCell(SceneObject cell, Color color, bool glows)
    {
        cell.Child("cellColor").Require<WorldSprite>().Color = color;
        cell.Child("cellColorBlum").Require<WorldSprite>().Color = color.WithAlpha(GlowAlpha);
        cell.Child("cellColorBlum").SetActive(glows);
    }

    private IEnumerator pressButtonAndNext(Press press)
    {
        // A hand that trembles on its edge must not press it again while it pulses.
        var button = buttons[press.Button];
        button.Require<PolygonCollider>().Enabled = false;
        hand.Pulse(button);
        yield return Wait.Seconds(Hand.PulseSeconds);

        // A pause holds the pulse, and the patient may end the game from it, with their points or for pain: the end page has shown
        // the points without this press.
        if (GameLogic.exitingGame)
            yield break;

        ScoreInPlay(scoreValue);
        Effects.Sparkle(button.Transform.Position, press.Colour.col, Color.White);
        activateNextCell(currActiveButtonIDCounter++);
        if (currActiveButtonIDCounter < sequence.Count)
            setButtonByID(currActiveButtonIDCounter, active: true);
        else
            yield return CompleteSequence();
    }

    private IEnumerator CompleteSequence()
    {
        // The points of its presses were only an advance on those of the sequence.
        if (ScoreInPlay(combinationScoreValue - sequence.Count * scoreValue))
            Effects.Hit(allCells.Transform.Position + Vector3.UnitY, combinationScoreValue);
        setButtonByID(0, active: false);
        currStepLevel++;
        if (tutorialSteps)
        {
            tutorialFinished = true;
            yield break;
        }

        yield return Wait.Seconds(BreakSeconds);
        StartRoutine(rotateDisk());
        yield return endSequencePlayColors();
        if (currStepLevel < Sequences)
            yield return setNewSequence();
        else if (!GameLogic.gameDone)
            LeaveOnClock(ReplayEndSeconds);
    }

    private IEnumerator endSequencePlayColors()
    {
        for (var index = 0; index < sequence.Count; index++)
        {
            clearCells(firstActivation: false);
            activateNextCell(index);
            yield return Wait.Seconds(NoteSeconds);
        }

        clearCells(firstActivation: false);
    }

    /// <summary>One turn, for as long as the replay lasts.</summary>
    private IEnumerator rotateDisk()
    {
        var seconds = sequence.Count * NoteSeconds;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            disks.Turned(360 * elapsed / seconds);
            yield return null;
        }

        disks.Turned(0);
    }

    private IEnumerator setNewSequence()
    {
        yield return Wait.Seconds(BreakSeconds);
        currDiskLevel = Math.Min(currDiskLevel + 1, DiskNames.Count);
        BeginSequence();
    }
}
