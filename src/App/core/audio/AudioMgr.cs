namespace Aldimor.Core;

/// <summary>
/// The one audio manager of the process. It plays the music, one track cross-fading into the next, and lowers it under voices and
/// modals. Like the music itself, it goes on in real time while a pause holds game time still.
/// </summary>
public sealed partial class AudioMgr : Behaviour
{
    public const string MusicGroup = "Music";
    public const string VoicesGroup = "Voices";

    private const string WarmUpTrack = "warmup-cooldown";
    private const int TrackCount = 14;

    /// <summary>How long before its end a track hands over to the next.</summary>
    private const float HandOverSeconds = 6;

    public required Mixer mixer;
    public required ChannelGroup[] groups;

    /// <summary>The tracks not yet played in this cycle.</summary>
    public List<int> songs = AllTracks();
    public List<int> oldSongs = [];
    public int? lastAudioClip;
    public int? currentAudioClip;

    /// <summary>The last home scene entered.</summary>
    public string currentScene = "";

    public ChannelGroup music => Array.Find(groups, group => group.name == MusicGroup)!;

    public ChannelGroup voices => Array.Find(groups, group => group.name == VoicesGroup)!;

    private static bool IsMusicOn => Config.Current.configData.music;

    /// <summary>The mixer's name for the volume of a whole group.</summary>
    public static string VolumeOf(string group) => $"{group}_Volume";

    /// <param name="volume">In decibels.</param>
    public void ChangeMusicVolume(float volume) => mixer[VolumeOf(MusicGroup)].Decibels = volume;

    /// <param name="volume">In decibels.</param>
    public void ChangeVoicesVolume(float volume) => mixer[VolumeOf(VoicesGroup)].Decibels = volume;

    /// <summary>Starts the music, unless it is switched off or plays already.</summary>
    public void PlayMusic()
    {
        if (IsMusicOn && !music.IsPlaying && music.FirstAvailableChannel is { } channel)
            StartTrack(channel, fadeInSeconds: 0.5f);
    }

    /// <summary>Changes to the looping track of warm-up and cool-down. Where no music has played yet, it is only made ready.</summary>
    /// <param name="callback">Runs when that is done, also if the track could not be loaded.</param>
    public void LoadWUCDMusic(Action? callback) => StartRoutine(ChangeToWarmUpTrack(callback));

    /// <summary>Draws the next track: thirteen different ones come before the cycle starts again.</summary>
    public int GetMusicClip()
    {
        lastAudioClip = currentAudioClip;
        if (lastAudioClip is { } played)
            oldSongs.Add(played);
        songs.RemoveAll(oldSongs.Contains);
        if (songs.Count == 1)
            (songs, oldSongs) = (AllTracks(), []);

        currentAudioClip = Rng.Shared.Pick(songs);
        return currentAudioClip.Value;
    }

    public IEnumerator LoadMusicClip(Channel channel, string trackNumber, Action? callback = null)
    {
        if (!channel.IsEmpty || channel.IsLoadingClip)
        {
            Log.Warning($"MUSIC | {Name} is not empty, clip should be unloaded first");
            yield break;
        }

        channel.IsLoadingClip = true;
        var load = SoundClip.LoadBuiltIn($"Music/{trackNumber}");
        yield return load;

        Log.Info($"MUSIC | {channel.Name} loaded clip {trackNumber}");
        channel.source.Clip = load.Result;
        channel.IsLoadingClip = false;
        channel.SetLoop(trackNumber == WarmUpTrack);
        callback?.Invoke();
    }

    public void UnloadMusicClip(Channel? channel, bool loadAnother)
    {
        if (channel == null)
            return;

        channel.source.Clip = null;
        Log.Info($"MUSIC | {channel.Name} unload track");
        if (loadAnother)
            LoadNextTrack(channel);
    }

    public IEnumerator ChangeAudioClipOf(Channel channel, string newAudioClip, bool playAfter, Action? callback)
    {
        UnloadMusicClip(channel, loadAnother: false);
        var load = StartRoutine(LoadMusicClip(channel, newAudioClip));
        if (playAfter)
        {
            yield return load;
            ChangeMusicClipWithFade(music.ActiveChannel, channel);
        }

        callback?.Invoke();
    }

    public void ChangeMusicClipWithFade(Channel? fromChannel, Channel? toChannel)
    {
        // Once the music has stopped, the channel that played last can be the one to start; it must not be unloaded under itself.
        if (fromChannel != null && fromChannel != toChannel)
        {
            fromChannel.SetLoop(false);
            StartFadeOutAndUnload(fromChannel, 1.05f);
        }

        if (toChannel != null)
            StartTrack(toChannel, fadeInSeconds: 0.75f);
    }

    /// <summary>Hands over to the next track after so many seconds.</summary>
    public IEnumerator OnAudioFinished(float time)
    {
        Log.Info($"MUSIC | Start tracking audio clip time ({time})");
        yield return Wait.RealSeconds(time);

        Log.Info("MUSIC | Audio clip is about to finish");
        music.ActiveChannel?.lastRoutine = null;
        ChangeMusicClipWithFade(music.ActiveChannel, music.FirstAvailableChannel);
    }

    /// <summary>Ends the music when a home scene is entered again.</summary>
    public void fromExerciseToHomepage(string to)
    {
        Log.Info($"MUSIC | From {currentScene} to {to}");

        // No modal outlives its scene, also one that was closed without raising the music again.
        isInAModal = false;
        if (to is not (SceneCatalog.Patient or SceneCatalog.Dashboard))
            return;

        if (currentScene != "")
            StartFadeOutAndUnload(music.ActiveChannel, 1.5f);
        currentScene = to;
    }

    protected override void OnCreate()
    {
        Stage.SceneChanged += fromExerciseToHomepage;
        isVoicesPlaying += LowMusicVolumeDuringVoices;
        Stage.Keep(Object);
        foreach (var channel in music.channels.Where(channel => channel.IsEmpty))
            LoadNextTrack(channel);
    }

    protected override void OnDestroy() => Stage.SceneChanged -= fromExerciseToHomepage;

    private static List<int> AllTracks() => [.. Enumerable.Range(1, TrackCount)];

    private void LoadNextTrack(Channel channel) => StartRoutine(LoadMusicClip(channel, $"{GetMusicClip()}"));

    private void StartTrack(Channel channel, float fadeInSeconds)
    {
        music.lastChannel = channel;
        channel.Play();
        if (channel.clip is { Name: not WarmUpTrack } track)
            channel.lastRoutine = StartRoutine(OnAudioFinished(track.Length - HandOverSeconds));
        StartFadeIn(channel, fadeInSeconds);
    }

    private IEnumerator ChangeToWarmUpTrack(Action? callback)
    {
        // A load or a cross-fade under way leaves no channel free, for three seconds at most.
        while (music.channels.Any(channel => channel.IsLoadingClip) || (IsMusicOn && music.channels.All(channel => channel.IsPlaying)))
            yield return null;

        if (music.ActiveChannel is not { } active)
        {
            UnloadMusicClip(music.channels[0], loadAnother: false);
            yield return LoadMusicClip(music.channels[0], WarmUpTrack, callback);
        }
        else if (music.FirstAvailableChannel is { } free)
        {
            StartFadeOut(active, 0.5f, 0);
            yield return ChangeAudioClipOf(free, WarmUpTrack, playAfter: true, callback);
        }
        else
        {
            callback?.Invoke();
        }
    }
}
