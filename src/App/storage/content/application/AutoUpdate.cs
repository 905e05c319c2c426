namespace Aldimor.Storage;

/// <summary>The server's offer of a newer version.</summary>
public sealed class Update
{
    /// <summary>The address of the installer.</summary>
    public string url = "";
    public bool unistall_required;
}

/// <summary>
/// Asks the server for a newer version before anyone signs in, and takes the user through its download, a backup of the data folder and
/// the installation. Without an offer, and whenever the user declines, the sign-in goes on.
/// </summary>
public sealed class AutoUpdate : Behaviour
{
    private static readonly string[] VersionTypes = ["test", "dev", "acceptance"];

    public SceneObject AskUpdate = null!;
    public SceneObject LoadingImage = null!;
    public SceneObject InstallImage = null!;
    public Text progressText = null!;
    public Image DownloadingUpdateImage = null!;

    /// <summary>On the offer: the download or the backup has failed.</summary>
    public SceneObject DownloadFailure = null!;

    /// <summary>On the install panel: what stands in place of the rest when the installer is not ours.</summary>
    public SceneObject[] InstallRefusal = [];

    /// <summary>The server has yet to answer.</summary>
    public bool CheckingUpdate = true;

    private Update? updateUrl;

    /// <summary>Nothing is being looked for, offered or installed. The sign-in waits for this.</summary>
    public bool IsSettled => !(CheckingUpdate || AskUpdate.IsActiveSelf || LoadingImage.IsActiveSelf || InstallImage.IsActiveSelf);

    /// <summary>A sibling of the data folder.</summary>
    public static string BackupFolder => $"{Path.TrimEndingDirectorySeparator(Runtime.DataPath)}Tarvo{versionType}Backup";

    private static string versionType =>
        VersionTypes.FirstOrDefault(type => BuildSettings.Current.Identifier.EndsWith("_" + type, StringComparison.Ordinal)) ?? "";

    private static string UpdateChannel => versionType + (Edition.IsPartner ? "pulmovita" : "tarvo");

    /// <summary>Copies a folder in place of whatever is at the destination.</summary>
    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);

        var subfolders = copySubDirs ? source.GetDirectories() : [];
        if (Directory.Exists(destDirName))
            Directory.Delete(destDirName, recursive: true);
        Directory.CreateDirectory(destDirName);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destDirName, file.Name));
        foreach (var folder in subfolders)
            DirectoryCopy(folder.FullName, Path.Combine(destDirName, folder.Name), copySubDirs);
    }

    public void OnResponseUpdate(Response response)
    {
        Log.Info("UPDATE? " + response.text);
        updateUrl = response.IsAccepted ? JsonHelper.TryFromJson<Update>(response.text)?.FirstOrDefault() : null;
        AskUpdate.SetActive(updateUrl is { url.Length: > 0 });
        CheckingUpdate = false;
    }

    public void UpdateLater()
    {
        AskUpdate.SetActive(false);
        InstallImage.SetActive(false);
    }

    public void StartDowload()
    {
        AskUpdate.SetActive(false);
        LoadingImage.SetActive(true);
        StartRoutine(DowloadUpdate(updateUrl!.url));
    }

    public void StartInstallation()
    {
        var expected = new PackageIdentity(BuildSettings.Current.Identifier, Tablet.Installer.OwnCertificate);
        if (Packages.InstallIfGenuine(VornLib.UpdateFile, expected))
            return;

        foreach (var part in InstallImage.Child("Card").Children)
            part.SetActive(InstallRefusal.Contains(part));
    }

    protected override void OnCreate()
    {
        VornLib.AddTo(Object.AddChild(new SceneObject("VornLib")));
        VornLib.instance.CheckFilesPermission();
    }

    protected override void OnStart()
    {
        CheckingUpdate = Network.IsReachable;
        if (!CheckingUpdate)
            return;

        var body = $$"""{"app_version": {{Json.Quote(BuildSettings.Current.Version)}}, "server_url": {{Json.Quote(UpdateChannel)}}}""";
        StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.AppUpdate), body, OnResponseUpdate, this));
    }

    private static bool Backup()
    {
        try
        {
            DirectoryCopy(Runtime.DataPath, BackupFolder, copySubDirs: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("The backup before the update failed: " + failure.Message);
            return false;
        }
    }

    private IEnumerator DowloadUpdate(string url)
    {
        VornLib.instance.DowloadUpdate(url);
        yield return Packages.FollowDownload(percent =>
        {
            DownloadingUpdateImage.FillAmount = percent / 100f;
            progressText.Value = $"{percent}%";
        });

        var isReady = !Tablet.Installer.HasFailed && Backup();
        LoadingImage.SetActive(false);
        DownloadFailure.SetActive(!isReady);
        (isReady ? InstallImage : AskUpdate).SetActive(true);
    }
}
