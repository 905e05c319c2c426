using System.Diagnostics;
using System.Globalization;

namespace Tarvo.Engine.Media;

/// <summary>Starts the system's ffmpeg tools on one local file. A path is never read as an option or as a network address.</summary>
internal static class Ffmpeg
{
    /// <summary>Starts ffprobe; its answer comes on the standard output.</summary>
    public static Process Probe(string path, params string[] options) => Start("ffprobe", [.. options, .. Input(path)]);

    /// <summary>Starts decoding at a position, to the standard output. The child ends by itself when that pipe is closed.</summary>
    public static Process Decode(string path, double fromSeconds, params string[] format) =>
        Start("ffmpeg", ["-nostdin", "-threads", "2", "-ss", Number(fromSeconds), .. Input(path), .. format, "pipe:1"]);

    public static string Number(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string[] Input(string path) => ["-protocol_whitelist", "file", "-i", "file:" + Path.GetFullPath(path)];

    private static Process Start(string tool, string[] arguments) =>
        Process.Start(new ProcessStartInfo(tool, ["-v", "quiet", .. arguments]) { RedirectStandardOutput = true, CreateNoWindow = true })!;
}
