namespace Aldimor.Games;

/// <summary>What the tutorial's panel says during one step.</summary>
/// <param name="Boxes">How many tick boxes it shows, up to three.</param>
public sealed record TutorialStep(string Key, Icons Icon, int Boxes = 0)
{
    /// <summary>For the closing step.</summary>
    public static TutorialStep WellDone { get; } = new("GAME_TUTORIAL_DONE", Icons.ThumbUp);
}

/// <summary>The base of every game's tutorial: it shows one step at a time, and runs it in every frame.</summary>
public abstract class GameTutorial(MiniGame game) : Behaviour
{
    public const int MostBoxes = 3;

    private const float ClearBoxesSeconds = 2;

    /// <summary>The steps run while it is active.</summary>
    public SceneObject howToPlay = null!;
    public SceneObject tutorialPanel = null!;

    /// <summary>Holds the countdown.</summary>
    public SceneObject startGame = null!;
    public SceneObject[] popUps = [];

    /// <summary>The ticks, each in its box.</summary>
    public SceneObject[] checkBoxes = [];
    public int popUpIndex;

    /// <summary>No step runs while it is set.</summary>
    public bool wait;

    /// <summary>The step whose delayed end is under way.</summary>
    private int? endingStep;

    public abstract IReadOnlyList<TutorialStep> Steps { get; }

    /// <summary>Where the panel stands, clear of the action: a bar at the bottom or the top, or a card at a side.</summary>
    public virtual Edge Side => Edge.Bottom;

    /// <summary>Where a card stands along its side: in the middle, or at the top, under the game's figures.</summary>
    public virtual Align Along => Align.Center;

    /// <summary>Ends the tutorial now, at whatever step, and starts the countdown.</summary>
    public void Skip()
    {
        StopAllRoutines();
        ClearBoxes();
        tutorialPanel.SetActive(false);
        howToPlay.SetActive(false);
        startGame.SetActive(true);
        game.SkipTutorial();
    }

    /// <summary>One frame of a step: calls the game's <see cref="MiniGame.Tutorial"/>, and moves on when the step is done.</summary>
    protected abstract void Run(int step);

    protected void Next() => popUpIndex++;

    /// <summary>At the closing step, ends the tutorial after so many real seconds, and says whether the step is that one.</summary>
    protected bool Closes(int step, float seconds = 0)
    {
        if (step < Steps.Count - 1)
            return false;

        if (seconds > 0)
            FinishAfter(seconds);
        else
            Skip();
        return true;
    }

    /// <summary>Moves on after so many real seconds, during which the step keeps running. It may be called in every frame.</summary>
    protected void NextAfter(float seconds) => EndStepAfter(seconds, Next);

    /// <summary>Ends the tutorial after so many real seconds. It may be called in every frame.</summary>
    protected void FinishAfter(float seconds) => EndStepAfter(seconds, Skip);

    /// <summary>Moves on now, but leaves the step's words and ticks to be seen for two seconds before the next step runs.</summary>
    protected void NextAndClearBoxes()
    {
        Next();
        wait = true;
        StartRoutine(Later(ClearBoxesSeconds, () =>
        {
            ClearBoxes();
            wait = false;
        }));
    }

    /// <summary>Ticks one box for each success of this step, and says whether all its boxes are ticked.</summary>
    protected bool Tick(int successes)
    {
        foreach (var tick in checkBoxes.Take(successes).Where(tick => !tick.IsActiveSelf))
        {
            tick.SetActive(true);
            game.Effects.Play(GameSounds.Tick);
        }

        return successes >= Steps[popUpIndex].Boxes;
    }

    protected void ClearBoxes() => Array.ForEach(checkBoxes, tick => tick.SetActive(false));

    protected override void OnUpdate()
    {
        if (!howToPlay.IsActive)
            return;

        // While the ticks of the step just done are still shown, its words stay with them: the next step's would read as done.
        var shown = wait ? Math.Max(0, popUpIndex - 1) : popUpIndex;
        foreach (var (index, popUp) in popUps.Index())
            popUp.SetActive(index == shown);
        if (wait)
            return;

        ShowBoxes(Steps.ElementAtOrDefault(popUpIndex)?.Boxes ?? 0);
        Run(popUpIndex);
    }

    private static IEnumerator Later(float realSeconds, Action action)
    {
        yield return Wait.RealSeconds(realSeconds);
        action();
    }

    private void EndStepAfter(float seconds, Action end)
    {
        if (endingStep == popUpIndex)
            return;

        endingStep = popUpIndex;
        StartRoutine(Later(seconds, end));
    }

    private void ShowBoxes(int count)
    {
        foreach (var (index, tick) in checkBoxes.Index())
            tick.Parent!.SetActive(index < count);
    }
}
