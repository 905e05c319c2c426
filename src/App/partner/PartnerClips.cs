namespace Aldimor.Partner;

/// <summary>The clips that ship with the partner edition.</summary>
public static class PartnerClips
{
    /// <summary>The word with which the clips of a tool begin, before "-ex", "-up" or "-down"; null when it has none.</summary>
    public static string? StemOf(string? tool) => tool switch
    {
        "TREADMILL" => "tapis",
        "EXERCISE_BIKE" => "cyclette",
        "HAND_PEDAL" => "manovella",
        "FOOT_PEDAL" => "pedivella",
        _ => null,
    };

    /// <summary>The clip's file; null, with a warning, when it is missing.</summary>
    public static string? Find(string name)
    {
        var path = VideoPlayer.BuiltIn("PulmoraVideos/" + name);
        if (path == null)
            Log.Warning($"Clip {name} is null");
        return path;
    }

    /// <summary>Prepares a video, and ends when it is ready or has turned out unplayable.</summary>
    public static IEnumerator Load(VideoPlayer player, string? path)
    {
        var failed = string.IsNullOrEmpty(path);
        void OnFailed(VideoPlayer source, string message) => failed = true;

        player.Url = path ?? "";
        player.Failed += OnFailed;
        player.Prepare();
        yield return Wait.Until(() => player.IsPrepared || failed);
        player.Failed -= OnFailed;
    }

    /// <summary>Shows an exercise's video standing on its first frame, then plays it unless it is to be held.</summary>
    public static IEnumerator PlayAfter(float seconds, VideoPlayer player, string? path, Func<bool> isHeld)
    {
        yield return Load(player, path);
        yield return Wait.Seconds(seconds);
        if (player.IsPrepared && !isHeld())
            player.Play();
    }

    /// <summary>A silent player that repeats its clip.</summary>
    public static VideoPlayer Looping(string? name = null) =>
        new() { Loop = true, Muted = true, Url = (name == null ? null : Find(name)) ?? "" };
}
