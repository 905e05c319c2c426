namespace Aldimor.Activities;

/// <summary>
/// The voice that praises and corrects during an exercise and sums it up afterwards. It also loads single voice files for the pages.
/// </summary>
public sealed class AudioMessengerNew : Behaviour
{
    public const string ObjectName = "AudioMessengerNew";

    /// <summary>The voice of the session scene.</summary>
    /// <remarks>Kept until that scene is gone, since the exercise pages ask for it in every frame.</remarks>
    public static AudioMessengerNew Current =>
        current is { IsDestroyed: false } kept ? kept : current = Helper.Require(ObjectName).Require<AudioMessengerNew>();

    /// <summary>The sixteen phrases. Those of one kind stand in rising level.</summary>
    public enum AudioMsg
    {
        ok_lev_1, ok_lev_2, ok_lev_3, ko_lev_1, ko_lev_2, ko_lev_3, xp_low, xp_mid, xp_hi, xp_ok,
        bal_ok_lev_1, bal_ok_lev_2, bal_ok_lev_3, bal_ko_lev_1, bal_ko_lev_2, bal_ko_lev_3,
    }

    private const double GoodQuality = 0.6;
    private const float GoodSwayDegrees = 8;
    private const int TopLevel = 2;
    private const float ResultVolume = 0.8f;
    private const float ClipTailSeconds = 0.25f;

    /// <summary>The key of each phrase in the table of voice files, in the order of loading.</summary>
    private static readonly (string Key, AudioMsg Message)[] filenames =
    [
        ("BAL_OK_LEV_1", AudioMsg.bal_ok_lev_1), ("BAL_OK_LEV_2", AudioMsg.bal_ok_lev_2), ("BAL_OK_LEV_3", AudioMsg.bal_ok_lev_3),
        ("BAL_KO_LEV_1", AudioMsg.bal_ko_lev_1), ("BAL_KO_LEV_2", AudioMsg.bal_ko_lev_2), ("BAL_KO_LEV_3", AudioMsg.bal_ko_lev_3),
        ("REP_OK_LEV_1", AudioMsg.ok_lev_1), ("REP_OK_LEV_2", AudioMsg.ok_lev_2), ("REP_OK_LEV_3", AudioMsg.ok_lev_3),
        ("REP_KO_LEV_1", AudioMsg.ko_lev_1), ("REP_KO_LEV_2", AudioMsg.ko_lev_2), ("REP_KO_LEV_3", AudioMsg.ko_lev_3),
        ("END_XP_0_30", AudioMsg.xp_low), ("END_XP_30_60", AudioMsg.xp_mid), ("END_XP_60_85", AudioMsg.xp_hi),
        ("END_XP_85_100", AudioMsg.xp_ok),
    ];

    /// <summary>The seconds at which a balance is judged.</summary>
    private static readonly float[] SectorStarts =
        [5, 13, 23, 35, 50, 65, 80, 95, 110, 125, 140, 155, 175, 190, 205, 220, 235, 250, 265, 280];

    /// <summary>The good repetitions, and counted apart the bad ones, that get a comment: ever fewer, so that it does not nag.</summary>
    private static readonly int[] Milestones = [1, 2, 4, 7, 11, 15, 19, 23, 27, 31, 35, 39, 43, 47, 51, 55, 59];

    private static AudioMessengerNew? current;

    private static readonly ProcessState Statics = new(() => current = null);

    private readonly Dictionary<AudioMsg, SoundClip?> clips = [];
    private Queue<float> bal_times = [];
    private Routine? loading;
    private int ok_cnt, ko_cnt;
    private int ok_level_cnt, ko_level_cnt;
    private float prev_quality;
    private float bal_sector_start;

    /// <summary>The clip of the last <see cref="LoadAudioClip"/>; null when it could not be read.</summary>
    public SoundClip? loadedClip { get; private set; }

    private static SoundSource audioData => Base.instance.audioMgr.voices.channels[0].source;

    /// <summary>Waits for a clip's end, then listens for voice commands again.</summary>
    public static IEnumerator WaitClipForListening(float clipLength, AndroidBridge bridge)
    {
        yield return Wait.Seconds(clipLength);
        bridge.Alive()?.StartListeningAndMute();
    }

    public static IEnumerator IncreaseWhenClipEnds(float clipLength)
    {
        yield return Wait.Seconds(clipLength + ClipTailSeconds);
    }

    /// <summary>Begins a new exercise, and loads the phrases in the configured language.</summary>
    public void Reset()
    {
        ok_cnt = ko_cnt = ok_level_cnt = ko_level_cnt = 0;
        bal_times = new Queue<float>(SectorStarts);
        bal_sector_start = 0;
        loading?.Stop();
        loading = StartRoutine(LoadPhrases());
    }

    /// <summary>Judges a repetition by its quality, from 0 to 1. Its comment interrupts whatever is being said.</summary>
    public void PlayIsoRep(float quality)
    {
        var good = quality > GoodQuality;
        var isMilestone = Milestones.Contains(good ? ++ok_cnt : ++ko_cnt);
        var message = good ? AudioMsg.ok_lev_1 + ok_level_cnt : AudioMsg.ko_lev_1 + ko_level_cnt;
        MoveLevels(good, climb: isMilestone, turned: good ? prev_quality < GoodQuality : prev_quality > GoodQuality);
        prev_quality = quality;
        if (isMilestone)
            Comment(message);
    }

    /// <summary>The seconds since a balance was last judged.</summary>
    public float thisSectorTime(float time) => time - bal_sector_start;

    /// <summary>Called every frame of a balance exercise; judges the sway when a sector ends.</summary>
    public void PlayBal(float sway, float time)
    {
        if (!bal_times.TryPeek(out var next) || next > time)
            return;

        bal_sector_start = bal_times.Dequeue();
        var good = sway <= GoodSwayDegrees;
        var message = good ? AudioMsg.bal_ok_lev_1 + ok_level_cnt : AudioMsg.bal_ko_lev_1 + ko_level_cnt;
        MoveLevels(good, climb: true, turned: good != prev_quality <= GoodSwayDegrees);
        prev_quality = sway;
        if (!audioData.IsPlaying)
            Comment(message);
    }

    /// <summary>Cuts short whatever is being said.</summary>
    public void Stop() => audioData.Stop();

    public void PlayIsoRepResult() => SumUp(Base.instance.activityMgr.currActivity?.rtLogic?.Xp ?? 0);

    public void PlayBalResult(float tot_xp) => SumUp(tot_xp);

    /// <summary>Loads one voice file into <see cref="loadedClip"/> and then calls back, whether it could be read or not.</summary>
    public void LoadAudioClip(string path, Action callback)
    {
        loadedClip = null;
        StartRoutine(GetAudioClip(path, clip =>
        {
            loadedClip = clip;
            callback();
        }));
    }

    private static IEnumerator GetAudioClip(string path, Action<SoundClip?> take)
    {
        var job = SoundClip.Load(path);
        yield return job;
        take(job.Result);
    }

    private IEnumerator LoadPhrases()
    {
        var audioInfo = DB.Current.Get("generic_audio", ["code", "path_en", "path_it", "path_de", "path_fr"]);
        var locale = Helper.CurrentLocale();
        foreach (var (key, message) in filenames)
        {
            if (audioInfo.FindLast(row => row["code"] == key) is not { } info)
            {
                Log.Error($"There is no voice file for {key}.");
                yield break;
            }

            var file = Path.GetFileName(info["path_" + locale[..2]]) + ".mp3";
            yield return GetAudioClip(Path.Combine(Runtime.DataPath, "LocalAssets", "Voices", locale, file), clip => clips[message] = clip);
        }
    }

    /// <summary>The level of this kind of comment climbs; when the patient has just turned from the other kind, that one's drops.</summary>
    private void MoveLevels(bool good, bool climb, bool turned)
    {
        ref var own = ref good ? ref ok_level_cnt : ref ko_level_cnt;
        ref var other = ref good ? ref ko_level_cnt : ref ok_level_cnt;
        if (climb)
            own = Math.Min(TopLevel, own + 1);
        if (turned)
            other = Math.Max(0, other - 1);
    }

    private void Comment(AudioMsg message)
    {
        // Otherwise the recogniser would take the voice for the patient's.
        if (clips.GetValueOrDefault(message) is { } clip && Stage.Find<AndroidBridge>() is { isEnabled: true } bridge)
        {
            bridge.StopListeningAndUnMute();
            StartRoutine(WaitClipForListening(clip.Length, bridge));
        }

        Say(message, volume: 1);
    }

    private void SumUp(float xp)
    {
        Log.Info("considered xp: " + xp);
        Say((double)xp switch { < 0.3 => AudioMsg.xp_low, < 0.6 => AudioMsg.xp_mid, < 0.85 => AudioMsg.xp_hi, _ => AudioMsg.xp_ok },
            ResultVolume);
    }

    private void Say(AudioMsg message, float volume)
    {
        if (clips.GetValueOrDefault(message) is not { } clip)
            return;

        audioData.Volume = volume;
        audioData.Play(clip);
        Log.Info("playing msg " + message);
    }
}
