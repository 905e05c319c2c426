namespace Aldimor.Vorn;

// The installers of this application and of its companion.
public sealed partial class VornLib
{
    public const string UpdateFile = "tarvo.apk";
    public const string CompanionFile = "lumivohome.apk";

    public void CheckFilesPermission() => Tablet.Installer.CheckFilesPermission();

    public void DowloadUpdate(string apkdowload) => Tablet.Installer.Download(apkdowload, UpdateFile);

    public void DownloadLumivoHome(string apkdowload) => Tablet.Installer.Download(apkdowload, CompanionFile);

    /// <summary>The running download in percent; 100 or more when it is done.</summary>
    public int GetDowloadProgress() => Tablet.Installer.Progress;

    public void InstallUpdate(string apkPath) => Tablet.Installer.Install(apkPath);

    public bool isPackageInstalled(string packageName) => Tablet.Installer.IsInstalled(packageName);
}
