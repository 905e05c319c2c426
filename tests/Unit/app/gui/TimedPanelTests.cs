/*
 * Runs fades, a sliding pop-up and a skip countdown on the stage's own time, and checks them just
 * before and just after they should change. RunSeconds and RunFrames advance that time, so the
 * waits within a test add up.
 */
namespace Tarvo.Tests;

public sealed class TimedPanelTests : StageTest
{
    [Fact]
    public void A_fade_out_hides_its_object_and_begins_again_when_it_is_shown()
    {
        var image = new Image();
        var fade = new FadeOut { FadeOutImage = image, FadeSpeed = 2 };
        Stage.Add(new SceneObject("Curtain").With(image, fade));

        // At speed 2 the fade takes half a second: 0.25 s leaves about half the opacity, and 0.55
        // s lies past the end.
        RunSeconds(0.25);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        RunSeconds(0.3);
        Assert.Equal((true, false), (fade.fadeFinished, fade.Object.IsActive));

        fade.Object.SetActive(true);
        Assert.False(fade.fadeFinished);
        Assert.InRange(image.Color.A, 0.9f, 1);
    }

    [Fact]
    public void A_delay_of_one_holds_a_fade_for_three_seconds()
    {
        var group = new CanvasGroup { Alpha = 0 };
        Stage.Add(new SceneObject("Panel").With(group, new FadeIn { FadeDelay = 1, FadeSpeed = 2 }));

        // The hold lasts 3 s and the fade half a second, so it is over at 3.5 s, before the check
        // at 3.7 s.
        RunSeconds(2.9);
        Assert.Equal(0, group.Alpha);
        RunSeconds(0.8);
        Assert.Equal(1, group.Alpha);
    }

    [Theory]
    [InlineData(false, -300)]
    [InlineData(true, 0)]
    public void A_pop_up_slides_in_and_back_unless_it_stays(bool stay, float finalHeight)
    {
        var panel = new SceneObject("Hint").With(new PopUp { stay = stay });
        panel.Transform.LocalPosition = new Vector3(0, -300, 0);
        Stage.Add(panel).Require<PopUp>().showFromDown();

        RunFrames(30 + 50);
        Assert.Equal(0, panel.Transform.LocalPosition.Y);
        RunSeconds(3);
        Assert.Equal(finalHeight, panel.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_countdown_stopped_and_restarted_within_a_second_runs_its_command_once()
    {
        var page = Spawn(new RoutineHost());
        var skip = Spawn(new SkipCountdown { countdown = new Text() });
        var runs = 0;

        page.StartRoutine(skip.CoutdownAndSkip(() => runs++, 3));
        RunSeconds(1.2);
        skip.stop = true;
        skip.Object.SetActive(false);
        // The new countdown starts from a full 3 s. Had the stopped one lived on, it would have
        // run its command 1.8 s from here, before the check at 2.9 s.
        page.StartRoutine(skip.CoutdownAndSkip(() => runs++, 3));
        RunSeconds(2.9);
        Assert.Equal((0, "1", true), (runs, skip.countdown.Value, skip.Object.IsActive));

        RunSeconds(0.2);
        Assert.Equal((1, false), (runs, skip.Object.IsActive));

        page.StartRoutine(skip.CoutdownAndSkip(() => runs++, 3));
        // Stopping right after the start cancels the command, so the count stays at 1.
        skip.stop = true;
        RunSeconds(5);
        Assert.Equal((1, false), (runs, skip.Object.IsActive));
    }
}
