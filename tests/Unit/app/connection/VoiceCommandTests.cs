/*
 * Feeds recognised phrases and status messages to the voice bridge and checks which commands run
 * and what the speech icon shows. The constructor installs a simulated voice, spawns the bridge,
 * ties it to an icon and registers one command whose translated phrase is "next". The last test
 * opens the whole programme page instead, to follow the music setting through the speech tutorial.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class VoiceCommandTests : AppTest
{
    private readonly AndroidBridge bridge;
    private readonly SpeechIcon icon;
    private int calls;

    public VoiceCommandTests()
    {
        Tablet.Voice = new SimulatedVoice();
        bridge = Spawn(new AndroidBridge(), AndroidBridge.ANDROIDBRIDGE_GO_NAME);
        Translate(("COMAND_FORWARD", "next"));
        icon = Stage.Add(Kit.Root("Canvas", SpeechIcon.Build())).FindDescendant("SpeechIcon")!.Require<SpeechIcon>();
        bridge.Enable();
        bridge.ClearComands(icon);
        bridge.AddComand("COMAND_FORWARD", () => calls++);
    }

    public override void Dispose()
    {
        // This field is static, so a value left by the tutorial test would carry over into the
        // next test.
        DeactivateSpeech.currentMusicSetting = null;
        base.Dispose();
    }

    /// <summary>
    /// A tilde separates the alternatives, and each match runs the command: "next~next" counts 2,
    /// "Next~next" counts 1. Case, a leading blank or an extra word prevents a match, and the empty
    /// alternative after the last tilde matches nothing.
    /// </summary>
    [Theory]
    [InlineData("next", 1, SpeechIcon.SpeechSTATUS.elaboration)]
    [InlineData("next~next", 2, SpeechIcon.SpeechSTATUS.elaboration)]
    [InlineData("Next~next", 1, SpeechIcon.SpeechSTATUS.elaboration)]
    [InlineData("Next", 0, SpeechIcon.SpeechSTATUS.nonReconized)]
    [InlineData(" next~next please~", 0, SpeechIcon.SpeechSTATUS.nonReconized)]
    public void A_phrase_counts_only_when_an_alternative_is_the_command_word_for_word(string heard, int expected, SpeechIcon.SpeechSTATUS shown)
    {
        bridge.OnResult(heard);

        Assert.Equal((expected, shown), (calls, icon.curretStatus));
    }

    [Fact]
    public void Not_understood_stays_two_seconds_and_a_disabled_bridge_shows_nothing()
    {
        bridge.OnResult("banana");
        // The ready status arrives while the icon still shows that nothing was understood. It must
        // not cut that short: at 1.5 seconds the old status stands, at 2.5 the icon is listening.
        bridge.Status("Ready");
        RunSeconds(1.5);
        Assert.Equal(SpeechIcon.SpeechSTATUS.nonReconized, icon.curretStatus);
        RunSeconds(1);
        Assert.Equal(SpeechIcon.SpeechSTATUS.listening, icon.curretStatus);

        bridge.Disable();
        // A status sent after disabling leaves the icon's last status as it was, and every status
        // picture stays hidden.
        bridge.Status("Beginning");
        RunFrames(2);
        Assert.Equal(SpeechIcon.SpeechSTATUS.listening, icon.curretStatus);
        Assert.All(icon.statuses, state => Assert.False(state.IsActiveSelf));
    }

    [Fact]
    public void The_music_that_the_tutorial_turned_off_comes_back_once_the_settings_decide_again()
    {
        Settings.music = true;
        var tutorial = OpenProgram().FindDescendant("SpeechTutorial")!;
        tutorial.SetActive(true);
        RunFrames();
        tutorial.Require<SpeechTutorial>().Active();
        RunSeconds(4);
        Assert.Equal((false, true), (Settings.music, bridge.isEnabled));

        // The tutorial has left music off and the bridge on. Opening the programme page in a new
        // scene must reverse both.
        LoadScene("After a session");
        OpenProgram();

        Assert.Equal((true, false), (Settings.music, bridge.isEnabled));
    }

    private SceneObject OpenProgram()
    {
        var start = new StartProgram();
        var (controls, tutorial) = VoiceScreens.For(start);
        var content = Kit.Page("content", controls, tutorial).With(start);
        var program = Stage.Add(Kit.Root("Canvas", ZoomPanel.Build("Program", new ZoomInOut(), content))).FindDescendant("Program")!;
        program.SetActive(true);
        RunFrames(2);
        return program;
    }
}
