using System.Text;

namespace Aldimor.Utilities;

public static class EncodeExtensions
{
    private const string Base58Alphabet = "123456789abcdefghijkmnopqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ";

    public static string Base64Encode(this string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Base64Decode(this string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    /// <summary>A random text without look-alike characters. Good for identifiers, not for secrets.</summary>
    public static string RandomBase58(int lenght) =>
        string.Concat(Enumerable.Range(0, lenght).Select(_ => Base58Alphabet[Rng.Shared.Range(0, Base58Alphabet.Length)]));
}
