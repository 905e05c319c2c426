namespace Aldimor.Core;

/// <summary>
/// The texts that come with the application, for when the server's are missing, refused or empty. They are tables in the assets' folder
/// "texts": a line is <c>KEY | it | en | de | fr</c>, <c>#</c> starts a comment, and <c>\n</c> is the one escape.
/// </summary>
internal static class ShippedTexts
{
    private const string Folder = "texts";
    private static readonly string[] Languages = ["it", "en", "de", "fr"];
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> ByLocale = [];
    private static readonly Dictionary<string, string> Empty = [];
    private static readonly ProcessState Statics = new(() => IsUsed = true);

    /// <summary>Whether the tables are read. Tests that give each text themselves go without.</summary>
    internal static bool IsUsed
    {
        get;
        set
        {
            field = value;
            ByLocale.Clear();
        }
    } = true;

    /// <summary>The texts of a locale, read once; none for a locale whose language the tables lack.</summary>
    public static IReadOnlyDictionary<string, string> Of(string locale)
    {
        if (!IsUsed)
            return Empty;
        if (!ByLocale.TryGetValue(locale, out var texts))
            ByLocale[locale] = texts = Read(Array.IndexOf(Languages, locale.Split('-')[0]));
        return texts;
    }

    private static Dictionary<string, string> Read(int language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (language < 0)
            return texts;

        foreach (var line in Tables().SelectMany(table => table.Split('\n', StringSplitOptions.TrimEntries)))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (line.StartsWith('#') || cells.Length != Languages.Length + 1 || cells[language + 1] == "")
                continue;
            texts.TryAdd(cells[0], cells[language + 1].Replace(@"\n", "\n"));
        }

        return texts;
    }

    private static IEnumerable<string> Tables()
    {
        var folder = Path.Combine(Runtime.AssetsPath, Folder);
        try
        {
            return Directory.Exists(folder)
                ? [.. Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).Select(File.ReadAllText)]
                : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read the texts that come with the application: {failure.Message}");
            return [];
        }
    }
}
