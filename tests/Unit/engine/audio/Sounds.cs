using System.Diagnostics;

namespace Tarvo.Tests;

/// <summary>Makes media files for the tests, and listens to the output.</summary>
internal static class Sounds
{
    public static string Encode(string path, params string[] arguments)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-y", .. arguments, path]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return path;
    }

    /// <summary>A mono sine wave whose peak is 0.125.</summary>
    public static string Sine(string path, int hertz, int seconds) =>
        Encode(path, "-f", "lavfi", "-i", $"sine=frequency={hertz}:duration={seconds}:sample_rate=22050");

    /// <summary>The left channel of the next seconds of output.</summary>
    public static float[] Pull(double seconds)
    {
        var samples = new float[(int)Math.Round(seconds * SoundOutput.SampleRate) * SoundOutput.Channels];
        SoundOutput.Read(samples);
        return [.. samples.Where((_, index) => index % SoundOutput.Channels == 0)];
    }

    /// <summary>The amplitude of one frequency in the samples.</summary>
    public static double Strength(float[] samples, double hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < samples.Length; i++)
            sum += Complex.FromPolarCoordinates(samples[i], Math.Tau * hertz * i / SoundOutput.SampleRate);
        return 2 * sum.Magnitude / samples.Length;
    }
}
