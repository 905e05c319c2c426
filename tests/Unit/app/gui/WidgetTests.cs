/*
 * Exercises the interface's buttons, switches, notices and sliding panels by feeding them input
 * and letting frames run. Tests that touch a piece put it on the shared canvas with Show, which
 * runs a frame, and press it with Tap, which aims at its centre on the screen. Tile gives a piece
 * an image, a size and a place of its own to be hit at. Pieces that change with time are advanced
 * with RunSeconds and checked around the moment of change.
 */
namespace Tarvo.Tests;

public sealed class WidgetTests : AppTest
{
    private readonly SceneObject canvas = new SceneObject("Canvas").With(new Canvas());

    public WidgetTests() => Stage.Add(canvas);

    [Fact]
    public void A_command_replaces_the_one_before_and_needs_an_interactable_button()
    {
        var ran = new List<string>();
        var button = new KeltButton();
        Show(Tile("go", 0).With(button));
        // Setting the command twice must replace it, not add to it, and the tap on the disabled
        // button must add nothing; so one entry is left.
        button.command = () => ran.Add("first");
        button.command = () => ran.Add("second");

        Tap(button);
        button.Interactable = false;
        Tap(button);

        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void At_most_one_button_of_a_group_is_on()
    {
        YASButton[] group = [new(), new(), new()];
        foreach (var (index, button) in group.Index())
        {
            // Each button knows the others but not itself, so that switching it on can switch the
            // rest off.
            button.others = [.. group.Except([button])];
            Show(Tile("choice", index).With(button).Set<Image>(image => image.Material = Materials.Plate(Color.White, 0)));
        }

        Tap(group[0]);
        Tap(group[1]);
        Assert.Equal([false, true, false], group.Select(button => button.active));

        // A second tap on the active button switches it off, so a group may also have none on.
        Tap(group[1]);
        Assert.DoesNotContain(group, button => button.active);
    }

    [Fact]
    public void The_tab_chosen_last_is_chosen_again_in_the_next_scene()
    {
        Spawn(new TabMgr());
        var first = TabBar();
        Show(first.Object);
        Tap(first.tabButtons[2]);
        Assert.Equal([false, false, true], first.pageToSwap.Select(page => page.IsActiveSelf));
        Assert.Equal([0.23f, 0.23f, 1], first.tabButtons.Select(tab => tab.image.Color.A));

        var second = TabBar();
        LoadScene("Next", new SceneObject("Canvas", second.Object).With(new Canvas()));

        // Nothing has tapped the second bar, so its selection can only be the choice carried over
        // from the first.
        Assert.Equal("tab2", second.selectedTab?.Name);

        static TabGroup TabBar()
        {
            // The group is created before its tabs because each tab refers to it, and it joins the
            // object once the tabs are its children.
            var bar = new TabGroup { pageToSwap = [new("a"), new("b"), new("c")] };
            var tabs = Enumerable.Range(0, 3).Select(index => Tile($"tab{index}", index).With(new TabButton { tabGroup = bar }));
            return new SceneObject("bar", tabs).Add(bar);
        }
    }

    [Fact]
    public void A_sliding_switch_settles_on_the_far_side_of_its_track()
    {
        var (track, knob) = (new SceneObject("track").Transform, new SceneObject("knob").Transform);
        (track.Size, knob.Size) = (new Vector2(100, 50), new Vector2(40, 40));
        var slider = Spawn(new ToggleSlider { BackRT = track, DotRT = knob });
        slider.setStartState(false);
        Assert.Equal(6, knob.AnchoredPosition.X);

        // Off, the knob rests at 6. On, it rests at 100 - 40 - 6 = 54, the track's width less the
        // knob's and the same margin.
        slider.switchState();
        RunSeconds(1);

        Assert.InRange(knob.AnchoredPosition.X, 53.9f, 54);
    }

    [Fact]
    public void A_two_way_switch_slides_to_the_chosen_side_and_lights_its_label()
    {
        var (knob, left, right) = (new SceneObject("Image"), new Text(), new Text());
        var toggle = new ToggleHorClick();
        // The switch is handed no references, so it has to find its knob and labels among these
        // children.
        Show(new SceneObject("side", knob, new SceneObject("LeftText").With(left), new SceneObject("RightText").With(right)).With(toggle));
        Assert.Equal(-11.6f, knob.Transform.LocalPosition.X);

        // The switch starts on the left at -11.6; one click takes it to 11.6, greys the left label
        // and lights the right one.
        toggle.OnClick();
        RunSeconds(1);

        Assert.Equal((11.6f, Palette.grey, Color.White), (knob.Transform.LocalPosition.X, left.Color, right.Color));
    }

    [Fact]
    public void An_undecided_switch_lights_both_labels_until_a_tap_chooses_the_first()
    {
        var (knob, left, right) = (new SceneObject("Image"), new Text(), new Text());
        // Undecided overrides left: the knob stands in the middle at 0 with both labels lit.
        // Although left starts as false, the first click settles on the left, at -11.6.
        var toggle = new ToggleHorClick { left = false, Undecided = true };
        Show(new SceneObject("side", knob, new SceneObject("LeftText").With(left), new SceneObject("RightText").With(right)).With(toggle));
        Assert.Equal((0f, Color.White, Color.White), (knob.Transform.LocalPosition.X, left.Color, right.Color));

        toggle.OnClick();
        RunSeconds(1);

        Assert.Equal((-11.6f, Color.White, Palette.grey), (knob.Transform.LocalPosition.X, left.Color, right.Color));
    }

    [Fact]
    public void A_form_can_be_sent_by_Enter_and_its_button_waits_for_enough_characters()
    {
        var (field, button, sent) = (new InputField(), new Button(), 0);
        Show(Tile("code", 0).With(field, new BindEnter { method = () => sent++ }));
        Show(Tile("send", 1).With(button, new InputValid { minInput = 3, inputFields = [field] }));

        // The tap gives the field the focus before anything is typed.
        Tap(field);
        InputFeed.Type("ab");
        RunFrames();
        Assert.False(button.Interactable);

        // The third character reaches minInput and enables the button. Enter must send the form
        // once, although three frames run.
        InputFeed.Type("c");
        InputFeed.Stroke(Key.Enter);
        RunFrames(3);
        Assert.Equal((true, 1), (button.Interactable, sent));
    }

    [Fact]
    public void The_bell_counts_unread_notices_and_lists_all_of_them()
    {
        var bell = new NotificationButton
        {
            notText = new Text(),
            notList = new SceneObject("list"),
            enableBtn = new SceneObject("close").With(new KeltButton()),
            notTemplate = new Template("row", () =>
                new SceneObject("row", ((string[])["payload", "date", "typology"]).Select(Words)).With(new KeltButton())),
        };
        // The count sits inside the badge, which is active here because one of the two notices is
        // unread.
        var badge = new SceneObject("badge", new SceneObject("count").With(bell.notText));
        Show(Tile("bell", 0).With(bell).Containing(badge, bell.notList, bell.enableBtn));
        Translate(("GENERIC_NOTIFICATION", "Avviso"));
        bell.init();
        bell.giveNotifications([Notice("Old", read: true), Notice("New", read: false)]);
        Assert.Equal(("1", true), (bell.notText.Value, badge.IsActive));

        // The first tap lists both notices in the order given, read or not, with three texts each;
        // the second tap empties the list again.
        Tap(bell);
        Assert.Equal(
            ["Old", "05 · 03 · 2024", "Avviso", "New", "05 · 03 · 2024", "Avviso"],
            bell.notList.GetAllInChildren<Text>().Select(text => text.Value));

        Tap(bell);
        Assert.Empty(bell.notList.Children);

        static NotificationEntity Notice(string text, bool read) =>
            new(1, text, NotificationEntity.Typology.GENERIC_NOTIFICATION, new DateTime(2024, 3, 5), "") { read = read };
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toast_fades_away_after_its_time_or_when_it_is_closed(bool autoClose)
    {
        var (toast, close) = (new ToastMessage(), new KeltButton());
        Show(Tile("toast", 0).With(toast).Containing(Words("message"), Tile("close", 1).With(close)).Inactive());

        toast.SetMessage("Offline", GUIMgr.ToastType.WARNING, autoClose, 3);
        // An automatic toast stays for 3 s and then fades: it still exists at 3.5 s and is gone at
        // 3.8 s. The other one is still there at that point.
        RunSeconds(3.5);
        Assert.False(toast.IsDestroyed);
        RunSeconds(0.3);
        Assert.Equal(autoClose, toast.IsDestroyed);

        // Closing by hand fades the toast too, within 0.7 s. In the automatic case the toast is
        // already gone and this tap changes nothing.
        Tap(close);
        RunSeconds(0.7);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void An_alert_slides_towards_its_flag_and_leaves_after_eight_seconds()
    {
        var alert = Spawn(new AlertPanel { slideOffset = new Vector2(-500, 0) });
        // A click follows the flag as it stands: while isVisible is false the panel stays at 0,
        // and once it is true the panel slides to its offset.
        alert.OnClick();
        RunSeconds(1);
        Assert.Equal(0, alert.Transform.AnchoredPosition.X);

        alert.isVisible = true;
        alert.OnClick();
        // A second click does not cut the stay short: 7.9 s later the panel is still fully out,
        // and by 8.6 s it has slid back and cleared the flag.
        alert.OnClick();
        RunSeconds(7.9);
        Assert.Equal(-500, alert.Transform.AnchoredPosition.X);

        RunSeconds(0.7);
        Assert.Equal((false, 0), (alert.isVisible, alert.Transform.AnchoredPosition.X));

        alert.Slide(visible: true);
        RunSeconds(1);
        // Withdraw puts the panel back at once, without a slide, and the frame after it shows that
        // no movement is left running.
        alert.Withdraw();
        Assert.Equal((false, 0), (alert.isVisible, alert.Transform.AnchoredPosition.X));
        RunFrames(1);
        Assert.Equal(0, alert.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void A_held_alert_stays_until_its_release_and_then_for_its_full_time()
    {
        var alert = Spawn(new AlertPanel { slideOffset = new Vector2(-500, 0) });
        alert.Hold(true);
        alert.Slide(visible: true);
        // Holding twice still takes only one release, so holds do not add up.
        alert.Hold(true);
        RunSeconds(30);
        Assert.Equal((true, -500), (alert.isVisible, alert.Transform.AnchoredPosition.X));

        // The eight seconds count from the release, not from the showing 30 s earlier.
        alert.Hold(false);
        RunSeconds(7.9);
        Assert.True(alert.isVisible);
        RunSeconds(0.2);
        Assert.False(alert.isVisible);

        // A hold ends with the panel: shown again, it leaves on time.
        alert.Slide(visible: true);
        alert.Hold(true);
        alert.Slide(visible: false);
        alert.Slide(visible: true);
        RunSeconds(8.1);
        Assert.False(alert.isVisible);
    }

    /// <summary>
    /// The panel starts at 960. A drag of 400 to the left ends at 560 and counts as out; one to the
    /// right is held at 960 and does not.
    /// </summary>
    [Theory]
    [InlineData(-400, 560, true)]
    [InlineData(400, 960, false)]
    public void A_dragged_panel_goes_no_further_right_than_its_start(float byX, float finalX, bool droppedOut)
    {
        // Null tells a callback that never ran from one that reported false.
        bool? reported = null;
        var panel = Show(Tile("panel", 0).With(new DraggableObj { endCb = Dropped }));
        var target = panel.ScreenRect.Center + new Vector2(byX, 0);

        InputFeed.PointerDown(panel.ScreenRect.Center);
        InputFeed.PointerMove(target);
        InputFeed.PointerUp(target);
        RunFrames(4);

        Assert.Equal((finalX, droppedOut), (panel.Transform.Position.X, reported));

        IEnumerator Dropped(bool isOut)
        {
            reported = isOut;
            yield break;
        }
    }

    [Theory]
    [InlineData("https://clinic.example/privacy", 1)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("calc.exe", 0)]
    public void A_link_opens_web_pages_only(string link, int opened)
    {
        var browser = new Tarvo.Simulator.SimulatedBrowser();
        Tablet.Browser = browser;

        new LinkButton().OpenLink(link);

        Assert.Equal(opened, browser.Opened.Count);
    }

    [Fact]
    public void Each_text_effect_moves_the_letters_on_screen()
    {
        var (still, wavy) = (new characterTextEffect(), new Text());
        Behaviour[] effects =
        [
            new characterTextEffect { wobble = true }, new verticesTextEffect { stomp = true }, new wordTextEffects { wobble = true },
            new WavyText { textComponent = wavy },
        ];

        // An effect with no flag set must give two equal pictures; this shows that the differences
        // below come from the effects and not from the drawing.
        Assert.Single(TwoFrames(still, new Text()).Distinct());
        // WavyText moves the text named in its textComponent, so that same object has to be the
        // one shown.
        Assert.All(effects, effect => Assert.Equal(2, TwoFrames(effect, effect is WavyText ? wavy : new Text()).Distinct().Count()));

        List<string> TwoFrames(Behaviour effect, Text text)
        {
            text.Value = "ab cd";
            var label = Show(Tile("label", 0).With(text, effect).Set<Image>(image => image.Color = Color.Black));
            // The elements are evaluated in order, so the two pictures are taken 0.3 s apart.
            List<string> frames = [Pixels(), Pixels()];
            // Removed so that the next effect is drawn without this label's letters.
            label.DestroyNow();
            return frames;
        }

        string Pixels()
        {
            RunSeconds(0.3);
            using var bitmap = new SkiaSharp.SKBitmap(Display.Width, Display.Height);
            using var surface = new SkiaSharp.SKCanvas(bitmap);
            Renderer.Draw(surface);
            // A hash stands in for the whole picture, so that two frames can be compared as short
            // strings.
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.GetPixelSpan()));
        }
    }

    private static SceneObject Words(string name) => new SceneObject(name).With(new Text());

    /// <summary>A square that takes taps, so many places to the right of its parent's middle.</summary>
    private static SceneObject Tile(string name, int place)
    {
        var tile = new SceneObject(name).With(new Image());
        // At 100 wide and 200 apart, neighbouring tiles leave a gap of 100, and a tap in the
        // middle of one misses the next.
        tile.Transform.Size = new Vector2(100);
        tile.Transform.AnchoredPosition = new Vector2(200 * place, 0);
        return tile;
    }

    private SceneObject Show(SceneObject piece)
    {
        canvas.AddChild(piece);
        RunFrames();
        return piece;
    }

    private void Tap(Component target)
    {
        InputFeed.Tap(target.Object.ScreenRect.Center);
        // Lets the tap be processed before the test looks at its outcome.
        RunFrames(3);
    }
}
