using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Aldimor.Storage;

/// <summary>
/// Keeps secrets out of the log, which is mailed to support. Every line passes through <see cref="Apply"/>. A sign-in code counts as a
/// secret, and so does the user id made of it, because the password follows from either.
/// </summary>
public static partial class LogMask
{
    public const string Mask = "***";

    /// <summary>Hiding anything shorter would blot out ordinary words and numbers.</summary>
    private const int ShortestSecret = 5;

    private static ImmutableHashSet<string> secrets = ImmutableHashSet.Create<string>(StringComparer.OrdinalIgnoreCase);

    private static readonly ProcessState Statics = new(Forget);

    [GeneratedRegex("""(?<="(?:firebase_token|access[-_]token|client|(?:\w*_)?password)"\s*:\s*")(?:[^"\\]|\\.)+""")]
    private static partial Regex SecretMember { get; }

    [GeneratedRegex("""^.*?"(?:\w*_)?password"\s*:""", RegexOptions.Singleline)]
    private static partial Regex UpToPassword { get; }

    /// <summary>Masks the text, in any case, wherever it turns up from now on. For a code or token that is logged by itself.</summary>
    public static void Hide(string? secret)
    {
        if (secret?.Length >= ShortestSecret)
            ImmutableInterlocked.Update(ref secrets, known => known.Add(secret));
    }

    /// <summary>The line without the hidden texts, the codes of code users' ids, and the passwords and tokens of JSON bodies.</summary>
    public static string Apply(string line)
    {
        if (line.Contains(BuildSettings.Current.CodeUserDomain, StringComparison.OrdinalIgnoreCase))
            line = Regex.Replace(line, $"[0-9A-Z]+(?={Regex.Escape(BuildSettings.Current.CodeUserDomain)})", HideCode, RegexOptions.IgnoreCase);
        foreach (var secret in secrets)
            line = line.Replace(secret, Mask, StringComparison.OrdinalIgnoreCase);
        return line.Contains('"') ? SecretMember.Replace(line, Mask) : line;

        static string HideCode(Match code)
        {
            Hide(code.Value);
            return Mask;
        }
    }

    /// <summary>A request's body, ending at its first password.</summary>
    internal static string CutAtPassword(string json) => UpToPassword.Match(json) is { Success: true } head ? head.Value + "...}" : json;

    internal static void Forget() => secrets = ImmutableHashSet.Create<string>(StringComparer.OrdinalIgnoreCase);
}
