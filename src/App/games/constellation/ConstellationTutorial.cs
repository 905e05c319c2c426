namespace Aldimor.Games.Constellation;

/// <summary>First the sight to all four sides, then one constellation with a circle round each star in turn, and one without.</summary>
public sealed class ConstellationTutorial(ConstellationGameManager gameMgr) : MoveFirstTutorial(gameMgr, closingSeconds: 4)
{
    /// <summary>One for each star of the first constellation.</summary>
    public required SceneObject[] circleMarkes;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CONSTELLATION_MOVE", Icons.ArrowAll),
        new("GAME_CONSTELLATION_JOIN", Icons.StarCircleOutline),
        new("GAME_CONSTELLATION_ALONE", Icons.StarShooting),
        TutorialStep.WellDone,
    ];

    protected override bool HasMoved => gameMgr.movementDone;

    /// <summary>Each constellation of the tutorial ends a step.</summary>
    protected override bool IsDone(int step) => gameMgr.markersDone >= step * ConstellationBundle.TutorialStars;

    // Here, not among the steps, so that a skipped tutorial leaves no circle behind.
    protected override void OnLateUpdate()
    {
        foreach (var (index, circle) in circleMarkes.Index())
            circle.SetActive(howToPlay.IsActiveSelf && popUpIndex == 1 && index == gameMgr.markersDone);
    }
}
