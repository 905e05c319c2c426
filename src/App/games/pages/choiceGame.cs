namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The page on which a game is chosen.</summary>
public sealed class choiceGame : Page
{
    public const string Id = "choiceGame";

    private const float StartDelaySeconds = 1.5f;

    /// <summary>Covers the page while the game loads.</summary>
    public required CrossFadeCircle cover;

    private bool chosen;

    /// <param name="id">Such as "Cart-J". Only the first choice counts.</param>
    public void startSequence(string id)
    {
        if (chosen)
            return;

        chosen = true;
        Log.Info("Starting " + id);
        cover.OnClick();
        After(StartDelaySeconds, () => Base.instance.activityMgr.loadSingleShotGame(id));
    }

    public void home() => Stage.Load(SceneCatalog.Patient);

    public void viewProfile() => Log.Info("View profile");
}
