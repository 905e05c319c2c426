namespace Tarvo.Driver;

/// <summary>The video that shows: the exercise pages' shared player, or another scene's own, as on the sign-in's introduction.</summary>
internal sealed class VideoCommands : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("video", "whether the video plays, and its position in seconds", _ => Describe()),
    ];

    private static IEnumerable<string> Describe()
    {
        var players = Stage.FindAll<VideoPlayer>().Where(player => player.IsRunning).ToList();
        var player = players.Find(player => player.IsPlaying) ?? players.FirstOrDefault()
            ?? throw new CommandException("no video player is open");
        return [FormattableString.Invariant($"{(player.IsPlaying ? "playing" : "paused")} {player.Position:0.000}")];
    }
}
