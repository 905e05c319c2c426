using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class VoiceCommandTests : AppTest
{
    private readonly AndroidBridge bridge = Spawn(new AndroidBridge(), AndroidBridge.ANDROIDBRIDGE_GO_NAME);
    private readonly SpeechIcon icon;
    private int calls;

    public VoiceCommandTests()
    {
        Tablet.Voice = new SimulatedVoice();
        Translate(("COMAND_FORWARD", "next"));
        icon = Stage.Add(Kit.Root("Canvas", SpeechIcon.Build())).FindDescendant("SpeechIcon")!.Require<SpeechIcon>();
        bridge.Enable();
        bridge.ClearComands(icon);
        bridge.AddComand("COMAND_FORWARD", () => calls++);
    }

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
        bridge.Status("Ready");
        RunSeconds(1.5);
        Assert.Equal(SpeechIcon.SpeechSTATUS.nonReconized, icon.curretStatus);
        RunSeconds(1);
        Assert.Equal(SpeechIcon.SpeechSTATUS.listening, icon.curretStatus);

        bridge.Disable();
        bridge.Status("Beginning");
        RunFrames(2);
        Assert.Equal(SpeechIcon.SpeechSTATUS.listening, icon.curretStatus);
        Assert.All(icon.statuses, state => Assert.False(state.IsActiveSelf));
    }
}
