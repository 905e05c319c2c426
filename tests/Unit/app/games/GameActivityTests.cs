/*
 * Follows a patient's pose through the sensor into the logic of a game, and checks how games
 * start, end, restart and appear on their pages. `Started` creates a game and starts its logic
 * from a neutral pose, `Hold` moves the simulated patient and gives the readings a second to
 * arrive, and `Play` also updates the scene. Tests of scenes put the game into `Engine.activities`
 * and select it before they use the scene.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class GameActivityTests : ActivityTest
{
    public static TheoryData<string> WaysToHold => ["Cart-J", "Cart-P", "Lumberjack-G", "Unlocker-J", "Colors-J", "Memory-G"];

    [Theory]
    [MemberData(nameof(WaysToHold))]
    public void The_angles_that_a_player_makes_reach_the_game(string id)
    {
        var game = Started(GamePrescriptions.Find(id)!);
        foreach (var wanted in (Vector2[])[new(30, -20), new(-60, 55)])
        {
            Hold(game, wanted);
            // A game with one angle has no second to compare, so the wanted Y is kept and only X
            // can differ.
            var read =
                game.rtLogic is FrontalPlaneMovRTLogic two ? two.lastAngles : wanted with { X = ((KeyRtLogic)game.rtLogic!).lastAngle };
            Assert.InRange(Vector2.Distance(wanted, read), 0, 1);
        }
    }

    [Fact]
    public void The_first_angle_of_a_two_angle_game_counts_from_where_the_patient_was_when_its_set_began()
    {
        var game = Game.gameFactory(Base.instance.appDevMgr.devMgr, GamePrescriptions.Find("Colors-J")!);
        var logic = (FrontalPlaneMovRTLogic)game.rtLogic!;
        Hold(game, new Vector2(10, 20));
        // Starting here makes 10 the zero of the first angle, while the second stays absolute: the
        // same pose then reads (0, 20). The next set starts at 30, so holding 40 reads 10.
        logic.start(true);
        RunFrames(2);
        Assert.Equal(Vector2.Zero, logic.lastAngles);
        Hold(game, new Vector2(10, 20));
        Assert.InRange(Vector2.Distance(new Vector2(0, 20), logic.lastAngles), 0, 1);

        logic.stop(true);
        game.reset(0);
        Hold(game, new Vector2(30, 20));
        logic.start(true);
        RunFrames(2);
        Assert.InRange(Vector2.Distance(new Vector2(0, 20), logic.lastAngles), 0, 1);
        Hold(game, new Vector2(30, 20));
        Hold(game, new Vector2(40, 20));
        Assert.InRange(Vector2.Distance(new Vector2(10, 20), logic.lastAngles), 0, 1);
    }

    /// <summary>
    /// The expected values are multiples of 12 with the sign turned round: 50 gives -48 and -30
    /// gives 24. 175 ends at 180, which on a dial is the same place as -180.
    /// </summary>
    [Theory]
    [InlineData(50, -48)]
    [InlineData(-30, 24)]
    [InlineData(175, 180)]
    public void The_rotary_logic_moves_in_notches(float angle, float notch)
    {
        var game = Started(GamePrescriptions.Find("Unlocker-J")! with { typology = "TYPE_ONLYHORIZONTAL" });
        Hold(game, new Vector2(angle, 0));
        Assert.Equal(notch, ((OnlyHorizontalRTLogic)game.rtLogic!).lastHorizontal);
    }

    [Fact]
    public void The_game_of_a_name_in_any_case_is_shown_alone_and_hidden_again()
    {
        Engine.activities.Add(Game.gameFactory(Base.instance.appDevMgr.devMgr, GamePrescriptions.Find("Cart-P")!));
        Engine.currActIndex = 0;
        var (cart, balls) = (Spawn(new GamesManager { repetitionsIdealDefault = 20 }, "Cart"), Spawn(new GamesManager(), "Balls"));
        var games = Spawn(new GameMgr());
        games.init();

        games.activateGame("cart");
        // "cart" has found the object named "Cart", the other game is hidden, and the default of
        // 20 repetitions has been taken over.
        Assert.Equal((true, false, cart, 20), (cart.Object.IsActiveSelf, balls.Object.IsActiveSelf, games.gameLogic, cart.repetitionsIdeal));
        games.deactivateGame();
        Assert.Equal((false, null), (cart.Object.IsActiveSelf, games.gameLogic));
    }

    [Fact]
    public void A_game_ends_once_on_the_frame_after_its_time_not_during_its_tutorial_and_again_after_a_restart()
    {
        var game = Game.gameFactory(Base.instance.appDevMgr.devMgr, GamePrescriptions.Find("Cart-P")! with { duration = 2 });
        Engine.activities.Add(game);
        Engine.currActIndex = 0;
        var scene = Spawn(new GameLogic());
        List<double> ends = [];
        EventNotification.center.addListnerOn(typeof(Activity.NextEvt), Engine, _ => ends.Add(Time.Now));
        var logic = game.rtLogic!;

        scene.reset();
        logic.onTutorial = true;
        logic.start(true);
        // Six seconds outlast the game's time, yet during the tutorial no end may be reported and
        // the logic keeps updating.
        Play(scene, seconds: 6);
        Assert.Equal((0, true), (ends.Count, logic.isUpdating));

        logic.onTutorial = false;
        var counting = Time.Now;
        Play(scene, seconds: 6);
        Assert.Equal((1, false), (ends.Count, logic.isUpdating));
        // Time is measured from the end of the tutorial, so the seconds spent in it do not count.
        // The scene goes on being updated after the end, which is how a second report would be
        // noticed.
        Assert.InRange(ends[0] - counting, game.time, game.time + 0.1);

        scene.score = 40;
        // A restart needs the scene, the game and the logic set back in turn. The list of ends is
        // kept, so the second run brings it to 2.
        scene.reset();
        game.reset(0);
        logic.start(true);
        Play(scene, seconds: 6);
        Assert.Equal((2, 0), (ends.Count, scene.score));
    }

    [Fact]
    public void A_lost_sensor_leaves_the_angle_of_a_game_where_it_was_with_one_warning()
    {
        var game = Started(GamePrescriptions.Find("Cart-P")!);
        var key = (KeyRtLogic)game.rtLogic!;
        Hold(game, new Vector2(30, 0));
        var held = key.lastAngle;

        // The device is removed while the logic is running. The patient then moves for a second,
        // over many frames, but the angle must stay exactly as it was and only one complaint may
        // be logged.
        Base.instance.appDevMgr.devMgr.close(SensorLogic.ConfiguredSensor!.Value, remove: true);
        Hold(game, new Vector2(-40, 0));

        Assert.Equal((held, true), (key.lastAngle, key.isUpdating));
        Assert.Single(Complaints, line => line.StartsWith("Exception Catched ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_game_accepts_its_own_bundle_and_refuses_an_empty_one() =>
        Assert.All(GameDefinition.All, game =>
        {
            Assert.Contains(GamePrescriptions.All, plan => plan.code == game.Name);
            game.Load(File.ReadAllText(Path.Combine(Runtime.AssetsPath, "clinic", "games", game.Asset + ".json")));
            // A bundle that names another asset must be refused.
            Assert.Throws<InvalidDataException>(() => game.Load($$"""{"asset": "not{{game.Asset}}"}"""));
        });

    [Fact]
    public void The_result_page_copies_the_game_page_and_the_profile_offers_one_plan()
    {
        var (hud, result, profile) = (GamePageScreen.Build().Inactive(), ResultGameScreen.Build(), GameProfileScreen.Build());
        Stage.Add(Kit.Root("Canvas", hud, result, profile));
        // The page is inactive, so the search has to include inactive objects. A progress of 0.7
        // must light two of the three stars, and it has to be set before `enter` copies it.
        hud.GetInChildren<MultiProgressBar>(includeInactive: true)!.setValue(0.7f);
        var page = result.Require<ResultGamePage>();
        page.init();
        page.enter(GUIMgr.Direction.Down);
        Assert.Equal([StarArt.Lit, StarArt.Lit, StarArt.Unlit], page.stars.Select(star => star.Sprite));

        RunUntil(() => profile.FindDescendant("PlanPatientBtn(Clone)") != null);
        profile.Require<GameProfile>().ClickedBtn();
        Assert.False(profile.FindDescendant("ContentPlans")!.IsActive);
        Assert.True(profile.FindDescendant("NoPlansImage")!.IsActive);
    }

    private Game Started(GamePrescription plan)
    {
        var game = Game.gameFactory(Base.instance.appDevMgr.devMgr, plan);
        // The neutral pose comes before the start because the first angle may count from wherever
        // the patient is then.
        Hold(game, Vector2.Zero);
        game.rtLogic!.start(true);
        Hold(game, Vector2.Zero);
        return game;
    }

    /// <summary>Lets the game's time pass, and the scene's game look for its end each frame.</summary>
    private void Play(GameLogic scene, double seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            RunFrames();
            scene.update();
        }
    }

    private void Hold(Game game, Vector2 angles)
    {
        var movement = ActivityMovement.Of(game);
        // The game's own movement decides which joint angles its two values stand for, and in
        // which position the sensor is worn.
        Patient.Pose(Mounting.Orientation(movement.Position, movement.ToJoint(angles), 0));
        var until = Time.Now + 1;
        RunUntil(() => Time.Now >= until);
    }
}
