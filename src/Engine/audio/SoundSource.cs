namespace Tarvo.Engine.Media;

/// <summary>
/// Plays one clip at a time. It keeps time by the engine's clock, whatever the time scale, so it plays for just as long with no sound
/// device. Disabling it, or deactivating its object, stops it.
/// </summary>
public sealed class SoundSource : Component, IPlaybackControls
{
    private Playback? playback;
    private TimeSpan settledAt;

    /// <summary>Seconds into the clip at <see cref="settledAt"/>; negative during a delay.</summary>
    private double position;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Speed and pitch together: 2 is an octave up, in half the time.</summary>
    public float Pitch
    {
        get;
        set
        {
            Settle();
            field = Math.Max(value, 0);
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            Settle();
            field = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>The mixer volumes that the sound passes through.</summary>
    public Fader[] Faders { get; set; } = [];

    public bool IsPaused { get; private set; }

    /// <summary>True from <see cref="Play(float)"/>, through its delay, until the clip ends, is paused or is stopped.</summary>
    public bool IsPlaying
    {
        get
        {
            Settle();
            return playback is not null && !IsPaused && position < Clip!.Length;
        }
    }

    float IPlaybackControls.Gain => Faders.Aggregate(Volume, (gain, fader) => gain * fader.Level);

    /// <summary>Plays the clip from its start, or goes on after a pause. Does nothing without a clip or while disabled.</summary>
    public void Play(float delaySeconds = 0)
    {
        Settle();
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        Stop();

        // Not IsRunning: an enabling hook earlier in the tree may ask for a sound before this source's own hook has run.
        if (Clip is null || !(Enabled && IsAttached && Object.IsActive))
            return;
        position = -delaySeconds;
        playback = new Playback(Clip.Open, this, delaySeconds);
        SoundOutput.Add(playback);
    }

    /// <summary>Takes the clip and plays it from its start.</summary>
    public void Play(SoundClip? clip)
    {
        Stop();
        Clip = clip;
        Play();
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    public void Stop()
    {
        if (playback is not null)
            SoundOutput.Remove(playback);
        playback = null;
        IsPaused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Brings the position up to the clock.</summary>
    private void Settle()
    {
        // Nothing that plays, nothing that the time changes: the frame that asks stays still.
        var now = playback is null || IsPaused || position >= Clip!.Length ? Clock.Source.Elapsed : Clock.Elapsed;
        var seconds = (now - settledAt).TotalSeconds;
        settledAt = now;
        if (playback is null || IsPaused || position >= Clip!.Length)
            return;

        var delay = Math.Clamp(-position, 0, seconds);
        position += delay + (seconds - delay) * Pitch;
        if (Loop && position > 0)
            position %= Clip.Length;
    }
}
