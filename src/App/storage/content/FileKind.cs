namespace Aldimor.Storage;

/// <summary>
/// What a downloaded file may be: how long it may grow, how long it may take, and how its first bytes show its format. A file that is
/// present is never fetched again, so one that is not what its name says would stay for good.
/// </summary>
/// <param name="MaxBytes">Generous for the largest real file of the kind, far below what would fill a tablet.</param>
/// <param name="Signature">Whether the first bytes are the format's; null for a kind that is checked whole.</param>
public sealed record FileKind(string Name, long MaxBytes, Func<ReadOnlySpan<byte>, bool>? Signature)
{
    /// <summary>The most that a check reads of a file's start.</summary>
    public const int SignatureBytes = 16;

    /// <summary>The slowest link that a whole download must still fit through, in bytes a second: a poor mobile network.</summary>
    private const long SlowestBytesPerSecond = 64 * 1024;

    private static readonly TimeSpan ShortestDeadline = TimeSpan.FromMinutes(5);

    /// <summary>An exercise's clip: a minute or two at the tablet's resolution.</summary>
    public static FileKind Video { get; } = new("video", 64 * WebRequest.Megabyte, IsMp4);

    /// <summary>A spoken instruction.</summary>
    public static FileKind Voice { get; } = new("sound", 8 * WebRequest.Megabyte, IsMp3);

    /// <summary>A card's picture or a clinician's portrait.</summary>
    public static FileKind Picture { get; } = new("picture", 8 * WebRequest.Megabyte, IsPicture);

    /// <summary>All the texts of a language: a few hundred kilobytes.</summary>
    public static FileKind Translation { get; } = new("translation", 4 * WebRequest.Megabyte, null);

    /// <summary>A game's levels, settings and art, as one JSON object.</summary>
    public static FileKind GameBundle { get; } = new("game bundle", 16 * WebRequest.Megabyte, null);

    /// <summary>Any other file, such as a picture whose name says nothing of its format.</summary>
    public static FileKind Other { get; } = new("file", 8 * WebRequest.Megabyte, null);

    /// <summary>Long enough for the whole file on the slowest link.</summary>
    public TimeSpan Deadline => TimeSpan.FromSeconds(Math.Max(ShortestDeadline.TotalSeconds, MaxBytes / SlowestBytesPerSecond));

    /// <param name="target">Where the file goes, relative to the data folder or whole.</param>
    public static FileKind Of(string target)
    {
        if (LocalAssets.HoldsJson(target))
            return target.EndsWith(".json", StringComparison.Ordinal) ? Translation : GameBundle;
        return Path.GetExtension(target).ToLowerInvariant() switch
        {
            ".mp4" => Video,
            ".mp3" => Voice,
            ".png" or ".jpg" or ".jpeg" or ".webp" or ".gif" => Picture,
            _ => Other,
        };
    }

    /// <summary>A request that takes at most a file of this kind, into <paramref name="bodyFile"/>.</summary>
    public WebRequest Request(string url, string bodyFile) =>
        new("GET", url) { MaxBytes = MaxBytes, Deadline = Deadline, BodyFile = bodyFile };

    /// <summary>An ISO media file opens with a box whose type is "ftyp".</summary>
    private static bool IsMp4(ReadOnlySpan<byte> start) => start.Length >= 8 && start[4..8].SequenceEqual("ftyp"u8);

    /// <summary>A tag, or straight away a frame's sync bits.</summary>
    private static bool IsMp3(ReadOnlySpan<byte> start) =>
        start.StartsWith("ID3"u8) || (start.Length >= 2 && start[0] == 0xFF && (start[1] & 0xE0) == 0xE0);

    private static bool IsPicture(ReadOnlySpan<byte> start) =>
        start.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A])
        || start.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF])
        || start.StartsWith("GIF8"u8)
        || (start.Length >= 12 && start.StartsWith("RIFF"u8) && start[8..12].SequenceEqual("WEBP"u8));
}
