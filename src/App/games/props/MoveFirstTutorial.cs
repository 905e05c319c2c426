namespace Aldimor.Games;

/// <summary>
/// A tutorial of the usual shape: the patient first moves the pointer freely, each middle step ends with its own practice, and the last
/// step closes the tutorial after a while.
/// </summary>
public abstract class MoveFirstTutorial(MiniGame game, float closingSeconds) : GameTutorial(game)
{
    private readonly MiniGame played = game;

    /// <summary>The pointer has been taken to every side.</summary>
    protected abstract bool HasMoved { get; }

    /// <summary>In a frame of a middle step, whether its practice is done.</summary>
    protected abstract bool IsDone(int step);

    protected sealed override void Run(int step)
    {
        played.Tutorial(step);
        if (step == Steps.Count - 1)
            FinishAfter(closingSeconds);
        else if (step == 0 ? HasMoved : IsDone(step))
            Next();
    }
}
