namespace Aldimor.Platform;

/// <summary>Downloads, examines and installs application packages, which are named by their bare file names. Main thread only.</summary>
public interface IInstaller
{
    /// <summary>The fingerprint of the certificate that the running application is signed with.</summary>
    string OwnCertificate { get; }

    /// <summary>The latest download, in percent. At 100 the file is in place.</summary>
    int Progress { get; }

    /// <summary>The latest download has ended without a file.</summary>
    bool HasFailed { get; }

    /// <summary>Asks the user for the file access that an update needs, unless it has been granted.</summary>
    void CheckFilesPermission();

    /// <summary>Starts a download, in place of the one that is running.</summary>
    void Download(string url, string fileName);

    /// <summary>Null when the file is missing, is no package, or is not what its signer signed.</summary>
    PackageIdentity? Inspect(string fileName);

    void Delete(string fileName);

    /// <summary>Hands the package to the system, unexamined.</summary>
    void Install(string fileName);

    bool IsInstalled(string identifier);
}

/// <param name="Certificate">The signer's SHA-256 fingerprint, in hexadecimal.</param>
public sealed record PackageIdentity(string Identifier, string Certificate);

public static partial class Tablet
{
    public static IInstaller Installer { get; set; } = null!;
}
