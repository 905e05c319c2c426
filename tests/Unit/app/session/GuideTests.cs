/*
 * Checks the guide that precedes an exercise or game: where the strap goes, when the adaptive
 * tutorial appears, how a game's calibration ends, and how a change of side is pictured. Most of
 * the tests plan activities, open the pages with the inherited Open and tap their way through.
 * They then read the scene by object names, with Strips for the places on the map and Bands for
 * the band on the figure. The side-change tests build their picture alone, without a session.
 */
using SkiaSharp;

namespace Tarvo.Tests;

public sealed class GuideTests : SessionPagesTest
{
    /// <summary>
    /// Read through Base.instance at each use, because Open assigns the guide there and the games
    /// test resets Base.
    /// </summary>
    private static VideoEnv Guide => Base.instance.videoEnv;

    [Fact]
    public void A_placement_group_opens_with_its_overview_and_each_move_of_the_sensor_is_shown()
    {
        // Two moves are hidden in these four exercises: left to right thigh, then thigh to chest.
        // The third repeats the second's place, and the fourth opens a division of its own.
        Plan("THIGH", "left");
        Plan("THIGH", "right");
        Plan("THIGH", "right");
        Plan("CHEST", "none", division: 1);
        Open(ToolsPage.Id);

        RunSeconds(1);
        Assert.Equal(["THIGHleft*", "THIGHright"], Strips());
        Look("overview");
        Tap("calibrationContinue");
        Assert.Equal(["THIGHleft*", "THIGHright"], Strips());
        Assert.Equal("THIGHleft", Assert.Single(Bands()));
        Tap("placementContinue");
        Assert.True(Shows(nameof(Repetitions)));

        // The group's overview is not repeated here: the guide goes straight to the placement,
        // with the star moved to the right thigh.
        Engine.goToNextActivity();
        Assert.Equal(["THIGHleft", "THIGHright*"], Strips());
        Assert.Equal("THIGHright", Assert.Single(Bands()));
        Tap("placementContinue");

        // The sensor stays where it is for the third exercise, so its page appears without a tap
        // on placementContinue.
        Engine.goToNextActivity();
        RunFrames(2);
        Assert.Equal((2, true), (Engine.currActIndex, Shows(nameof(Repetitions))));

        // The new division starts over with the calibration tutorial, and its map holds the trunk
        // alone, without the thighs of the group before.
        Engine.goToNextActivity();
        Assert.Equal((true, "TRUNK*"), (Shows("CalibrationTutorial"), Assert.Single(Strips())));
    }

    /// <summary>
    /// The strip's name is not always sensor plus side: a foot without a side is shown on the
    /// right, and a chest becomes TRUNK whatever its side. Wrist and arm use the picture of that
    /// arm instead of the whole body.
    /// </summary>
    [Theory]
    [InlineData("THIGH", "left", "STAND", "wholeBody", "THIGHleft*")]
    [InlineData("THIGH", "right", "SUPINE", "wholeBody", "THIGHright*")]
    [InlineData("TIBIA", "left", "SITTING", "wholeBody", "TIBIAleft*")]
    [InlineData("FOOT", "none", "STAND", "wholeBody", "FOOTright*")]
    [InlineData("CHEST", "left", "STAND", "wholeBody", "TRUNK*")]
    [InlineData("WRIST", "left", "SITTING", "leftArm", "WRISTleft*")]
    [InlineData("ARM", "right", "STAND", "rightArm", "ARMright*")]
    public void A_restart_shows_only_the_place_of_the_strap(string sensor, string side, string position, string body, string strip)
    {
        Plan(sensor, side, position);
        Engine.currActIndex = 0;
        Open(VideoEnv.Id);

        // Starts the guide directly, so no tools page or overview is tapped through before the
        // strap is read.
        Guide.setUp([true, true, true], () => { }, 0, showVideo: false);
        RunSeconds(1);

        Assert.True(Shows(body));
        Assert.Equal([strip], Strips());
        Look($"place-{sensor}-{position}");
    }

    /// <summary>
    /// Both conditions must hold: Italian with the switch at 1 goes straight to the exercise, and
    /// so does German with the switch at 0.
    /// </summary>
    [Theory]
    [InlineData("it", 0, true)]
    [InlineData("it", 1, false)]
    [InlineData("de", 0, false)]
    public void The_adaptive_tutorial_is_for_Italian_patients_who_have_not_switched_it_off(string language, int switchedOff, bool shown)
    {
        Plan();
        Db.UpdateSet("patients", new() { ["adaptive_tutorial"] = switchedOff }, new() { ["id"] = User.id });
        // The screen built here starts inactive, so Shows finds it only once the guide has
        // activated it.
        Open(ToolsPage.Id, GuideScreen.ForExercises(_ => Kit.Screen("adaptive").Inactive()));
        // Set after Open, over the German of the base constructor: the guide decides at the taps
        // below, not when the pages are built.
        Settings.language = language;

        Tap("calibrationContinue");
        Tap("placementContinue");

        Assert.Equal((shown, !shown), (Shows("adaptive"), Shows(nameof(Repetitions))));
    }

    /// <summary>The panel comes before the first exercise whatever it is; a balance exercise draws no path and searches for no angle.</summary>
    [Theory]
    [InlineData("TYPE_REP", "ADAPTIVE_TITLE", false)]
    [InlineData("TYPE_BAL", "ADAPTIVE_TITLE_OTHERS", true)]
    public void The_adaptive_tutorial_says_when_the_exercise_that_follows_has_no_path(string typology, string title, bool saysSo)
    {
        Plan(typology: typology);
        Open(ToolsPage.Id, GuideScreen.ForExercises(AdaptiveTutorialScreen.Build));
        Settings.language = "it";

        Tap("calibrationContinue");
        Tap("placementContinue");

        var tutorial = Stage.Find("AdaptiveTutorial")!.Get<AdaptiveTutorial>()!;
        // Compares the title's code instead of its displayed text, which keeps the check
        // independent of the translations.
        Assert.Equal((title, saysSo), (tutorial.title.code, Shows("adaptiveNotThis")));
        Look("adaptive-" + typology);
    }

    [Fact]
    public void Each_game_waits_for_its_own_calibration_and_a_failed_one_is_tried_again()
    {
        // Fetched before the reset below, while the present Base can still be asked for it.
        ConnectSensor.appDevMgr = Base.instance.appDevMgr;
        Base.Reset();
        var menu = Kit.Layer("MainMenu", GuideScreen.ForGames(), Kit.Screen(choiceGame.Id).With(new Choice()))
            .With(new MainMenu()).Inactive();
        // The scene with the new Base has to be running before Plan, which takes the device
        // manager from Base.instance.
        LoadScene("GamesChoice", Kit.Root("Canvas", menu), new SceneObject("Base").With(new Base()));
        RunFrames(2);
        Plan(tools: "JOYSTICK");
        Engine.currActIndex = 0;
        Base.instance.guiMgr.showPageOfMenu(VideoEnv.Id, "MainMenu");
        var ends = 0;
        Guide.gameSetUp(() => ends++);
        RunFrames(2);
        Look("game");

        Tap("startCalibration");
        Look("game-countdown");
        // Leaves time for the countdown and the calibration behind it; the callback must then have
        // run exactly once.
        RunSeconds(15);
        Assert.Equal(1, ends);

        // The second game does not inherit the first one's success: calibrationDone is false
        // again, and ends stays at 1 until its own calibration is through.
        Guide.gameSetUp(() => ends++);
        Guide.calibrate(fake: true);
        RunSeconds(5);
        Assert.Equal((1, false), (ends, Guide.calibrationDone));

        // Hands the guide a failure, the moved sensor. Without another tap it still gets to a
        // finished calibration within ten seconds, and the second callback runs.
        Guide.afterCalibCB(new SensorMoved(Settings.address));
        RunSeconds(10);
        Assert.Equal((2, true), (ends, Guide.calibrationDone));
    }

    [Fact]
    public void A_change_of_side_shows_the_strap_at_its_new_place()
    {
        var root = Stage.Add(Kit.Root("Canvas", TutorialScreens.SideChange("side", height: 300).At(Anchor.Center)));

        // Moving from right to left ends on the left, so the left shin is the one strip expected,
        // highlighted.
        root.GetInChildren<NextExerImageSensor>()!
            .SetImageAndSide(ActivityMgr.STRAP_STATE.TIBIA, NextExerImageSensor.SideToSide.RightToLeft);
        RunFrames();

        Assert.Equal(["TIBIAleft*"], Strips());
        Look("side-change");
    }

    [Theory]
    [InlineData(ActivityMgr.STRAP_STATE.THIGH, NextExerImageSensor.SideToSide.LeftToRight)]
    [InlineData(ActivityMgr.STRAP_STATE.THIGH, NextExerImageSensor.SideToSide.RightToLeft)]
    [InlineData(ActivityMgr.STRAP_STATE.TIBIA, NextExerImageSensor.SideToSide.LeftToRight)]
    [InlineData(ActivityMgr.STRAP_STATE.FOOT, NextExerImageSensor.SideToSide.RightToLeft)]
    [InlineData(ActivityMgr.STRAP_STATE.WRIST, NextExerImageSensor.SideToSide.LeftToRight)]
    [InlineData(ActivityMgr.STRAP_STATE.ARM, NextExerImageSensor.SideToSide.RightToLeft)]
    public void The_arrow_of_a_change_of_side_leads_from_the_old_place_to_the_new(ActivityMgr.STRAP_STATE strap,
        NextExerImageSensor.SideToSide direction)
    {
        var root = Stage.Add(Kit.Root("Canvas", TutorialScreens.SideChange("side", height: 600).At(Anchor.Center)));
        root.GetInChildren<NextExerImageSensor>()!.SetImageAndSide(strap, direction);
        var toLeft = direction == NextExerImageSensor.SideToSide.RightToLeft;
        // Works only after SetImageAndSide, which picks the map to show; Single fails if no active
        // object, or more than one, bears the direction's name.
        var map = root.SelfAndDescendants().Single(map => map.IsActive && map.Name == direction.ToString());
        RunFrames();
        // Both centres are measured now, before the strips are hidden for the snapshot.
        float oldPlace = map.Child("strips").Child(StrapTutorial.StripName(strap, !toLeft)).ScreenRect.Center.X,
            newPlace = map.Child("strips").Child(StrapTutorial.StripName(strap, toLeft)).ScreenRect.Center.X;
        Look($"side-change-{strap}-{direction}");

        // Alone on the canvas, what is left in the accent is the arrow.
        map.Child("body").SetActive(false);
        map.Child("strips").SetActive(false);
        RunFrames();
        using var snapshot = Renderer.Snapshot();
        using var picture = SKBitmap.FromImage(snapshot);
        SKColor accent = Colors.Accent;
        // Samples every second pixel of every second row and keeps the x of those whose three
        // channels differ from the accent by less than 24 in sum. For an arrow to the left x is
        // negated, so that larger always means further along the arrow.
        var arrow = (from y in Enumerable.Range(0, picture.Height).Where(y => y % 2 == 0)
                     from x in Enumerable.Range(0, picture.Width).Where(x => x % 2 == 0)
                     let pixel = picture.GetPixel(x, y)
                     where Math.Abs(pixel.Red - accent.Red) + Math.Abs(pixel.Green - accent.Green) + Math.Abs(pixel.Blue - accent.Blue) < 24
                     select toLeft ? -x : x).ToList();
        // The places are mirrored like the pixels: going left from 400 to 200 becomes -400 to
        // -200, and the checks below need no second version.
        var (from, to) = toLeft ? (-oldPlace, -newPlace) : (oldPlace, newPlace);

        // It begins beyond the old place and ends beyond the new one, where its head makes it heavier than its tail.
        Assert.True(arrow.Min() < from && arrow.Max() > to, $"the arrow spans {arrow.Min()} to {arrow.Max()}, the places {from}, {to}");
        // Counting pixels tells head from tail: with 100 of them before the old place, more than
        // 125 must lie beyond the new one.
        Assert.True(arrow.Count(x => x > to) > 1.25 * arrow.Count(x => x < from), $"the arrow's head is not at the new place: {arrow.Count(x => x > to)} beyond it, {arrow.Count(x => x < from)} beyond the old");
    }

    /// <summary>The bands drawn on the figure: the patient wears one sensor.</summary>
    private static List<string> Bands() =>
        Stage.AllObjects().Where(band => band.Name == "strap" && band.IsActive).Select(band => band.Parent!.Parent!.Name).ToList();

    /// <summary>The straps on show; a star marks a highlighted one.</summary>
    private static List<string> Strips() =>
        Stage.Find("strips")!.Children.Where(strip => strip.IsActive)
            .Select(strip => strip.Name + (strip.Child(0).IsActive ? "*" : "")).ToList();

    /// <summary>
    /// Blank, because the games menu needs a page under choiceGame.Id but the test never looks into
    /// it.
    /// </summary>
    private sealed class Choice : Page;
}
