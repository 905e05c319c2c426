namespace Aldimor.Games.Constellation;

/// <summary>First the sight to all four sides, then one constellation with a circle round each star in turn, and one without.</summary>
public sealed class ConstellationTutorial(ConstellationGameManager gameMgr) : GameTutorial(gameMgr)
{
    private const float ClosingSeconds = 4;

    /// <summary>One for each star of the first constellation.</summary>
    public required SceneObject[] circleMarkes;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CONSTELLATION_MOVE", Icons.ArrowAll),
        new("GAME_CONSTELLATION_JOIN", Icons.StarCircleOutline),
        new("GAME_CONSTELLATION_ALONE", Icons.StarShooting),
        TutorialStep.WellDone,
    ];

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == Steps.Count - 1)
            FinishAfter(ClosingSeconds);
        else if (step == 0 ? gameMgr.movementDone : gameMgr.markersDone >= step * ConstellationBundle.TutorialStars)
            Next();
    }

    // Here, not among the steps, so that a skipped tutorial leaves no circle behind.
    protected override void OnLateUpdate()
    {
        foreach (var (index, circle) in circleMarkes.Index())
            circle.SetActive(howToPlay.IsActiveSelf && popUpIndex == 1 && index == gameMgr.markersDone);
    }
}
