/*
 * Reports a download state, and a file count that is 0.
 */
namespace Aldimor;

public sealed class AssetsUpdater : Behaviour
{
    public int DownloadState;

    public int NumFiles() => 0;

    public void UpdateTranslation(string code, Text? text, bool updAll)
    {
    }
}
