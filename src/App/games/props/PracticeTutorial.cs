namespace Aldimor.Games;

/// <summary>
/// A tutorial that first lets the control be tried for a few seconds, then ticks a box for each success of its practice steps, and closes
/// with its last step.
/// </summary>
public abstract class PracticeTutorial<TGame>(TGame gameMgr) : GameTutorial(gameMgr)
    where TGame : MiniGame
{
    public const int TryStep = 0;

    private const float TrySeconds = 4;
    private const float ClosingSeconds = 2.5f;

    protected TGame Manager { get; } = gameMgr;

    /// <summary>The successes so far, of which each ticks the next box.</summary>
    protected abstract int Successes { get; }

    private int ClosingStep => Steps.Count - 1;

    protected override void Run(int step)
    {
        Manager.Tutorial(step);
        if (step == TryStep)
            NextAfter(TrySeconds);
        else if (step == ClosingStep)
            FinishAfter(ClosingSeconds);
        else if (Tick(Successes))
            Next();
    }
}
