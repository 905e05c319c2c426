namespace Aldimor.Storage;

/// <summary>The form of the remembered password in <c>credentials.pwd</c>.</summary>
public static class StoredPassword
{
    public static string Protect(string password) => StoredSecret.Protect(password);

    /// <summary>The password behind a stored value, protected or in the plain Base64 of earlier versions; empty when it cannot be read.</summary>
    public static string Reveal(string stored) =>
        StoredSecret.Reveal(stored, plain => System.Buffers.Text.Base64.IsValid(plain) ? Helper.Deobfuscate(plain) : "");
}
