namespace Aldimor.Storage;

/// <summary>
/// Runs the full content update when the patient first reaches the home scene, and shows its progress on the programme button. Its object
/// also has the <see cref="AssetsUpdater"/> and the child "BlockImage", which covers the scene meanwhile.
/// </summary>
public sealed class UpdateAssets : Behaviour
{
    /// <summary>Set by a silent sign-in: the home scene stays covered until the update has ended.</summary>
    public static bool toEval;

    private static readonly ProcessState Statics = new(() => toEval = false);

    /// <summary>The words of the programme button once the update has ended: the title of the page that it opens.</summary>
    public static string ProgrammeKey => Aldimor.Partner.PulmoraTranslation.KeyOf("PROGRAM_TITLE");

    /// <summary>The label of the programme button.</summary>
    public Text Text = null!;

    /// <summary>The fill of the progress bar, somewhere inside the programme button. Its parent is the whole bar.</summary>
    public Image DownloadBar = null!;

    /// <summary>The update of this arrival has not ended, or not even begun.</summary>
    public bool IsPending => User.from == "" && Updater.DownloadState < AssetsUpdater.Done;

    /// <summary>An update of this home's content is under way, or the first arrival's is still to begin.</summary>
    public bool IsUpdating => IsPending || Updater.DownloadState == AssetsUpdater.Running || DownloadManager.is_running;

    /// <summary>How many writes that a full disk kept out had been stored after all when the content was last updated.</summary>
    private int storedLater;

    /// <summary>How often the disk had room again after it was full when the content was last updated.</summary>
    private int roomRegained;

    private AssetsUpdater Updater => field ??= Object.Require<AssetsUpdater>();

    private SceneObject Bar => DownloadBar.Object.Parent!;

    private Button ProgrammeButton => field ??= Bar.GetInParents<Button>()!;

    protected override void OnStart()
    {
        (storedLater, roomRegained) = (SpaceWait.StoredLater, SpaceWait.RoomRegained);
        var isFirstArrival = User.from == "";
        if (isFirstArrival && Network.IsReachable)
        {
            BufferedRequestsMgr.Replay();
            Updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: true);
        }
        else if (isFirstArrival)
        {
            Updater.DownloadState = AssetsUpdater.Done;
        }
        else if (Network.IsReachable && !I18nMgr.instance.HasTexts(Helper.CurrentLocale()))
        {
            // Until the server's texts arrive, the application's own stand in for them.
            Updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: false);
        }

        if (!isFirstArrival || !toEval)
            Unlock();
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        // Once a full disk has space again, the files and texts that it kept out are fetched again, as the catalogue that names them
        // has now been stored, and so are the films that it made the tablet give up.
        var regained = (SpaceWait.StoredLater, SpaceWait.RoomRegained);
        if (regained != (storedLater, roomRegained) && !DownloadManager.is_running && Network.IsReachable)
        {
            (storedLater, roomRegained) = regained;
            Updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: true);
        }

        if (DownloadManager.is_running)
            ShowProgress();
        else if (Updater.DownloadState >= AssetsUpdater.Done)
            ShowReady();
    }

    /// <summary>Runs the full update again, for what an earlier one could not bring; the button shows its progress as on arrival.</summary>
    public void FetchAgain()
    {
        Log.Info("The content is updated again, for the exercises that the tablet lacks.");
        Updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: true);
    }

    private void ShowProgress()
    {
        ProgrammeButton.Interactable = false;
        Bar.SetActive(true);
        DownloadBar.FillAmount = DownloadManager.currentRequest?.Progress ?? 0;
        Text.Value = $"{I18nMgr.instance._("UPDATING")}  ({DownloadManager.current + 1}/{DownloadManager.total_n})";

        // The count must stay readable on a button that cannot be tapped.
        ProgrammeButton.Colors = ProgrammeButton.Colors with { Disabled = Color.White };
        Text.Object.GetInParents<StandardButton>()?.OverrideDisabledColor(Color.White);
    }

    private void ShowReady()
    {
        Text.Value = I18nMgr.instance._(ProgrammeKey);
        ProgrammeButton.Interactable = true;
        Bar.SetActive(false);
        Unlock();
    }

    private void Unlock()
    {
        Object.Child("BlockImage").SetActive(false);
        ConnectSensor.unlocked = true;
    }
}
