namespace Aldimor.Games.Unlocker;

/// <summary>The rules of the safe: the angle turns the dial, and each number that is held under the pointer draws a bolt back.</summary>
public sealed class UnlockerGameManager : OneAngleGame
{
    public const int Safes = 3;
    public const int DisplayLines = 3;
    public const float DegreesPerNumber = 3.6f;
    public const float ClosedBoltX = -3.3f;

    private const int SumLevel = 3, SumLine = 2;
    private const float NextSafeSeconds = 2, GoalEndSeconds = 1;
    private const float LabelRadius = 3.9f;

    /// <summary>A bolt's x is this, plus its share of <see cref="cylinderOpenOffset"/>, from its safe's first number on.</summary>
    private const float DrawnBoltX = -1.3f;
    private const float cylinderOpenOffset = 1.2f;
    private const float TutorialBoltX = -3.5f;

    /// <summary>The share of its way that a bolt goes in one frame.</summary>
    private const float BoltEasing = 0.5f;

    /// <summary>A turn of less than this in one frame is the sensor's noise, and is not heard.</summary>
    private const float StillDegrees = 0.16f;

    public required float holdSeconds;
    public required SceneObject[] cylinders;
    public SceneObject radial = null!;
    public ContinuousSound tick = null!;

    /// <summary>The safes opened, and so the index of the bolt in use.</summary>
    public int correct;

    private ComponentCollector<WorldText> m_Texts = null!;
    private Vector3[] cylindersWantedPositions = [];
    private int[] currentNumbers = [];

    /// <summary>The index of the wanted number within its safe.</summary>
    private int currOpenRatio;
    private int correctNumbers;
    private int minCorrect = 10;

    /// <summary>Seconds. They add up over the pointer's visits.</summary>
    private float timeOnNumber;
    private Quaternion lastRotation = Quaternion.Identity;
    private bool resetting;
    private bool tutorialSteps;

    /// <summary>Null while no number can be entered.</summary>
    public int? WantedNumber => resetting || currentNumbers.Length == 0 ? null : currentNumbers[currOpenRatio];

    public override void Tutorial(int step)
    {
        if (step == UnlockerTutorial.ClosingStep)
        {
            ClearSafe();
            return;
        }

        TurnDial();
        if (step == UnlockerTutorial.TurnStep)
            return;

        difficulty = step == UnlockerTutorial.SumStep ? SumLevel : 1;
        if (!tutorialSteps)
            nextDifficulty();
        tutorialSteps = true;
        WorkLock((int)getCurrentNumber());
    }

    public override void SkipTutorial()
    {
        tutorialSteps = false;
        ClearSafe();
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        minCorrect = Safes * difficulty;
        correct = 0;
        correctNumbers = 0;
        GameLogic.repetitionsIdealDefault = Safes;
        GameLogic.SetRepPerc(0);
        closeAllCylinders();
        TurnDial();
        nextDifficulty();
    }

    /// <summary>What the pointer is on, from 0 up to 100.</summary>
    public float getCurrentNumber() => Maths.Repeat(radial.Transform.LocalEuler.Z, 360) / DegreesPerNumber;

    protected override void Prepare()
    {
        cylindersWantedPositions = [.. cylinders.Select(bolt => bolt.Transform.LocalPosition)];
        m_Texts = new ComponentCollector<WorldText>(this, getAlsoInactive: true);
        numbersPositioning();
    }

    protected override void Play()
    {
        TurnDial();
        WorkLock(Maths.RoundToInt(getCurrentNumber()));
        GameLogic.SetRepPerc((float)correct / GameLogic.repetitionsIdealDefault);
    }

    protected override void WindDown() => tick.stopSound();

    private void TurnDial()
    {
        var rotation = radial.Turned(-logic.lastAngle).Transform.LocalRotation;
        if (Rotation.AngleBetween(rotation, lastRotation) > StillDegrees)
            tick.playSound();
        else
            tick.stopSound();
        lastRotation = rotation;
    }

    private void WorkLock(int underPointer)
    {
        if (underPointer == WantedNumber)
            timeOnNumber += Time.Delta;
        if (timeOnNumber > holdSeconds)
            clackCurrent(correct);

        foreach (var (bolt, wanted) in cylinders.Zip(cylindersWantedPositions))
            bolt.Transform.LocalPosition = Maths.Lerp(bolt.Transform.LocalPosition, wanted, BoltEasing);
        numberHighlight(currentNumbers[currOpenRatio]);
    }

    /// <summary>Enters the wanted number.</summary>
    private void clackCurrent(int bolt)
    {
        var entered = currOpenRatio + 1;
        correctNumbers++;
        timeOnNumber = 0;
        var points = ScoreInPlay(scoreValue) ? scoreValue : 0;
        Effects.Hit(Label(currentNumbers[currOpenRatio]).Transform.Position, points, UnlockerSounds.unlockMid);
        moveCylinder(bolt, tutorialSteps ? TutorialBoltX : cylinderOpenOffset / difficulty * entered + DrawnBoltX);
        disableText(entered);
        Effects.Play(UnlockerSounds.unlockFinal);

        // The tutorial's last safe opens at its first sum.
        if (entered == difficulty || (tutorialSteps && correct == Safes - 1))
        {
            OpenSafe(bolt);
            return;
        }

        currOpenRatio = entered;
        if (difficulty == SumLevel)
            ShowNextSum(entered);
    }

    private void OpenSafe(int bolt)
    {
        Effects.Play(UnlockerSounds.fullyUnlocked);
        Effects.Throw(cylinders[bolt].Transform.Position, UnlockerArt.Coins());
        StartRoutine(nextDiffCB());
        correct++;
    }

    private IEnumerator nextDiffCB()
    {
        resetting = true;
        yield return Wait.Seconds(NextSafeSeconds);
        nextDifficulty();
    }

    /// <summary>Sets the next safe, or ends the game after the last.</summary>
    private void nextDifficulty()
    {
        if (correctNumbers >= minCorrect)
        {
            GameLogic.SetRepPerc(1);
            EndAtGoal(GoalEndSeconds);
            return;
        }

        currentNumbers = Combination.generateNumbers(difficulty, (int)getCurrentNumber());
        ClearDisplay();
        if (difficulty == SumLevel)
        {
            ShowNextSum(0);
        }
        else
        {
            foreach (var (index, number) in currentNumbers.Index())
                Show(index + 1, $"{number}");
        }

        currOpenRatio = 0;
        resetting = false;
    }

    /// <summary>Takes away what the tutorial has set, and any safe that is about to follow.</summary>
    private void ClearSafe()
    {
        StopAllRoutines();
        tick.stopSound();
        ClearDisplay();
        numberHighlight(null);
        closeAllCylinders();
        currentNumbers = [];
        timeOnNumber = 0;
        resetting = false;
    }

    private void ShowNextSum(int index) => Show(SumLine, Combination.SumFor(currentNumbers[index]));

    private void Show(int line, string text)
    {
        Line(line).Text = text;
        Line(line).Color = UnlockerArt.Digits;
    }

    private void disableText(int line) => Line(line).Color = Color.Clear;

    private void ClearDisplay()
    {
        for (var line = 1; line <= DisplayLines; line++)
            disableText(line);
    }

    /// <summary>The result of a sum is not given away.</summary>
    private void numberHighlight(int? number)
    {
        for (var i = 0; i < Combination.Labels; i++)
            Label(i * Combination.Step).Color = i * Combination.Step == number && difficulty != SumLevel ? Color.White : Color.Black;
    }

    private void numbersPositioning()
    {
        Log.Info("POSITIONING NUMBERS");
        for (var i = 0; i < Combination.Labels; i++)
        {
            var degrees = -i * Combination.Step * DegreesPerNumber;
            var place = Brush.Polar(LabelRadius, 90 + degrees);
            Label(i * Combination.Step).Object.Placed(place.X, place.Y).Turned(degrees);
        }

        numberHighlight(null);
    }

    private void moveCylinder(int bolt, float x) => cylindersWantedPositions[bolt].X = x;

    private void closeAllCylinders()
    {
        for (var bolt = 0; bolt < cylinders.Length; bolt++)
            moveCylinder(bolt, ClosedBoltX);
    }

    private WorldText Label(int number) => m_Texts[$"{number}"];

    private WorldText Line(int line) => m_Texts[$"frontText{line}"];
}
