namespace Aldimor.Core;

/// <summary>The channels of one kind of sound: "Music" or "Voices".</summary>
public sealed class ChannelGroup
{
    public required string name;
    public required Channel[] channels;

    /// <summary>The channel started last.</summary>
    public Channel? lastChannel;

    /// <summary>
    /// The channel started last while it plays, else the first that plays, else the one started last. During a change of track the old
    /// channel plays on unheard for a while, and what is done to the music must reach the new one.
    /// </summary>
    public Channel? ActiveChannel =>
        Array.Find(channels, channel => channel == lastChannel && channel.IsPlaying)
        ?? Array.Find(channels, channel => channel.IsPlaying)
        ?? Array.Find(channels, channel => channel == lastChannel);

    /// <summary>The first channel that holds a clip and does not play.</summary>
    public Channel? FirstAvailableChannel => Array.Find(channels, channel => !channel.IsEmpty && !channel.IsPlaying);

    public bool IsPlaying => Array.Exists(channels, channel => channel.IsPlaying);

    public int NumberOfChannels => channels.Length;

    public void StopAllChannels() => Array.ForEach(channels, channel => channel.Stop());
}
