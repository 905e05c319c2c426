/*
 * Checks the small parts of the home screen: the timeline, stored toggles, the return from a ring
 * session, the side menu and the dashboard. Each test prepares shared state such as Engine, User
 * or ConnectSensor first, then adds the widget to the stage and reads what it shows. Where a
 * widget works with a delay, the test moves the clock itself, and the chosen times lie on either
 * side of that delay.
 */
namespace Tarvo.Tests;

public sealed class HomeWidgetTests : ActivityTest
{
    [Fact]
    public void The_timeline_counts_groups_and_minutes_from_the_current_activity()
    {
        // Index 2 is the 125 s activity of group 1. From there groups 1, 2 and 3 remain, with 125
        // + 50 + 45 + 60 = 280 s, shown as 5 minutes. The whole session is 400 s, shown as 7.
        foreach (var (group, time) in new[] { (0, 60), (0, 60), (1, 125), (2, 50), (2, 45) })
        {
            var exercise = Exercise.exerFactory(null, KneeLift);
            (exercise.group, exercise.time) = (group, time);
            Engine.activities.Add(exercise);
        }
        // The jump's 60 s matter to both totals: without them 220 s would show as 4 and 340 s as
        // 6.
        Engine.activities.Add(Jumps(group: 3, seconds: 60));
        Engine.currActIndex = 2;

        var root = Stage.Add(Kit.Root("Canvas", TimelineScreen.Progress(), TimelineScreen.Duration(out _)));

        var timeline = root.GetInChildren<PlanExercisesTimelineProgress>()!;
        Assert.Equal(("3", "5"), (timeline.exercisesNum.Value, timeline.minutesNum.Value));
        Assert.Equal([false, true, true, true], timeline.ExercisesCirclesRoot.Children.Select(circle => circle.Child("ToDo").IsActive));
        Assert.Equal([false, true, false, false], timeline.ExercisesCirclesRoot.Children.Select(circle => circle.Child("ToDo/Now").IsActive));
        // Progress counts groups and not activities: one of four is done, although two of six
        // activities are.
        Assert.Equal(1 / 4f, timeline.progressBar.FillAmount, 0.001);
        Assert.Equal("7", root.FindDescendant("SessionLengthValue")!.Require<Text>().Value);
    }

    /// <summary>
    /// 30 s is half a minute, which rounding to the even neighbour would turn into 0. Only a true 0
    /// shows "0", and the words follow the number shown: singular for 1, plural for 0.
    /// </summary>
    [Theory]
    [InlineData(30, "1", "TIMELINE_MINUTE_LEFT")]
    [InlineData(0, "0", "TIMELINE_MINUTES_LEFT")]
    public void A_last_half_minute_is_not_told_as_no_minutes(int seconds, string minutes, string words)
    {
        var exercise = Exercise.exerFactory(null, KneeLift);
        exercise.time = seconds;
        Engine.activities.Add(exercise);

        var root = Stage.Add(Kit.Root("Canvas", TimelineScreen.Progress()));
        RunFrames();

        Assert.Equal(minutes, root.GetInChildren<PlanExercisesTimelineProgress>()!.minutesNum.Value);
        Assert.Equal(words, root.FindDescendant("MinutesLeftText")!.Require<Translation>().code);
    }

    [Fact]
    public void A_toggle_is_stored_once_for_each_patient()
    {
        // Patient 7 comes twice, each time with a new saver, so the last pass must update the
        // stored row and not add a third.
        foreach (var (patient, isOn) in new[] { ("7", true), ("8", false), ("7", true) })
        {
            User.id = patient;
            var saver = Spawn(new ToggleStateSaver { code = "AdvPage" });
            RunFrames();
            saver.RememberValue(isOn);
        }

        var rows = Db.Get("toggles", ["patient_ID", "isEnabled"], null, "patient_ID");
        Assert.Equal(["7 True", "8 False"], rows.Select(row => string.Join(' ', row.Values)));
    }

    [Theory]
    [InlineData("aerobic", "", false)]
    [InlineData("tarvo", "tarvo", true)]
    public void Coming_home_lets_go_of_the_ring_after_a_ring_session_only(string session, string after, bool ringStays)
    {
        ConnectSensor.sessionOftype = session;
        // A bare object without a ring component: its name is all there is to find it by.
        var ring = Stage.Add(new SceneObject("O2RingDevice"));

        Spawn(new EvalBack());
        RunSeconds(3.7);

        // The variable still refers to the object after its removal, so Alive is what tells
        // whether it is on the stage.
        Assert.Equal((after, ringStays), (ConnectSensor.sessionOftype, ring.Alive() != null));
    }

    [Fact]
    public void The_side_menu_marks_the_entry_pressed_and_folds_away_half_a_second_after_the_first_but_for_sending_data()
    {
        var menu = new MainMenuPage();
        Stage.Add(Kit.Root("Canvas", MainMenuScreen.Build(menu, settings: () => { }, help: () => { }, lessons: () => { }, signOut: null)));
        SceneObject[] entries = [menu.sendDataButton, menu.settingsButton, menu.infoButton, menu.videoLesonButton];
        // Writes one sign per entry in the order of the array, x where the label is black, which
        // is how a pressed entry looks.
        string Marks() => string.Join(' ', entries.Select(entry => entry.Child(1).Require<Text>().Color == Color.Black ? "x" : "-"));

        menu.onMenuButtonPressed();
        menu.onSendDataPressed();
        RunSeconds(1);
        // A second after the press the menu is still open, as sending data does not fold it.
        Assert.Equal((true, "x - - -"), (menu.mainContainerPanel.IsActiveSelf, Marks()));
        Assert.Equal(Color.Hex("#FFD100"), menu.sendDataButton.Require<Image>().Color);

        menu.onSettingsPressed();
        RunSeconds(0.3);
        // Pressed 0.3 s after settings, this moves the mark but does not restart the delay: the
        // menu is closed at 0.6 s, whereas a restarted half second would end at 0.8 s.
        menu.onInfoPressed();
        Assert.Equal("- - x -", Marks());
        RunSeconds(0.3);
        Assert.Equal((false, "- - - -"), (menu.mainContainerPanel.IsActiveSelf, Marks()));
    }

    [Fact]
    public void The_dashboard_page_finds_its_texts_and_buttons()
    {
        var root = Stage.Add(Kit.Root("Canvas", DashboardPageScreen.Build()));

        // No frame runs between this call and the check, so init must have finished its work when
        // it returns.
        root.GetInChildren<DashboardPage>()!.init();

        Assert.Equal("PROGRESS_HINT", root.FindDescendant("progressSubtitle")!.Require<Text>().Value);
    }

    /// <summary>A jump exercise, whose planned seconds are its own and not the activity's.</summary>
    private static DynamicExercise Jumps(int group, int seconds)
    {
        // Both rows must be stored before the constructor call below, which looks them up by code.
        // The seconds go into time_easy, which applies because the plan row sets the difficulty to
        // easy.
        Db.Insert("used_exercises", new() { ["code"] = "JUMP", ["repetition_easy"] = 10, ["time_easy"] = seconds, ["sign"] = 1 });
        Db.Insert("jump_exercises", new() { ["code"] = "JUMP", ["input_type"] = "Accelerometer", ["input_component"] = "x" });
        // The group travels as "sorting", which places the exercise in the timeline.
        var row = new Dictionary<string, string>
        {
            ["sorting"] = DbText.Of(group),
            ["division"] = "1",
            ["sets"] = "1",
            ["difficulty"] = "easy",
            ["side"] = "none",
            ["show_side"] = "0",
        };
        return new DynamicExercise("JUMP", new JumpPage(), ExerciseCatalogue.Row("JUMP"), new DbRow(row), ExerciseCatalogue.JumpRow("JUMP"));
    }
}
