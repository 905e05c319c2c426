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

    /// <summary>A silent player that repeats its clip.</summary>
    public static VideoPlayer Looping(string? name = null) =>
        new() { Loop = true, Muted = true, Url = (name == null ? null : Find(name)) ?? "" };
}
