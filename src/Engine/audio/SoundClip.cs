namespace Tarvo.Engine.Media;

/// <summary>A sound held in memory: an MP3 or WAV file, or a <see cref="Synth"/>. It is decoded only while it is heard.</summary>
public sealed class SoundClip
{
    private static readonly string[] Extensions = [".mp3", ".wav"];

    internal SoundClip(string name, float length, Func<SampleReader> open) => (Name, Length, Open) = (name, length, open);

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    internal Func<SampleReader> Open { get; }

    /// <summary>Reads a file, by its content. Gives null, with a warning, when it is missing or holds no sound.</summary>
    public static SoundClip? FromFile(string path)
    {
        try
        {
            var clip = Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
            return clip.Length > 0 ? clip : throw new InvalidDataException("It holds no sound.");
        }
        catch (Exception failure) // The decoders throw all sorts of things at a damaged file.
        {
            Log.Warning($"Cannot load sound {path}: {failure.Message}");
            return null;
        }
    }

    /// <summary>A sound that ships in the assets, named without extension: "Music/1". Null when there is none.</summary>
    public static SoundClip? BuiltIn(string name) => FromFile(BuiltInPath(name));

    /// <summary><see cref="FromFile"/> off the main thread. A routine yields the job and then reads its result.</summary>
    public static Job<SoundClip?> Load(string path) => Background.Run(() => FromFile(path));

    /// <summary><see cref="BuiltIn"/> off the main thread.</summary>
    public static Job<SoundClip?> LoadBuiltIn(string name) => Load(BuiltInPath(name));

    private static string BuiltInPath(string name)
    {
        var stem = Path.Combine(Runtime.AssetsPath, name);
        return Extensions.Select(extension => stem + extension).FirstOrDefault(File.Exists) ?? stem + Extensions[0];
    }

    private static SoundClip Decode(string name, byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith("RIFF"u8))
        {
            using var wav = new WavReader(bytes);
            return new SoundClip(name, (float)wav.Duration.TotalSeconds, () => new WavReader(bytes));
        }

        using var mp3 = new Mp3Reader(bytes);
        return new SoundClip(name, (float)mp3.Duration.TotalSeconds, () => new Mp3Reader(bytes));
    }
}
