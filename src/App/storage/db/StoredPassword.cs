namespace Aldimor.Storage;

/// <summary>The form of the remembered password in <c>credentials.pwd</c>.</summary>
public static class StoredPassword
{
    // Earlier versions stored plain Base64, in which no colon can occur.
    private const string ProtectedMark = "protected:";

    public static string Protect(string password) => ProtectedMark + Tablet.Secrets.Protect(password);

    /// <summary>The password behind a stored value of either form; empty when it cannot be read, as after the loss of the key.</summary>
    public static string Reveal(string stored)
    {
        if (stored.StartsWith(ProtectedMark, StringComparison.Ordinal))
            return Tablet.Secrets.Unprotect(stored[ProtectedMark.Length..]) ?? "";
        return System.Buffers.Text.Base64.IsValid(stored) ? Helper.Deobfuscate(stored) : "";
    }
}
