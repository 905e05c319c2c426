/*
 * Plays generated tones through the audio manager and measures the strength of each frequency in
 * the output, so a level is judged by what is heard rather than by volume fields. The constructor
 * writes the tracks, registers three scenes with a manager each and walks through them to the main
 * scene. Tests then start music, voices or modals and let time pass through Listen, which advances
 * the frames and collects the samples. Since every measurement takes time too, the order and
 * length of the Listen calls decide where in a track a check falls.
 */
namespace Tarvo.Tests;

/// <summary>Listens to the output: each track is a tone of its own, and so is the voice.</summary>
public sealed class AudioMgrTests : StageTest
{
    private const int TrackSeconds = 16;
    private const int WarmUpHertz = 2000;
    private const int VoiceHertz = 3000;
    private const int FileRate = 16000;
    /// <summary>
    /// Amplitude of the written tracks as a share of full scale. Measured strengths are divided by
    /// it, so a level of 1 means music at full volume.
    /// </summary>
    private const double Peak = 0.25;

    private readonly string assets = Runtime.AssetsPath;
    private readonly AudioMgr audio;

    public AudioMgrTests()
    {
        // Assets are looked up in the data folder, where the tracks are written. The path is
        // static, so Dispose puts the old one back.
        Runtime.AssetsPath = Runtime.DataPath;
        // Track n sounds at n * 100 hertz, from 100 to 1400, clear of the warm-up and voice tones.
        // This lets the name of a clip give its frequency.
        for (var track = 1; track <= 14; track++)
            WriteTrack($"{track}", track * 100);
        WriteTrack("warmup-cooldown", WarmUpHertz);

        Spawn(new Config());
        foreach (var scene in (string[])["Login", "Patient", "main"])
            Stage.Register(scene, () => [AudioObjects.Manager()]);
        Enter("Login");
        Enter("Patient");
        Enter("main");
        // Three scenes each brought a manager, so a single one here means that the extra ones gave
        // way.
        audio = Assert.Single(Stage.FindAll<AudioMgr>());
    }

    public override void Dispose()
    {
        Runtime.AssetsPath = assets;
        base.Dispose();
    }

    [Fact]
    public void A_voice_lowers_the_music_and_it_comes_back_although_an_earlier_voice_found_no_music()
    {
        // A voice with no music to lower comes first, to show that it leaves nothing behind that
        // spoils the next lowering.
        Speak(seconds: 0.5f);
        Listen(1);
        var track = StartMusic();
        AssertLevel(1, track);

        Speak(seconds: 2);
        Listen(0.6);
        AssertLevel(0.3, track);
        Assert.True(Sounds.Strength(Listen(0.1), VoiceHertz) > 0.25);
        // With the measurements, 0.6 + 0.1 + 0.1 + 2.3 = 3.1 seconds have passed, about one second
        // after the voice ended.
        Listen(2.3);
        AssertLevel(1, track);
    }

    [Fact]
    public void A_track_that_takes_over_while_a_voice_speaks_stays_low_until_the_voice_ends()
    {
        StartMusic();
        var next = HertzOf(audio.music.channels[1]);
        // Waits 7.5 seconds on top of the one in StartMusic. The voice then speaks from 8.5 to
        // 12.5, across the hand-over that starts at 10, and the new track is measured at 11.5 and
        // again near 14.
        Listen(TrackSeconds - 6 - 1 - 1.5);

        Speak(seconds: 4);
        Listen(3);
        AssertLevel(0.3, next);
        Listen(2.5);
        AssertLevel(1, next);
    }

    [Fact]
    public void A_modal_lowers_the_music_also_in_a_pause_and_the_recap_keeps_it_low()
    {
        var track = StartMusic();
        Time.Pause();
        audio.LowMusicModal();
        Listen(1.1);
        AssertLevel(0.23, track);

        // While this page is active, raising the music has no effect; once it is inactive the same
        // call restores the full level.
        var recap = Stage.Add(new SceneObject("ExerRecapPage"));
        audio.RaiseMusicModal();
        Listen(1.1);
        AssertLevel(0.23, track);

        recap.SetActive(false);
        audio.RaiseMusicModal();
        Listen(1.1);
        AssertLevel(1, track);
    }

    [Fact]
    public void A_modal_that_closed_without_raising_the_music_leaves_the_next_session_at_full_level()
    {
        StartMusic();
        audio.LowMusicModal();
        // The modal's lowering is never undone by a raise call, so the scene change itself has to
        // clear it.
        Enter("Patient");
        Listen(4);
        Enter("main");

        AssertLevel(1, StartMusic());
    }

    [Fact]
    public void Six_seconds_before_its_end_a_track_cross_fades_into_the_next_and_its_channel_gets_a_third()
    {
        var first = StartMusic();
        var second = HertzOf(audio.music.channels[1]);
        // Brings the track to 10.4 seconds, shortly after the fade began at 10, where both tones
        // must be audible at a middling level.
        Listen(TrackSeconds - 6 - 1 + 0.4);
        var both = Listen(0.1);
        Assert.All([first, second], hertz => Assert.InRange(Sounds.Strength(both, hertz) / Peak, 0.4, 0.75));

        Listen(3);
        AssertLevel(0, first);
        AssertLevel(1, second);
        // The freed channel must already hold a clip that is neither of the two tracks just heard.
        Assert.DoesNotContain(HertzOf(audio.music.FirstAvailableChannel!), (int[])[first, second]);
    }

    /// <summary>
    /// With the second in StartMusic the music has played for 2, 9.5 or 11.5 seconds: well before
    /// the hand-over, just before it and after it has begun.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(TrackSeconds - 6 - 1.5)]
    [InlineData(TrackSeconds - 6 - 1 + 1.5)]
    public void Going_home_ends_the_music_even_about_a_hand_over(double seconds)
    {
        StartMusic();
        Listen(seconds);
        Enter("Patient");
        Listen(4);
        Assert.False(audio.music.IsPlaying);
    }

    [Fact]
    public void The_warm_up_track_loops_in_every_session()
    {
        for (var session = 0; session < 3; session++)
        {
            audio.LoadWUCDMusic(audio.PlayMusic);
            // One second longer than the track, so the tone measured next comes from its second
            // pass.
            Listen(TrackSeconds + 1);
            AssertLevel(1, WarmUpHertz);

            Enter("Patient");
            Listen(4);
            Enter("main");
        }
    }

    /// <summary>
    /// The second case leaves the playlist at 11 seconds, when two channels are in use for the
    /// cross-fade. Afterwards one channel alone may be playing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(TrackSeconds - 6)]
    public void The_cool_down_track_takes_over_from_the_playlist_even_during_a_cross_fade(double seconds)
    {
        StartMusic();
        Listen(seconds);
        var done = false;
        audio.LoadWUCDMusic(() => done = true);
        Listen(TrackSeconds);

        Assert.True(done);
        Assert.Single(audio.music.channels, channel => channel.IsPlaying);
        AssertLevel(1, WarmUpHertz);
    }

    [Fact]
    public void With_music_off_nothing_plays_and_a_missing_warm_up_track_still_calls_back()
    {
        Config.Current.configData.music = false;
        // The callback must come even though the file is gone, since a caller that waits for it
        // would otherwise hang.
        File.Delete(Path.Combine(Runtime.AssetsPath, "Music", "warmup-cooldown.wav"));
        var done = false;
        audio.LoadWUCDMusic(() => done = true);
        audio.PlayMusic();

        Assert.All(Listen(1), sample => Assert.Equal(0, sample));
        Assert.True(done);
    }

    [Fact]
    public void Thirteen_different_tracks_come_before_the_cycle_starts_again()
    {
        // Tracks already taken while the manager started count towards the thirteen. The call
        // after them must leave all fourteen in the song list again.
        var picks = audio.oldSongs.Append(audio.currentAudioClip!.Value).ToList();
        while (picks.Count < 13)
            picks.Add(audio.GetMusicClip());
        Assert.Distinct(picks);

        audio.GetMusicClip();
        Assert.Equal(14, audio.songs.Count);
    }

    private static void WriteTrack(string name, int hertz)
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(Runtime.AssetsPath, "Music")).FullName, name + ".wav");
        using var file = new NAudio.Wave.WaveFileWriter(path, new NAudio.Wave.WaveFormat(FileRate, 16, 1));
        // One second holds a whole number of periods for any whole hertz value, so the repeated
        // seconds, and a looped track, join without a jump.
        var second = Enumerable.Range(0, FileRate)
            .SelectMany(i => BitConverter.GetBytes((short)(short.MaxValue * Peak * Math.Sin(Math.Tau * hertz * i / FileRate))))
            .ToArray();
        for (var i = 0; i < TrackSeconds; i++)
            file.Write(second);
    }

    /// <summary>
    /// Reverses the naming of the numbered tracks. The warm-up clip has no number as its name and
    /// would make the parse throw.
    /// </summary>
    private static int HertzOf(Channel channel) => int.Parse(channel.clip!.Name) * 100;

    private void Enter(string scene)
    {
        Stage.Load(scene);
        RunFrames(2);
    }

    /// <summary>Plays a second of music, and gives the track's tone.</summary>
    private int StartMusic()
    {
        audio.PlayMusic();
        Listen(1);
        return HertzOf(audio.music.ActiveChannel!);
    }

    private void Speak(float seconds) => audio.voices.channels[0].source.Play(Synth.Tone(VoiceHertz, seconds).ToClip("voice"));

    /// <summary>
    /// Takes a tenth of a second of playing time itself, which counts in the timing of the checks
    /// that follow.
    /// </summary>
    private void AssertLevel(double level, int hertz) => Assert.Equal(level, Sounds.Strength(Listen(0.1), hertz) / Peak, tolerance: 0.06);

    private float[] Listen(double seconds)
    {
        var heard = new List<float>();
        // Runs one frame and pulls exactly one frame's worth of sound, which keeps game time and
        // audio output in step.
        for (var frame = 0; frame < Math.Round(seconds * Time.FramesPerSecond); frame++)
        {
            RunFrames();
            heard.AddRange(Sounds.Pull(1.0 / Time.FramesPerSecond));
        }

        return [.. heard];
    }
}
