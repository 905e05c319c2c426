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
            var read =
                game.rtLogic is FrontalPlaneMovRTLogic two ? two.lastAngles : wanted with { X = ((KeyRtLogic)game.rtLogic!).lastAngle };
            Assert.InRange(Vector2.Distance(wanted, read), 0, 1);
        }
    }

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
    public void Every_game_accepts_its_own_bundle_and_refuses_an_empty_one() =>
        Assert.All(GameDefinition.All, game =>
        {
            Assert.Contains(GamePrescriptions.All, plan => plan.code == game.Name);
            game.Load(File.ReadAllText(Path.Combine(Runtime.AssetsPath, "clinic", "games", game.Asset + ".json")));
            Assert.Throws<InvalidDataException>(() => game.Load($$"""{"asset": "not{{game.Asset}}"}"""));
        });

    [Fact]
    public void The_result_page_copies_the_game_page_and_the_profile_offers_one_plan()
    {
        var (hud, result, profile) = (GamePageScreen.Build().Inactive(), ResultGameScreen.Build(), GameProfileScreen.Build());
        Stage.Add(Kit.Root("Canvas", hud, result, profile));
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
        Hold(game, Vector2.Zero);
        game.rtLogic!.start(true);
        Hold(game, Vector2.Zero);
        return game;
    }

    private void Hold(Game game, Vector2 angles)
    {
        var movement = ActivityMovement.Of(game);
        Patient.Pose(Mounting.Orientation(movement.Position, movement.ToJoint(angles), 0));
        var until = Time.Now + 1;
        RunUntil(() => Time.Now >= until);
    }
}
