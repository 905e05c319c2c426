using System.Diagnostics;

namespace Tarvo.MediaMaker;

/// <summary>Runs the programs that encode and speak.</summary>
internal static class Tool
{
    /// <summary>
    /// Encodes what <paramref name="feed"/> writes. The same input gives the same bytes, so remaking changes no file in git.
    /// </summary>
    /// <param name="options">ffmpeg's options, from the input's format to the output's codec, separated by spaces.</param>
    public static void Ffmpeg(string options, string output, Action<Stream> feed) =>
        Run("ffmpeg", ["-v", "error", "-y", .. options.Split(' '), "-threads", "2", "-bitexact", "-map_metadata", "-1", Prepare(output)],
            feed);

    /// <summary>Runs a program to its end and returns its standard output.</summary>
    public static byte[] Run(string program, string[] arguments, Action<Stream> feed)
    {
        using Process process =
            Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        using var output = new MemoryStream();
        Task reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        using (Stream input = process.StandardInput.BaseStream)
            feed(input);
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program} ended with status {process.ExitCode}.");
    }

    /// <summary>Creates the folder of a file that is about to be written, and returns the file's path.</summary>
    public static string Prepare(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
