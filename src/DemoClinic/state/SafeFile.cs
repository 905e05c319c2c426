namespace Tarvo.DemoClinic;

internal static class SafeFile
{
    /// <summary>Replaces a file so that a kill at any moment leaves either the old content or the new.</summary>
    public static void Write(string path, string content)
    {
        var draft = path + ".new";
        File.WriteAllText(draft, content);
        File.Move(draft, path, overwrite: true);
    }
}
