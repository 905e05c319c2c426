/*
 * Plans activities with different tools, then takes tools away on the tools page and checks which
 * activities the engine keeps. The choice reaches the engine when the page is left by its next
 * button; until then just the minutes shown change. Plans have to exist before the page opens, as
 * its tool buttons come from them.
 */
namespace Tarvo.Tests;

public sealed class ToolsTests : SessionPagesTest
{
    [Fact]
    public void Activities_that_need_a_missing_tool_leave_the_session()
    {
        Plan(tools: "SMALL_BALL CHAIR").time = 150;
        var free = Plan(tools: "NONE");
        Plan(tools: "SMALL_BALL").time = 150;
        var seated = Plan(tools: "CHAIR");
        (free.time, seated.time) = (90, 150);
        Open(MessagePage.Id);
        var minutes = Stage.Find("SessionLengthValue")!.Require<Text>();
        // 150 + 90 + 150 + 150 seconds are 9 minutes. Without the small ball the first and third
        // activities drop out, and 90 + 150 seconds leave 4.
        Assert.Equal("9", minutes.Value);

        // The minutes follow the tools at hand, as the session will once the page is left.
        Tap("SMALL_BALL(Clone)");
        Assert.Equal("4", minutes.Value);
        Tap("SMALL_BALL(Clone)");
        Assert.Equal("9", minutes.Value);
        Tap("SMALL_BALL(Clone)");
        Assert.Equal(2, Stage.Find("tools")!.Children.Count);
        Look("tools");
        Tap("nextButton");

        Assert.Equal([free, seated], Engine.activities);
        // These are positions in the list as it was planned, before the two activities were taken
        // out.
        Assert.Equal([0, 2], PatientSession.notToolIndex);
        Assert.Equal((free, 1, true), (Engine.currActivity, seated.group, Shows("CalibrationTutorial")));
    }

    [Fact]
    public void The_session_cannot_start_while_no_activity_is_left()
    {
        // The one activity needs every type of tool, so a single missing tool is enough to remove
        // it.
        Plan(tools: string.Join(' ', ToolArt.Types));
        Open(ToolsPage.Id);
        RunSeconds(1);
        Look("tools-all");
        var start = Stage.Find("nextButton")!.Require<Button>();

        foreach (var type in ToolArt.Types)
            Tap($"{type}(Clone)");
        RunSeconds(2);
        Look("tools-none");
        Assert.False(start.Interactable);

        // One tool is enough to start, but not to keep the activity.
        Tap("CHAIR(Clone)");
        Tap("nextButton");
        Assert.Equal("Patient", Stage.SceneName);
    }

    [Fact]
    public void A_second_word_to_go_on_does_not_pass_over_the_first_activity()
    {
        Plan(tools: "CHAIR");
        Plan();
        Open(ToolsPage.Id);

        var page = Stage.Find<ToolsPage>()!;
        page.nextPage();
        // The second call comes with no frame in between, as from a quick double tap; if it also
        // moved on, the index would be 1.
        page.nextPage();

        Assert.Equal(0, Engine.currActIndex);
    }
}
