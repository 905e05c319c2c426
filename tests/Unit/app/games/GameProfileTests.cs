/*
 * Builds the profile screen on the stage and calls its handlers directly instead of clicking. What
 * the handlers leave behind is read from the panel's named descendants.
 */
namespace Tarvo.Tests;

public sealed class GameProfileTests : AppTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_profile_offers_one_plan_whatever_the_table_holds_and_says_when_it_is_empty(int plans, bool saysNone)
    {
        for (var plan = 0; plan < plans; plan++)
            Db.Insert("plans", new() { ["id"] = $"{plan}", ["name"] = $"Plan {plan}", ["trunk_only"] = "0", ["side"] = "left" });
        var panel = Stage.Add(GameProfileScreen.Build());
        RunFrames(2);
        panel.Require<GameProfile>().LoadPlans();
        RunFrames(1);

        // Assert.Single both demands one button and returns it, so three stored plans must give
        // the same single entry as none; only the image differs.
        var buttons = panel.FindDescendant("ContentPlans")!.Children;
        Assert.Equal("Sequence 1", Assert.Single(buttons).Child("Text").Require<Text>().Value);
        Assert.Equal(saysNone, panel.FindDescendant("NoPlansImage")!.IsActiveSelf);
    }

    [Fact]
    public void Offline_the_profile_shows_its_widgets_but_not_its_graph()
    {
        var panel = Stage.Add(GameProfileScreen.Build());
        Network.IsReachable = false;
        panel.Require<GameProfile>().ClickedPlanBtn();
        // Set back before the assertions, so that a failing one cannot leave the network switched
        // off.
        Network.IsReachable = true;

        Assert.True(panel.FindDescendant("Day7Txt")!.IsActiveSelf);
        Assert.False(panel.FindDescendant("Graph")!.IsActiveSelf);
        panel.Require<GameProfile>().ClickedBtn();
        Assert.False(panel.FindDescendant("Scroll View Plans")!.IsActiveSelf);
    }
}
