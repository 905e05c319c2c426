namespace Tarvo.DemoClinic;

/// <summary>
/// Every translated text, read from the tables in this folder. A line is <c>KEY | it | en | de | fr</c>; <c>#</c> starts a comment
/// line; a text holds no double quote, and <c>\n</c> is its only escape. Tables named <c>exercises*</c> make a locale's exercise
/// file, the others its general file.
/// </summary>
public sealed class TextTables
{
    private const string Folder = "texts/";
    private static readonly string[] LanguageColumns = ["it", "en", "de", "fr"];
    private static readonly Lazy<TextTables> Embedded = new(() => new TextTables(EmbeddedTables()));

    private readonly OrderedDictionary<string, Entry> entries = [];
    private readonly List<string> problems = [];

    internal TextTables(IEnumerable<(string Name, string Content)> tables)
    {
        foreach (var (name, content) in tables)
        {
            foreach (var (index, line) in content.Split('\n', StringSplitOptions.TrimEntries).Index())
            {
                if (line.Length > 0 && line[0] != '#' && Add(name, line) is { } problem)
                    problems.Add($"{name}:{index + 1}: {problem}");
            }
        }
    }

    /// <summary>The tables that are built into the demo clinic.</summary>
    public static TextTables Shared => Embedded.Value;

    /// <summary>The two-letter languages, in the order of the columns.</summary>
    public static IReadOnlyList<string> Languages => LanguageColumns;

    /// <summary>The lines that were left out, each with its place and the reason.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The language of a locale such as "it-IT" or "it"; null when the tables lack it.</summary>
    public static string? LanguageOf(string? locale) =>
        LanguageColumns.FirstOrDefault(language => language.Equals(locale?.Split('-')[0], StringComparison.OrdinalIgnoreCase));

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>The text of a key in one of <see cref="Languages"/>, with real line breaks.</summary>
    public string Get(string key, string language) => entries[key].In(language).Replace("\\n", "\n");

    /// <summary>
    /// A translation file. It is written by hand because the application decodes no escape but <c>\n</c>, and a JSON writer would
    /// escape accents and apostrophes.
    /// </summary>
    internal string FileOf(string language, bool exercises)
    {
        var members = entries
            .Where(pair => pair.Value.Table.StartsWith("exercises", StringComparison.Ordinal) == exercises)
            .Select(pair => $"  \"{pair.Key}\": \"{pair.Value.In(language)}\"");
        return "{\n" + string.Join(",\n", members) + "\n}\n";
    }

    /// <returns>Why the line was refused; null when it was taken.</returns>
    private string? Add(string table, string line)
    {
        var cells = line.Split('|', StringSplitOptions.TrimEntries);
        if (cells.Length != LanguageColumns.Length + 1 || cells.Contains(""))
            return "expected KEY | it | en | de | fr";
        if (line.Contains('"') || line.Replace("\\n", "").Contains('\\') || cells.Any(cell => cell.Any(char.IsControl)))
            return "a text holds no double quote, no tab and no escape but \\n";
        return entries.TryAdd(cells[0], new Entry(table, cells[1..])) ? null : $"{cells[0]} is already in {entries[cells[0]].Table}";
    }

    private static IEnumerable<(string, string)> EmbeddedTables()
    {
        var assembly = typeof(TextTables).Assembly;
        var names = assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder, StringComparison.Ordinal));
        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return (name[Folder.Length..], reader.ReadToEnd());
        }
    }

    private sealed record Entry(string Table, string[] Texts)
    {
        public string In(string language) => Texts[Array.IndexOf(LanguageColumns, language)];
    }
}
