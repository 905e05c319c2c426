namespace Aldimor.Storage;

/// <summary>
/// The form in which the database keeps a secret: encrypted with the key that the device keeps for the application, behind a mark that
/// tells it apart from the form in which earlier versions stored the same secret.
/// </summary>
public static class StoredSecret
{
    // Neither the plain Base64 of a password nor a token as the server hands it out can contain a colon.
    private const string ProtectedMark = "protected:";

    public static string Protect(string secret) => ProtectedMark + Tablet.Secrets.Protect(secret);

    /// <summary>Whether the value was stored by <see cref="Protect"/>, and not in an earlier version's form.</summary>
    public static bool IsProtected(string stored) => stored.StartsWith(ProtectedMark, StringComparison.Ordinal);

    /// <summary>The secret behind a stored value; empty when it cannot be read, as after the loss of the key.</summary>
    /// <param name="earlierForm">Reads a value that an earlier version stored, without the mark.</param>
    public static string Reveal(string stored, Func<string, string> earlierForm) =>
        IsProtected(stored) ? Tablet.Secrets.Unprotect(stored[ProtectedMark.Length..]) ?? "" : earlierForm(stored);
}
