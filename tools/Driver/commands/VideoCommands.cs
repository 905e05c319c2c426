namespace Tarvo.Driver;

/// <summary>The shared video player, as the exercise pages drive it.</summary>
internal sealed class VideoCommands : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("video", "whether the video plays, and its position in seconds", _ => Describe()),
    ];

    private static IEnumerable<string> Describe()
    {
        var video = Base.instance.videoMgr;
        return [FormattableString.Invariant($"{(video.isPlaying ? "playing" : "paused")} {video.time:0.000}")];
    }
}
