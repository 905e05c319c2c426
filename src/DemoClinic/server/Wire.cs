using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tarvo.DemoClinic;

/// <summary>The forms in which values travel.</summary>
internal static class Wire
{
    public static string Date(DateOnly? day) => day?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";

    /// <summary>The application ignores the zone and shows the time as written, so it is written as local time.</summary>
    public static string Time(DateTime time) => time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);

    /// <summary>A short name that follows the content. It begins with a letter, so that no database takes it for a number.</summary>
    public static string Hash(byte[] content) => "a" + Convert.ToHexStringLower(SHA256.HashData(content), 0, 6);

    /// <inheritdoc cref="Hash(byte[])"/>
    public static string Hash(string content) => Hash(Encoding.UTF8.GetBytes(content));

    public static object IdCode(int id, string code) => new { id, code };
}
