using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Tarvo.Simulator;

/// <summary>A computer's stand-in for the tablet's key store: a key ring in a folder that only the user can enter.</summary>
/// <param name="keyFolder">Must lie outside the data folder, which is wiped, backed up and mailed. It is made at the first use.</param>
public sealed class DataProtectionSecrets(string keyFolder) : ISecrets
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private IDataProtector? protector;

    private IDataProtector Protector => protector ??= CreateProtector();

    public string Protect(string secret) => Protector.Protect(secret);

    public string? Unprotect(string protectedText)
    {
        try
        {
            return Protector.Unprotect(protectedText);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The key ring's files go, and so does the protector, which holds the keys that it read from them.</summary>
    public bool Forget()
    {
        protector = null;
        try
        {
            if (Directory.Exists(keyFolder))
                Array.ForEach(Directory.GetFiles(keyFolder), File.Delete);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private IDataProtector CreateProtector()
    {
        var folder = Directory.CreateDirectory(keyFolder);
        if (!OperatingSystem.IsWindows())
            folder.UnixFileMode = UserOnly;

        var provider = DataProtectionProvider.Create(folder, builder =>
        {
            builder.SetApplicationName("Tarvo");
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector("secrets");
    }
}
