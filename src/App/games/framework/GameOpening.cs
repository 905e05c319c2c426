namespace Aldimor.Games;

/// <summary>Leads from the pick of a level to play. The countdown runs here, out of reach of a game that stops its own routines.</summary>
public sealed class GameOpening(MiniGame game, GameTutorial? tutorial) : Behaviour
{
    /// <summary>The name of the layer that holds all that shows before play. A pause hides it.</summary>
    public const string LayerName = "Tutorial";

    public SceneObject levelPicker = null!;

    private bool countingDown;

    public int PickedLevel { get; set; } = MiniGame.DefaultLevel;

    /// <summary>The level is settled: the game has been set going.</summary>
    public bool HasBegun => !levelPicker.IsActiveSelf;

    public void Begin()
    {
        levelPicker.SetActive(false);
        if (tutorial is null)
            game.SelectDifficulty(PickedLevel);
        else
            tutorial.howToPlay.SetActive(true);
    }

    public void CountDownOnce(IEnumerator countdown)
    {
        if (countingDown)
            return;

        countingDown = true;
        StartRoutine(countdown);
    }
}
