namespace Aldimor.Core;

/// <summary>Builds the scenes' objects that make sound.</summary>
public static class AudioObjects
{
    /// <summary>The object "AudioMgr", which keeps itself across scene loads; null when the process has one already.</summary>
    public static SceneObject? Manager()
    {
        if (Stage.Find<AudioMgr>() != null)
            return null;

        var mixer = new Mixer();
        var root = new SceneObject(nameof(AudioMgr));
        var music = Group(root, mixer, AudioMgr.MusicGroup, "MusicA", "MusicB");
        foreach (var channel in music.channels)
            channel.Fader.Level = Fader.Silence;
        return root.With(new AudioMgr { mixer = mixer, groups = [music, Group(root, mixer, AudioMgr.VoicesGroup, "Voice")] });
    }

    /// <summary>The object that plays the start-up sound, if the configuration asks for it.</summary>
    public static SceneObject Startup() =>
        new SceneObject(nameof(AudioStartup)).With(new SoundSource { Clip = SoundClip.BuiltIn("Sounds/startup") }, new AudioStartup());

    private static ChannelGroup Group(SceneObject root, Mixer mixer, string group, params string[] channelNames)
    {
        return new ChannelGroup { name = group, channels = [.. channelNames.Select(NewChannel)] };

        Channel NewChannel(string name)
        {
            var channel = new Channel(mixer, group, root.AddChild(new SceneObject(name)).Add<SoundSource>());
            channel.source.Faders = [channel.Fader, mixer[AudioMgr.VolumeOf(group)]];
            return channel;
        }
    }
}
