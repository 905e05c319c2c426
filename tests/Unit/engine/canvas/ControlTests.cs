/*
 * Works each control as a user would, by taps, drags and keys, and checks what its callbacks
 * report. Most tests build a control whose callback adds a line to one shared list, act through
 * the helpers of CanvasTest, then compare the whole list, so a missing, extra or misplaced event
 * fails. Text fields go through ShowField, which gives them a label and the focus before anything
 * is typed.
 */
using System.Globalization;

namespace Tarvo.Tests;

public class ControlTests : CanvasTest
{
    /// <summary>
    /// What the callbacks reported, in order. xUnit makes a new instance for each test, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void A_tap_is_seen_over_two_frames_however_quick_it_was()
    {
        // Both taps are queued before any frame runs. They must come out one after the other, two
        // frames each, and leave the fifth frame without a touch.
        InputFeed.Tap(new Vector2(5, 6));
        InputFeed.Tap(new Vector2(5, 6));
        for (var frame = 0; frame < 5; frame++)
        {
            RunFrames();
            heard.Add(string.Concat(Input.Touches.Select(touch => touch.Phase)));
        }
        Assert.Equal(["Began", "Ended", "Began", "Ended", ""], heard);
    }

    [Fact]
    public void A_button_is_clicked_unless_it_is_left_disabled_locked_or_covered()
    {
        var (group, button) = (new CanvasGroup(), NewButton("go").Size(200));
        Show(new SceneObject("page", button).With(group), Plate("cover").With(new CanvasGroup { BlocksPointer = false }).Fill());
        Tap(button);
        Assert.Single(heard);

        // The drag starts on the button but ends 300 away from its centre, well past its edge at
        // 100, so letting go there is no click.
        Drag(button.ScreenRect.Center, new Vector2(300, 0));
        button.Require<Button>().Interactable = false;
        Tap(button);
        (button.Require<Button>().Interactable, group.Interactable) = (true, false);
        // Each step lifts the last obstacle before setting the next, so only one thing at a time
        // can stop the click: here the locked group, then the cover.
        Tap(button);
        (group.Interactable, Stage.Find("cover")!.Require<CanvasGroup>().BlocksPointer) = (true, true);
        Tap(button);
        Assert.Single(heard);
    }

    [Fact]
    public void Dragging_a_list_scrolls_without_clicking_and_springs_back_from_its_end()
    {
        var rows = new SceneObject("rows", Enumerable.Range(0, 500).Select(i => NewButton($"row{i}").Height(100))).Column().Dock(Edge.Top);
        var view = new ScrollView { Content = rows };
        Show(new SceneObject("view", rows).With(view).Size(600));

        Drag(Canvas.Screen.Center, new Vector2(0, -300), release: false);
        // Pulled 300 past its start, the list follows by only part of the way, and once let go it
        // returns to 0.
        Assert.InRange(view.Offset, -200, -100);
        InputFeed.PointerUp(Input.PointerPosition);
        RunSeconds(1);
        Assert.Equal(0, view.Offset, 0.02f);

        Drag(Canvas.Screen.Center, new Vector2(0, 300));
        RunSeconds(4);
        // The drag itself accounts for 300; the rest is the list running on after the release.
        Assert.InRange(view.Offset, 500, 1500);
        Assert.Empty(heard);

        view.Fraction = 1;
        InputFeed.Wheel(new Vector2(0, 1));
        RunFrames();
        Tap("row497");
        Tap("row499");
        // The end lies at 500 × 100 - 600 = 49,400 and one notch of the wheel goes back 120. The
        // view then shows 49,280 to 49,880, so row 497 can be tapped but row 499, which starts at
        // 49,900, is out of view and hears nothing.
        Assert.Equal(49_400 - 120, view.Offset, 0.02f);
        Assert.Equal(["row497"], heard);
    }

    [Fact]
    public void Tab_passes_over_what_a_tap_could_not_reach()
    {
        Show(
            new SceneObject("row", NewButton("a").Flex(), NewButton("off").Set<Button>(off => off.Interactable = false).Flex(),
                NewButton("b").Flex(), NewButton("under").Flex())
                .Row().Fill(),
            Plate("cover").Dock(Edge.Right, 480));
        // The cover hides the last quarter of the row, and with it "under". Focus goes to a, skips
        // the disabled button to b, wraps round to a, and Shift+Tab takes it back to b. Enter
        // clicks whichever has the focus.
        foreach (var keys in (Key[][])[[Key.Tab], [Key.Tab], [Key.Tab], [Key.Shift, Key.Tab]])
        {
            Press(keys);
            Press(Key.Enter);
        }
        Assert.Equal(["a", "b", "a", "b"], heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var group = new ToggleGroup();
        SceneObject Choice(string name) =>
            new SceneObject(name).With(new Toggle { Group = group, Changed = on => heard.Add($"{name} {on}") }).Flex();
        Show(new SceneObject("choices", Choice("a"), Choice("b")).With(group).Row().Fill());

        // Choosing b switches a off first. The second tap on b reports nothing, because the toggle
        // that is on stays on.
        Array.ForEach(["a", "b", "b"], Tap);
        Assert.Equal(["a True", "a False", "b True"], heard);
    }

    [Fact]
    public void A_slider_follows_a_drag_in_whole_steps()
    {
        var fill = Plate("fill").Fill();
        var slider = new Slider { Max = 10, WholeNumbers = true, Fill = fill };
        Show(new SceneObject("slider", fill).With(slider).Size(1000, 88).At(Anchor.BottomLeft));

        // The pointer ends at x = 670 of 1000, which is 6.7 and rounds to 7, and the fill follows
        // the rounded value. It also ends far above the slider, which must not break the drag.
        Drag(new Vector2(100, 40), new Vector2(570, 300));
        Assert.Equal((7, 700), (slider.Value, MathF.Round(fill.ScreenRect.Width)));
    }

    [Fact]
    public void A_field_edits_at_its_caret_and_ends_with_Enter()
    {
        var field = ShowField(new InputField { EditEnded = text => heard.Add($"{text} {Input.WentDown(Key.Enter)}") });
        Type("caffè 😀");
        // Backspace takes the emoji whole, though it is two chars. The word selection then
        // includes the space after the word, so cutting and pasting it behind "un " gives "un
        // caffè " with its final space.
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Control, Key.Shift, Key.Right);
        Press(Key.Control, Key.X);
        Type("un ");
        Press(Key.Control, Key.V);
        Press(Key.Enter);

        Assert.Equal(["un caffè  True"], heard);
        Assert.False(field.IsFocused || Input.WantsText);
    }

    /// <summary>
    /// Characters that do not fit are dropped one by one: a line break, a second minus sign, a
    /// second decimal point, spaces in an address. A decimal comma is kept as a point, and a limit
    /// of 0 means none.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Any, 4, "a\nb<c>", "ab<c")]
    [InlineData(InputKind.Integer, 0, "-1a-2.5", "-125")]
    [InlineData(InputKind.Decimal, 0, "72,5.1", "72.51")]
    [InlineData(InputKind.Email, 0, " a@b.it ", "a@b.it")]
    public void A_field_takes_only_its_kind_up_to_its_limit(InputKind kind, int limit, string typed, string kept)
    {
        var field = ShowField(new InputField { Kind = kind, Limit = limit });
        Type(typed);
        Assert.Equal((kept, kept), (field.Value, field.Label!.Plain));
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = ShowField(new InputField { IsPassword = true });
        Input.Clipboard = "before";
        Type("secret");
        // Copy and cut are both tried on the selected text. The clipboard keeps its old content,
        // and the cut removes nothing either.
        Press(Key.Control, Key.A, Key.C, Key.X);
        Assert.Equal(("secret", "••••••", "before"), (field.Value, field.Label!.Plain, Input.Clipboard));
    }

    [Fact]
    public void A_dropdown_opens_at_its_choice_and_closes_with_a_pick_or_with_its_page()
    {
        var dropdown = new Dropdown { Options = [.. Enumerable.Range(0, 30).Select(i => $"No. {i}")], Index = 20 };
        Show(new SceneObject("pick").With(dropdown).Size(400, 88).At(Anchor.BottomRight));

        // Option 19 can be tapped straight away only because the list opens scrolled to the
        // current choice, 20.
        Array.ForEach(["pick", "option19"], Tap);
        Assert.Equal(("No. 19", false), (dropdown.Chosen, dropdown.IsOpen));

        Tap("pick");
        dropdown.Object.SetActive(false);
        RunFrames();
        // Inactive objects are searched too, so a list that was merely hidden would be found.
        Assert.Null(Stage.Find("DropdownList", includeInactive: true));
    }

    [Fact]
    public void A_date_is_picked_by_year_month_and_day_within_the_limits()
    {
        DateTime? picked = null;
        DatePicker.Show(new DateTime(2026, 3, 2), CultureInfo.GetCultureInfo("it-IT"), date => picked = date,
            latest: new DateTime(2026, 3, 2));
        RunFrames();

        // The first "next" and "day3" lie after the latest date and must do nothing, leaving the
        // picker open. The way then leads through January 2020 to February, whose 29th exists only
        // in a leap year.
        Array.ForEach(["next", "day3", "years", "year2020", "month1", "next", "day29"], Tap);
        Assert.Equal(new DateTime(2020, 2, 29), picked);
        Assert.Null(Stage.Find("DatePicker"));
    }

    private SceneObject NewButton(string name) => Plate(name).With(new Button { Clicked = () => heard.Add(name) });

    /// <summary>
    /// The field gets its label once both are on the canvas, and the tap gives it the focus that
    /// typing needs.
    /// </summary>
    private InputField ShowField(InputField field)
    {
        Show(new SceneObject("field", Words("").Ref(out Text label).Fill()).With(field).Size(600, 88));
        field.Label = label;
        Tap(field.Object);
        return field;
    }
}
