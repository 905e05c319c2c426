namespace Tarvo.DemoClinic;

/// <summary>
/// The files that the clinic serves, each under a plain name of its own. The folder is listed once: a name that is asked for is looked
/// up in that list, and never becomes part of a path.
/// </summary>
internal sealed class MediaLibrary(string folder)
{
    private readonly Lazy<Dictionary<string, string>> media = new(() =>
        Files(folder, "videos", "*.mp4").Select(file => (Name("video", file), file))
            .Concat(Files(folder, "pictures", "*.png").Select(file => (Name("picture", file), file)))
            .Concat(TextTables.Languages.SelectMany(language =>
                Files(folder, Path.Combine("voices", language), "*.mp3").Select(file => (Name("voice_" + language, file), file))))
            .ToDictionary());

    private readonly Lazy<Dictionary<string, string>> games = new(() =>
        Files(folder, "games", "*.json")
            .ToDictionary(file => $"{Path.GetFileNameWithoutExtension(file)}_{Wire.Hash(File.ReadAllBytes(file))}"));

    /// <summary>Each game's file name, "_" and the hash of its content.</summary>
    public IEnumerable<string> Games => games.Value.Keys;

    /// <summary>The name under which a video is served; empty when there is no such file.</summary>
    public string Video(string mediaName) => IfPresent("video_" + mediaName);

    /// <inheritdoc cref="Video"/>
    public string Picture(string mediaName) => IfPresent("picture_" + mediaName);

    /// <inheritdoc cref="Video"/>
    public string Voice(string mediaName, string language) => IfPresent($"voice_{language}_{mediaName}");

    public string? MediaFile(string name) => media.Value.GetValueOrDefault(name);

    public string? GameFile(string name) => games.Value.GetValueOrDefault(name);

    private string IfPresent(string name) => media.Value.ContainsKey(name) ? name : "";

    private static string Name(string kind, string file) => $"{kind}_{Path.GetFileNameWithoutExtension(file)}";

    private static IEnumerable<string> Files(string root, string subfolder, string pattern)
    {
        var path = Path.Combine(root, subfolder);
        return Directory.Exists(path) ? Directory.GetFiles(path, pattern).Order(StringComparer.Ordinal) : [];
    }
}
