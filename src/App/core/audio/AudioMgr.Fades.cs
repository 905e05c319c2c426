using System.Diagnostics.CodeAnalysis;

namespace Aldimor.Core;

// Levels are linear, from 0 to 1. No fade does anything while the music is switched off.
public sealed partial class AudioMgr
{
    private const float LevelUnderVoices = 0.3f;
    private const float LevelUnderModal = 0.23f;

    /// <summary>Where a fade in ends while a modal is open or a voice speaks.</summary>
    private const float QuietFadeInLevel = 0.3f;
    private const float ModalFadeSeconds = 1;
    private const float UnloadDelaySeconds = 2;

    /// <summary>While one of these is on show, closing a modal leaves the music low.</summary>
    private static readonly string[] QuietScreens = [nameof(ResultBioPage), nameof(ExerRecapPage), ExitConfirm.ObjectName];

    /// <summary>The music is lowered under a voice and has not come back yet.</summary>
    public bool doOnce;
    public bool isInAModal;

    /// <summary>A voice speaks, and the music is kept low for it.</summary>
    private bool underVoice;

    /// <summary>Raised when a voice is heard while the music is not lowered for one.</summary>
    public event Action? isVoicesPlaying;

    /// <summary>Fades up to the full level, or to a lower one while a modal is open. An empty channel is given a track instead.</summary>
    public void StartFadeIn(Channel? channel, float duration)
    {
        if (CanFade(channel))
        {
            StartRoutine(Fade(channel, duration, FadeInLevel));
        }
        else if (IsMusicOn && channel != null)
        {
            Log.Warning("MUSIC | Channel was empty, loading now a new clip");
            LoadNextTrack(channel);
        }
    }

    public void StartFadeOut(Channel? channel, float duration, float volume)
    {
        if (CanFade(channel))
            StartRoutine(Fade(channel, duration, () => volume));
    }

    /// <summary>Fades to silence, then puts the next track in the channel.</summary>
    public void StartFadeOutAndUnload(Channel? channel, float duration)
    {
        if (CanFade(channel))
            StartRoutine(FadeOutAndUnload(channel, duration));
    }

    public void LowMusicModal()
    {
        if (!IsMusicOn)
            return;

        isInAModal = true;
        StartFadeOut(music.ActiveChannel, ModalFadeSeconds, LevelUnderModal);
    }

    public void RaiseMusicModal()
    {
        isInAModal = false;
        if (QuietScreens.All(name => Stage.Find(name) == null))
            StartFadeIn(music.ActiveChannel, ModalFadeSeconds);
    }

    public void LowMusicVolumeDuringVoices() => StartRoutine(LowVolumeDuringVoices(music.ActiveChannel, 0.5f, 1, LevelUnderVoices));

    public IEnumerator LowVolumeDuringVoices(Channel? channel, float fadeOutDuration, float fadeInDuration, float desiredLowVolume)
    {
        if (CanFade(channel))
        {
            underVoice = true;
            yield return Fade(channel, fadeOutDuration, () => desiredLowVolume);
            while (voices.IsPlaying)
                yield return null;
            underVoice = false;

            // The music may have moved to another channel meanwhile, at the end of a track or when it started: that one comes back.
            if (music.ActiveChannel is { IsEmpty: false } active)
                yield return Fade(active, fadeInDuration, FadeInLevel);
        }

        // Also when there was no music to lower, or no later voice would ever lower it.
        doOnce = false;
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (doOnce || !voices.IsPlaying)
            return;

        doOnce = true;
        isVoicesPlaying?.Invoke();
    }

    /// <summary>A track that starts under a voice or a modal stays as low as the music is kept for them.</summary>
    private float FadeInLevel() => isInAModal || underVoice ? QuietFadeInLevel : 1;

    private static bool CanFade([NotNullWhen(true)] Channel? channel) => IsMusicOn && channel is { IsEmpty: false };

    private static IEnumerator Fade(Channel channel, float seconds, Func<float> target)
    {
        var from = channel.Fader.Level;
        for (var elapsed = Time.UnscaledDelta; elapsed < seconds; elapsed += Time.UnscaledDelta)
        {
            channel.Fader.Level = Maths.Lerp(from, Maths.Clamp01(target()), elapsed / seconds);
            yield return null;
        }

        channel.Fader.Level = Maths.Clamp01(target());
    }

    private IEnumerator FadeOutAndUnload(Channel channel, float duration)
    {
        // The hand-over is called off first: coming due during the fade, it would start the music again.
        if (channel.lastRoutine != null)
        {
            Log.Info($"MUSIC | {channel.Name} stops tracking its clip");
            channel.lastRoutine.Stop();
            channel.lastRoutine = null;
        }

        yield return Fade(channel, duration, () => 0);
        yield return Wait.RealSeconds(UnloadDelaySeconds);

        // Whatever was started in the channel meanwhile ends here too.
        channel.lastRoutine?.Stop();
        channel.lastRoutine = null;
        UnloadMusicClip(channel, loadAnother: true);
    }
}
