namespace Aldimor.Core;

/// <summary>The languages that the application speaks.</summary>
public static class Locales
{
    public const string Fallback = "en-US";

    public static IReadOnlyList<string> Supported { get; } = ["it-IT", "en-US", "de-DE", "fr-FR"];

    /// <summary>The locale of a two-letter, lower-case language; English for any other text.</summary>
    public static string Of(string? language) => Supported.FirstOrDefault(locale => locale[..2] == language) ?? Fallback;
}
