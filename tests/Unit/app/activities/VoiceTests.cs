/*
 * Checks when the spoken comments come and which one is chosen, for the exercise voice and for the
 * coaching messenger. The exercise voice is judged by the log: LoadedVoice prepares files and
 * table rows, a test feeds in results, and Spoken reads back the names in order. The coaching test
 * looks at the clip in the sound source instead. Simulated time has to pass between steps, because
 * clips, pauses and listening all depend on it.
 */
using Tarvo.Simulator;
using static Aldimor.MobileApplication.Logics.AudioMessenger;

namespace Tarvo.Tests;

public sealed class VoiceTests : ActivityTest
{
    private static readonly string Sound = Path.Combine(Runtime.AssetsPath, "Sounds", "startup.mp3");

    [Theory]
    [InlineData("++++++++++", "ok_lev_1 ok_lev_2 ok_lev_3 ok_lev_3")]
    [InlineData("++-++", "ok_lev_1 ok_lev_2 ko_lev_1 ok_lev_2")]
    [InlineData("--+--", "ko_lev_1 ko_lev_2 ok_lev_1 ko_lev_2")]
    public void Repetitions_get_a_comment_at_their_milestones_only(string repetitions, string expected)
    {
        // A plus is played as 0.6 and judged good, a minus as 0.2 and judged poor. Ten good
        // repetitions bring only four comments, and the level stops rising at 3.
        var voice = LoadedVoice();
        foreach (var mark in repetitions)
            voice.PlayIsoRep(mark == '+' ? 0.6f : 0.2f);
        Assert.Equal(expected, Spoken());
    }

    [Fact]
    public void A_balance_is_judged_once_a_sector()
    {
        var voice = LoadedVoice();
        // A sway of 8 is judged good and 9 poor. The call comes every second, yet 36 calls yield
        // just four comments, two of each kind.
        for (var second = 0; second < 36; second++)
        {
            voice.PlayBal(sway: second < 20 ? 8 : 9, second);
            RunSeconds(1);
        }

        voice.PlayBalResult(0.85f);
        Assert.Equal("bal_ok_lev_1 bal_ok_lev_2 bal_ko_lev_1 bal_ko_lev_2 xp_ok", Spoken());
    }

    [Fact]
    public void The_pages_hear_the_voice_of_the_scene_that_holds_it_now()
    {
        var first = Spawn(new AudioMessengerNew());
        Assert.Same(first, AudioMessengerNew.Current);

        first.Object.Destroy();
        // The destroyed voice needs a frame to go before the next one can take its place.
        RunFrames();
        var second = Spawn(new AudioMessengerNew());
        Assert.Same(second, AudioMessengerNew.Current);
    }

    [Fact]
    public void A_comment_stops_voice_commands_until_it_has_been_said()
    {
        var voice = LoadedVoice();
        var heard = (SimulatedVoice)Tablet.Voice;
        var bridge = Spawn(new AndroidBridge(), AndroidBridge.ANDROIDBRIDGE_GO_NAME);
        bridge.Enable();

        voice.PlayIsoRep(0.9f);
        var length = Base.instance.audioMgr.voices.channels[0].source.Clip!.Length;
        // Stops a tenth of a second before the clip ends; the next step passes the end by as much,
        // so listening must resume within that window.
        RunSeconds(length - 0.1);
        Assert.Equal((false, false), (heard.IsListening, heard.IsMuted));
        RunSeconds(0.2);
        Assert.Equal((true, true), (heard.IsListening, heard.IsMuted));

        // Once the bridge is disabled, the end of a comment must not switch listening on again.
        bridge.Disable();
        voice.PlayIsoRep(0.9f);
        RunSeconds(length + 1);
        Assert.Equal((false, false), (heard.IsListening, heard.IsMuted));
    }

    [Fact]
    public void Coaching_speaks_the_most_urgent_message_and_then_pauses()
    {
        var coach = Spawn(new AudioMessenger());
        coach.init();
        Intention[] intentions = [Intention.RAFFORZATIVE, Intention.REPAIRING, Intention.CORRECTIVE];
        coach.loadAudioBanks(
            intentions.ToDictionary(kind => kind, kind => new IntentionAudioBank(kind, new($"{kind}0.mp3"), new($"{kind}1.mp3"))));
        // Only the two clips that should be heard get a file; the reinforcing message has none and
        // must lose to the more urgent one both times.
        foreach (var file in (string[])["CORRECTIVE0.mp3", "REPAIRING1.mp3"])
            File.Copy(Sound, Path.Combine(Runtime.DataPath, "LocalAssets", "ExercisesVoices", Helper.CurrentLocale(), file));
        var source = coach.Object.Require<SoundSource>();

        coach.playIntention(Intention.RAFFORZATIVE);
        coach.playIntention(Intention.CORRECTIVE, ignoreDelay: true);
        RunFrames(2);
        Assert.Equal("CORRECTIVE0", source.Clip?.Name);

        coach.playIntention(Intention.REPAIRING);
        coach.playIntention(Intention.RAFFORZATIVE);
        // The pause runs from the end of the clip: still silent after 9.5 seconds, speaking again
        // by 10.5.
        RunSeconds(source.Clip!.Length + 9.5);
        Assert.False(source.IsPlaying);
        RunSeconds(1);
        Assert.Equal("REPAIRING1", source.Clip?.Name);
    }

    /// <summary>
    /// Takes the last word of each log line that reports a message, so the order of the log is the
    /// order of speech.
    /// </summary>
    private string Spoken() =>
        string.Join(" ", LogLines.Where(line => line.StartsWith("playing msg ")).Select(line => line.Split(' ')[^1]));

    private AudioMessengerNew LoadedVoice()
    {
        Base.instance.audioMgr = Stage.Find<AudioMgr>()!;
        // One sound serves all sixteen keys, since each row names the same file.
        File.Copy(Sound, Path.Combine(Runtime.DataPath, "LocalAssets", "Voices", "it-IT", "any.mp3"));
        var levels = from kind in (string[])["BAL_OK", "BAL_KO", "REP_OK", "REP_KO"] from level in "123" select $"{kind}_LEV_{level}";
        foreach (var key in levels.Concat(["END_XP_0_30", "END_XP_30_60", "END_XP_60_85", "END_XP_85_100"]))
            Db.Insert("generic_audio", new() { ["code"] = key, ["path_it"] = "any" });

        var voice = Spawn(new AudioMessengerNew());
        voice.Reset();
        RunSeconds(1);
        return voice;
    }
}
