namespace Aldimor.Storage;

/// <summary>What the application's own update and the installation of its companion share.</summary>
internal static class Packages
{
    private const int WholePercent = 100;

    /// <summary>A routine that shows the running download's percentage once a frame, until it is whole or has failed.</summary>
    public static IEnumerator FollowDownload(Action<int> show)
    {
        var percent = 0;
        while (percent < WholePercent && !Tablet.Installer.HasFailed)
        {
            percent = VornLib.instance.GetDowloadProgress();
            show(Math.Min(percent, WholePercent));
            yield return null;
        }
    }

    /// <summary>Installs a downloaded file if it is the expected package from the expected signer, and deletes it if not.</summary>
    public static bool InstallIfGenuine(string fileName, PackageIdentity expected)
    {
        var found = Tablet.Installer.Inspect(fileName);
        if (found?.Identifier != expected.Identifier || !found.Certificate.Equals(expected.Certificate, StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"Refused the installer {fileName}: {found?.ToString() ?? "it has no valid signature"}");
            Tablet.Installer.Delete(fileName);
            return false;
        }

        VornLib.instance.InstallUpdate(fileName);
        return true;
    }
}
