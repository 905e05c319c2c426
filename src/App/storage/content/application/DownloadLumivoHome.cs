using System.Globalization;

namespace Aldimor.Storage;

/// <summary>
/// The card that downloads and installs the companion home application. Its button offers the download, says how far it has come
/// and takes no tap meanwhile, and offers to try again after a failure, which the card names; once the application is on the tablet,
/// the card says so in place of the button.
/// </summary>
public sealed class DownloadLumivoHome : Behaviour
{
    public Image DownloadProgressBar = null!;

    /// <summary>Says that the download has failed or the installer was refused.</summary>
    public Translation Failure = null!;

    /// <summary>Starts the download; its words say where it stands.</summary>
    public Button Button = null!;

    /// <summary>Says that the application is on the tablet.</summary>
    public SceneObject Installed = null!;

    /// <summary>What the card shows, with the percentage of a download; null until it first shows.</summary>
    private (CardState State, int Percent)? shown;

    /// <summary>A download that was begun here and has not been followed to its end, as when the page was left meanwhile.</summary>
    private bool downloading;

    /// <summary>
    /// The installer has been handed to the system, which may ask the patient before it installs, so the card watches for the
    /// application until it is there; only then, since each question costs the system a lookup.
    /// </summary>
    private bool handedOver;

    private enum CardState
    {
        Offered,
        Downloading,
        DownloadFailed,
        Refused,
        Installed,
    }

    public void DownloadHome()
    {
        VornLib.AddTo(Object);
        Log.Info("Downloading Lumivo Home from " + CompanionApp.InstallerUrl);
        VornLib.instance.DownloadLumivoHome(CompanionApp.InstallerUrl);
        downloading = true;
        StartRoutine(ProgressionDownload());
    }

    /// <summary>It only follows what the installer says.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnEnable()
    {
        shown = null;
        if (downloading)
            StartRoutine(ProgressionDownload());
        else
            Show(IsOnTablet ? CardState.Installed : CardState.Offered);
    }

    protected override void OnUpdate()
    {
        if (handedOver && IsOnTablet)
            Show(CardState.Installed);
    }

    private static bool IsOnTablet => Tablet.Installer.IsInstalled(CompanionApp.Identifier);

    private IEnumerator ProgressionDownload()
    {
        Show(CardState.Downloading);
        yield return Packages.FollowDownload(percent => Show(CardState.Downloading, percent));
        downloading = false;

        if (Tablet.Installer.HasFailed)
        {
            Show(CardState.DownloadFailed);
            yield break;
        }

        var expected = new PackageIdentity(CompanionApp.Identifier, BuildSettings.Current.CompanionCertificate);
        if (!Packages.InstallIfGenuine(VornLib.CompanionFile, expected))
        {
            Show(CardState.Refused);
            yield break;
        }

        handedOver = true;
        Show(IsOnTablet ? CardState.Installed : CardState.Offered);
    }

    private void Show(CardState state, int percent = 0)
    {
        if (shown == (state, percent))
            return;

        shown = (state, percent);
        handedOver &= state != CardState.Installed;
        Installed.SetActive(state == CardState.Installed);
        Button.Object.SetActive(state != CardState.Installed);
        Button.Interactable = state != CardState.Downloading;
        DownloadProgressBar.Object.SetActive(state == CardState.Downloading);
        DownloadProgressBar.FillAmount = percent / 100f;

        Failure.Object.SetActive(state is CardState.DownloadFailed or CardState.Refused);
        Failure.Rekey(state == CardState.Refused ? "COMPANION_FAILED" : "UPDATE_FAILED");

        var words = Button.Object.GetInChildren<Translation>(includeInactive: true)!;
        words.values = [percent.ToString(CultureInfo.InvariantCulture)];
        words.code = state switch
        {
            CardState.Downloading => "COMPANION_DOWNLOADING",
            CardState.DownloadFailed or CardState.Refused => "RETRY",
            _ => "COMPANION_INSTALL",
        };
        words.Retranslate();
    }
}
