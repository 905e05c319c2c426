namespace Aldimor.Core;

/// <summary>One sound source of a <see cref="ChannelGroup"/>, with a volume of its own in the mixer.</summary>
public sealed class Channel(Mixer mixer, string group, SoundSource source)
{
    public string group = group;
    public SoundSource source = source;

    /// <summary>The routine that will hand over to the next track.</summary>
    public Routine? lastRoutine;

    public bool IsLoadingClip { get; set; }

    public SoundClip? clip => source.Clip;

    public string Name => source.Name;

    public Fader Fader => mixer[$"{group}-{Name}"];

    /// <summary>In decibels.</summary>
    public float volume
    {
        get => Fader.Decibels;
        set => Fader.Decibels = value;
    }

    public bool Loop => source.Loop;

    public bool PlayOnAwake => source.PlayOnEnable;

    public bool IsPlaying => source.IsPlaying;

    public bool IsEmpty => clip == null;

    public void Play()
    {
        if (IsEmpty)
        {
            Log.Warning("MUSIC | Tried to play an empty source!");
            return;
        }

        Log.Info($"Reproducing {Name}");
        source.Play();
    }

    public void Pause() => source.Pause();

    public void Stop() => source.Stop();

    public void SetLoop(bool loop) => source.Loop = loop;
}
