/*
 * Adds to the shared journey a still player's run: play must last 64 seconds, and the recap come
 * within 2 more.
 */
namespace Tarvo.Journeys;

public sealed class MemoryJourneys() : GameJourney("Memory-J", level: 2)
{
    protected override double TutorialShotAt => 1.3;

    protected override double PlayShotAt => 9.6;

    [Fact]
    public void Left_alone_it_reaches_the_recap_after_65_seconds()
    {
        var app = SkipToPlay(Open()).Sensor("still").Wait(64);
        Assert.StartsWith("playing", State(app));
        app.Until("@GameRecapPage", 2);
    }
}
