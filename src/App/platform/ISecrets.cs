namespace Aldimor.Platform;

/// <summary>Encrypts short texts with a key that the device keeps for the application, apart from its data.</summary>
public interface ISecrets
{
    string Protect(string secret);

    /// <summary>The secret behind a result of <see cref="Protect"/>; null when the text was altered or the key is gone.</summary>
    string? Unprotect(string protectedText);

    /// <summary>
    /// Destroys the key, so that nothing that it protected can be read again, in this run or a later one; the next secret to protect
    /// gets a new key. Removing the key takes no space on the disk. False when the key could not be destroyed.
    /// </summary>
    bool Forget();
}

public static partial class Tablet
{
    public static ISecrets Secrets { get; set; } = null!;
}
