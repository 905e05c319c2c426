/*
 * Finds out a video's size, frame rate, length and sound by running ffprobe and reading its JSON
 * answer. Of looks the file up in a shared cache and probes it on a miss; Probe runs the tool and
 * Parse checks and converts the answer. A file that cannot be used gives null, which is cached
 * like any other result.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Tarvo.Engine.Media;

/// <summary>What a video file holds. The size is that of the upright picture.</summary>
internal sealed record VideoInfo(string Path, int Width, int Height, double FrameRate, long FrameCount, bool HasSound)
{
    private const string Entries = "stream=codec_type,width,height,avg_frame_rate,duration:stream_side_data=rotation:format=duration";

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Size and write time are part of the key, so a changed file misses its old entry and is
    /// probed again.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Path, long Size, DateTime Written), VideoInfo?> Known = new();
    private static readonly ProcessState Statics = new(Known.Clear);

    public double Length => FrameCount / FrameRate;

    /// <summary>Examines a file, once for as long as it is unchanged. Null when it is missing or no video, or there is no ffmpeg.</summary>
    public static VideoInfo? Of(string path) =>
        File.Exists(path) && new FileInfo(path) is var file
            ? Known.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc), key => Probe(key.Path))
            : null;

    /// <summary>Whether <see cref="Of"/> has examined the file as it stands now, and found no video in it.</summary>
    public static bool IsKnownUnplayable(string path) =>
        File.Exists(path) && new FileInfo(path) is var file
        && Known.TryGetValue((file.FullName, file.Length, file.LastWriteTimeUtc), out var found) && found == null;

    private static VideoInfo? Probe(string path)
    {
        try
        {
            using var probe = Ffmpeg.Probe(path, "-of", "json", "-show_entries", Entries);
            // Reading starts before the wait, since ffprobe would block on a full pipe if nobody
            // emptied it.
            var answer = probe.StandardOutput.ReadToEndAsync();
            if (!probe.WaitForExit(ProbeTimeout))
                probe.Kill();
            // After a kill the answer is empty or cut short, so parsing throws and the result is
            // null.
            using var json = JsonDocument.Parse(answer.Result);
            return Parse(path, json.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            Log.Warning($"Videos need ffmpeg to be installed: {failure.Message}");
            return null;
        }
    }

    private static VideoInfo? Parse(string path, JsonElement root)
    {
        var streams = root.GetProperty("streams").EnumerateArray().ToLookup(stream => stream.GetProperty("codec_type").GetString());
        // Without a video stream First throws InvalidOperationException, which Probe turns into
        // null.
        var video = streams["video"].First();
        var (width, height) = (video.GetProperty("width").GetInt32(), video.GetProperty("height").GetInt32());
        if (IsSideways(video))
            (width, height) = (height, width);

        // The rate comes as a fraction: 30000/1001 is about 29.97, and 10.01 seconds of it make
        // 300 frames. A rate of 0/0 gives NaN, which the check on frames below refuses.
        var ratio = video.GetProperty("avg_frame_rate").GetString()!.Split('/');
        var rate = Number(ratio[0]) / Number(ratio[^1]);
        // The stream's own duration goes first; the container's stands in when the stream has
        // none.
        var duration = video.TryGetProperty("duration", out var own) ? own : root.GetProperty("format").GetProperty("duration");
        var frames = Math.Round(Number(duration.GetString()!) * rate);
        return width > 0 && height > 0 && double.IsFinite(frames) && frames >= 1
            ? new VideoInfo(path, width, height, rate, (long)frames, streams["audio"].Any())
            : null;
    }

    /// <summary>
    /// A quarter turn either way swaps width and height: -90 and 270 both leave 90 here, while 180
    /// leaves 0.
    /// </summary>
    private static bool IsSideways(JsonElement video) =>
        video.TryGetProperty("side_data_list", out var sideData)
        && sideData.EnumerateArray().Any(data => data.TryGetProperty("rotation", out var turn) && Math.Abs(turn.GetInt32()) % 180 == 90);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
