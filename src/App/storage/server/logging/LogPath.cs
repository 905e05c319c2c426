namespace Aldimor.Storage;

/// <summary>Shows the data folder, in which the logs lie, in the text of its object.</summary>
public sealed class LogPath : Behaviour
{
    protected override void OnStart() => Object.Require<Text>().Value = Runtime.DataPath;
}
