/*
 * Drives GUIMgr through a small scene of two menus and two modals, and checks which page is
 * entered, left, enabled or disabled and in what order. The pages write the calls they receive
 * into one shared list, from which the assertions read the sequence. The constructor builds the
 * scene, initialises the manager and opens MainMenu, so a test starts with the guide on screen and
 * clears the list when it wants only its own calls.
 */
namespace Tarvo.Tests;

public sealed class GUIMgrTests : AppTest
{
    private readonly List<string> calls = [];
    private readonly GUIMgr gui = new();
    private readonly NotingPage guide;
    private readonly Pause pause = new();
    private readonly Pause pain = new();

    public GUIMgrTests()
    {
        // Assigned here because a field initialiser cannot refer to another instance field, and
        // the page needs the shared list.
        guide = new NotingPage("guide", calls);
        LoadScene("main",
            new SceneObject("GUIMgr").With(gui),
            new SceneObject("Canvas",
                new SceneObject("MainMenu",
                    new SceneObject(VideoEnv.Id, new SceneObject("panel", new SceneObject("title").With(new Text()))).With(guide),
                    new SceneObject(ResultBioPage.Id).With(new NotingPage("results", calls))).With(new MainMenu()).Inactive(),
                new SceneObject("DynamicMenu",
                    new SceneObject(JumpPage.Id).With(new NotingPage("jump", calls))).With(new DynamicMenu()).Inactive(),
                new SceneObject("PauseModal").With(pause).Inactive(),
                new SceneObject("PainModal").With(pain).Inactive()));
        Translate(("TITLE", "Titolo"));
        gui.init();
        gui.showMenu("MainMenu");
    }

    [Fact]
    public void A_page_keeps_its_id_but_takes_its_class_name_and_its_texts()
    {
        guide.init();

        Assert.Equal((VideoEnv.Id, nameof(NotingPage)), (gui.currentMenu!.m_CurrPageId, guide.Name));
        Assert.Equal("Titolo", guide.Object.GetInChildren<Text>()!.Value);
        Assert.Equal(["guide enters Down", "guide listens"], calls);
        Assert.Single(LogLines, line => line.EndsWith(" MB used"));
    }

    [Fact]
    public void A_page_of_the_same_menu_comes_a_frame_later_and_one_of_another_menu_at_once()
    {
        calls.Clear();
        // Asking for the page already shown leaves no trace in the list. The request for the
        // results page waits for the next frame, so the list is still empty below.
        gui.showPageOfMenu(VideoEnv.Id, "MainMenu");
        gui.showPageOfMenu(ResultBioPage.Id, "MainMenu");
        Assert.Empty(calls);

        RunFrames();
        Assert.Equal(["guide exits Right", "guide is deaf", "results enters Left", "results listens"], calls);

        calls.Clear();
        // Between menus the change is complete when the call returns, and only the new menu is
        // still found among the active objects.
        gui.showPageOfMenu(JumpPage.Id, "DynamicMenu");
        Assert.Equal(["results exits Down", "results is deaf", "jump enters Down", "jump listens"], calls);
        Assert.Equal(["DynamicMenu"], Stage.FindAll<Menu>().Select(menu => menu.Name));
    }

    [Fact]
    public void An_unknown_page_is_an_error_that_leaves_the_current_one_on_screen()
    {
        // The failure reaches the test through TakeUncaught, not as an exception from this call.
        gui.showPageOfMenu("nowhere", "MainMenu");
        RunFrames();

        Assert.Contains("Page ID not present in the path.", Assert.Single(TakeUncaught()).Message);
        Assert.True(guide.IsRunning);
    }

    [Fact]
    public void One_modal_at_a_time_disables_the_page_until_it_dismisses_itself()
    {
        calls.Clear();
        gui.showModal("PauseModal");
        // The second modal is not shown while the first is open, and dismissing it leaves the
        // first one open.
        gui.showModal("PainModal");
        pain.dismiss();
        Assert.Equal((true, false), (pause.Object.IsActive, pain.Object.IsActive));
        // The page stays visible under the modal but takes no input.
        Assert.Equal((true, false, false), (guide.Object.IsActive, guide.Enabled, guide.Object.Require<CanvasGroup>().Interactable));

        // The flag travels on to the page's enable, which notes it before calling the base; hence
        // the order of the last two entries below.
        pause.dismiss(toOtherPopup: true);

        Assert.Equal(["guide is deaf", "guide awaits another modal", "guide listens"], calls);
        Assert.Equal((false, true), (pause.Object.IsActive, guide.Enabled));
    }

    [Fact]
    public void A_modal_that_leaves_the_warm_up_does_not_give_the_page_back()
    {
        gui.showModal("PauseModal");

        // Sends the dismissal message directly, with false as its second value: the modal closes,
        // but the page stays disabled.
        EventNotification.center.send(new Modal.NewDismissModal(pause, false));

        Assert.Null(gui.currentModal);
        Assert.Equal((false, false), (pause.Object.IsActive, guide.Enabled));
    }

    [Fact]
    public void Two_texts_of_one_name_fail_the_page()
    {
        // The guide already has a title deeper down, inside its panel; the same name clashes even
        // at another depth.
        guide.Object.AddChild(new SceneObject("title").With(new Text()));

        Assert.Contains("title", Assert.Throws<ArgumentException>(guide.init).Message);
    }

    private sealed class Pause : Modal;

    /// <summary>
    /// Notes each call before passing it to the base, so the list shows the order in which calls
    /// arrive. The two event methods only note and do not call the base.
    /// </summary>
    private sealed class NotingPage(string label, List<string> calls) : Page
    {
        public override void enter(GUIMgr.Direction dir)
        {
            calls.Add($"{label} enters {dir}");
            base.enter(dir);
        }

        public override void exit(GUIMgr.Direction dir)
        {
            calls.Add($"{label} exits {dir}");
            base.exit(dir);
        }

        public override void enable(bool addEvents, bool toOtherPopup)
        {
            if (toOtherPopup)
                calls.Add($"{label} awaits another modal");
            base.enable(addEvents, toOtherPopup);
        }

        public override void acceptEvents() => calls.Add($"{label} listens");

        public override void removeEvents() => calls.Add($"{label} is deaf");

        /// <summary>
        /// The results and jump pages have no title text, so the lookup gives null and the
        /// assignment is skipped.
        /// </summary>
        public override void loadTranslations() => m_Texts.comps.GetValueOrDefault("title")?.Value = _("title");
    }
}
