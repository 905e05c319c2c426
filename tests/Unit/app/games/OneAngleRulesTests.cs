using Aldimor.Games.Drawbridge;
using Aldimor.Games.Lumberjack;

namespace Tarvo.Tests;

public sealed class OneAngleRulesTests : StageTest
{
    [Theory]
    [InlineData(10, 70, -3)]
    [InlineData(-35, 70, -7)]
    [InlineData(-80, 70, -11)]
    [InlineData(-50, 50, -11)]
    public void The_tie_rod_follows_only_angles_below_zero(float angle, float reach, float y) =>
        Assert.Equal(y, DrawbridgeGameHandler.RodY(angle, reach));

    [Theory]
    [InlineData(1, 14, null)]
    [InlineData(2, 7, 14)]
    [InlineData(3, 4, 11)]
    public void Logs_harden_sooner_at_a_higher_level(int level, int twoHitsFrom, int? threeHitsFrom)
    {
        const int Goal = 21;
        var extraHits = Enumerable.Range(0, Goal).Select(chopped => AxeAndLog.ExtraHits(level, chopped, Goal)).ToList();
        Assert.Equal((twoHitsFrom, threeHitsFrom ?? -1), (extraHits.IndexOf(1), extraHits.IndexOf(2)));
    }

    [Fact]
    public void The_woodpile_starts_a_second_column_at_the_21st_log_and_never_goes_below_none()
    {
        var pile = Stage.Add(new SceneObject("pile")).Add(new WoodStack { woodPileLog = () => new SceneObject("log") });
        pile.AddWood(22);
        pile.Explode(3);
        pile.AddWood(2);
        Assert.Equal(0.45f, pile.Object.Children[20].Transform.Position.Y, precision: 3);
        pile.Explode(30);
        Assert.Equal(0, pile.logCount);
    }
}
