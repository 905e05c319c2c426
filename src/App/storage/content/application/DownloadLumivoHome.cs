namespace Aldimor.Storage;

/// <summary>The button that downloads and installs the companion home application.</summary>
public sealed class DownloadLumivoHome : Behaviour
{
    public Image DownloadProgressBar = null!;

    /// <summary>Says that the download has failed or the installer was refused.</summary>
    public SceneObject Failure = null!;

    public void DownloadHome()
    {
        VornLib.AddTo(Object);
        Log.Info("Downloading Lumivo Home from " + CompanionApp.InstallerUrl);
        VornLib.instance.DownloadLumivoHome(CompanionApp.InstallerUrl);
        StartRoutine(ProgressionDownload());
    }

    protected override void OnEnable() => ShowDownloading(false);

    private IEnumerator ProgressionDownload()
    {
        ShowDownloading(true);
        yield return Packages.FollowDownload(percent => DownloadProgressBar.FillAmount = percent / 100f);
        ShowDownloading(false);

        var expected = new PackageIdentity(CompanionApp.Identifier, BuildSettings.Current.CompanionCertificate);
        var installed = !Tablet.Installer.HasFailed && Packages.InstallIfGenuine(VornLib.CompanionFile, expected);
        Failure.SetActive(!installed);
    }

    private void ShowDownloading(bool downloading)
    {
        Object.Require<Button>().Interactable = !downloading;
        DownloadProgressBar.Object.SetActive(downloading);
        Failure.SetActive(false);
    }
}
