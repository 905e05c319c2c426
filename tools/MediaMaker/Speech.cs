using System.Text;

namespace Tarvo.MediaMaker;

/// <summary>Spoken clips.</summary>
internal static class Speech
{
    private const int WordsPerMinute = 150;

    /// <summary>Writes <paramref name="text"/>, spoken in a two-letter language, as MP3.</summary>
    public static void Save(string path, string text, string language)
    {
        byte[] wave = Tool.Run("espeak-ng", ["-v", language + "+f3", "-s", $"{WordsPerMinute}", "-b", "1", "--stdin", "--stdout"],
            input => input.Write(Encoding.UTF8.GetBytes(text)));
        Tool.Ffmpeg("-f wav -i - -ar 32000 -c:a libmp3lame -b:a 32k", path, input => input.Write(wave));
    }
}
