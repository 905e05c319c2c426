namespace Aldimor.Patient;

/// <summary>
/// The menu that unfolds over the home. It highlights the entry that was pressed and folds away shortly after; what an entry does is
/// bound in its screen. An entry's first child is its icon and the second its text.
/// </summary>
public sealed class MainMenuPage : Behaviour
{
    private const float FoldAwaySeconds = 0.5f;
    private static readonly Color colorSelected = Color.Hex("#FFD100"), colorNormal = Colors.Surface;

    public SceneObject mainContainerPanel = null!;
    public SceneObject sendDataButton = null!;
    public SceneObject settingsButton = null!;
    public SceneObject infoButton = null!;
    public SceneObject logoutButton = null!;
    public SceneObject videoLesonButton = null!;
    public SceneObject closeAppButton = null!;

    public void onMenuButtonPressed() => Unfold(true);

    public void onBackgoundPressed() => Unfold(false);

    public void onSettingsPressed() => Choose(settingsButton);

    public void onInfoPressed() => Choose(infoButton);

    public void onLogoutPressed() => Choose(logoutButton);

    public void onClosePressed() => Choose(closeAppButton);

    public void onVideoPressed() => Choose(videoLesonButton);

    /// <summary>Unlike the others, leaves the menu open.</summary>
    public void onSendDataPressed() => Highlight(sendDataButton);

    public void resetColors() => Highlight(null);

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        videoLesonButton.Require<Button>().Interactable = !DownloadManager.is_running;
        sendDataButton.Require<Button>().Interactable = !DownloadManager.is_running;
    }

    private void Unfold(bool open)
    {
        resetColors();
        mainContainerPanel.SetActive(open);
    }

    private void Choose(SceneObject entry)
    {
        Highlight(entry);
        After(FoldAwaySeconds, onBackgoundPressed);
    }

    private void Highlight(SceneObject? chosen)
    {
        foreach (var entry in (SceneObject[])[settingsButton, infoButton, logoutButton, closeAppButton, videoLesonButton, sendDataButton])
        {
            var ink = entry == chosen ? Color.Black : Color.White;
            entry.Require<Image>().Color = entry == chosen ? colorSelected : colorNormal;
            entry.Child(0).Require<Image>().Color = ink;
            entry.Child(1).Require<Text>().Color = ink;
        }
    }
}
