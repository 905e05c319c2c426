namespace Tarvo.Tests;

public sealed class PauseTests : SessionPagesTest
{
    /// <summary>Its menu finds the page by the id that the session showed it by: the page's object has taken its class's name.</summary>
    [Fact]
    public void Starting_a_set_again_from_the_pause_hides_the_pause_button_of_the_exercises_page()
    {
        Plan();
        Engine.currActIndex = 0;
        Open(VideoEnv.Id);
        var page = Base.instance.guiMgr.menus[ActivityKinds.BiofeedbackMenu].FindPage(RepetitionPage.Id)!;
        var pause = page.Object.AddChild(new SceneObject("pause"));
        Assert.Equal((nameof(Repetitions), true), (page.Name, pause.IsActiveSelf));

        PauseModal.RestartThroughGuide();

        Assert.False(pause.IsActiveSelf);
    }
}
