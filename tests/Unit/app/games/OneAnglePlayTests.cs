using Aldimor.Games.Balls;
using Aldimor.Games.Cart;
using Aldimor.Games.Drawbridge;

namespace Tarvo.Tests;

/// <summary>How the cart, ball and castle games judge what the cart meets, what reaches a basket and who reaches the moat.</summary>
public sealed class OneAnglePlayTests : GameTest
{
    [Fact]
    public void A_crash_costs_a_crystal_and_a_share_of_the_progress_and_puts_the_cart_on_the_track_that_goes_on()
    {
        var game = Play<CartGameManager>("Cart-P");
        var actor = game.cart.Require<CartActor>();
        var loads = game.cart.Child("cristalSprites").Children;
        int Load() => Assert.Single(loads.Index(), load => load.Item.IsActiveSelf).Index;
        for (var crystal = 0; crystal < 7; crystal++)
            actor.cristalCollisionCallback!(new SceneObject(CartActor.Crystal));
        Assert.Equal(5, Load());

        RunFrames(1);
        var progress = game.GameLogic.repetitionPerc;
        var block = game.trailsContiner.Children.SelectMany(trail => trail.Child("colliders").Children).First();
        actor.blocksCollisionCallback!(block);
        RunFrames(1);
        Assert.Equal(4, Load());
        Assert.Equal(progress - 1 / 15f, game.GameLogic.repetitionPerc, precision: 5);
        Assert.Equal(CartPiece.X(new CartPiece(block.Parent!.Parent!.Name).exitIndex), game.cart.Transform.Position.X);

        for (var crash = 0; crash < 6; crash++)
            actor.blocksCollisionCallback!(block);
        Assert.Equal(0, Load());
    }

    /// <summary>
    /// Two forks that both lead on one lane to the right, with the pointer turned to the right so many units of track before the first
    /// and held there: well before its decision area, or inside it shortly before the fork. Either way the cart is on the next lane
    /// just past the first fork, before the rocks of the lane that it left, and takes the second fork too.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(2)]
    public void An_angle_held_across_two_forks_to_the_right_takes_them_both(float unitsBeforeTheFork)
    {
        var game = Play<CartGameManager>("Cart-P");
        game.pieces = [new("E3U3_00100"), new("E3U4_00110"), new("E4U5_00011"), new("E5U5_00001")];
        game.StartGame();
        RunUntil(() => game.Ahead is { Name: "E3U4_00110" } && ForkAhead(game, game.Ahead) < unitsBeforeTheFork);
        var first = game.Ahead!;
        Hold(new Vector2(30, 0), seconds: 0);
        RunUntil(() => ForkAhead(game, first) < -1);
        var pastTheFirst = game.currentSlotOn;
        RunSeconds(8);

        Assert.Equal((4, 5, 1), (pastTheFirst, game.currentSlotOn, game.correct));
    }

    [Fact]
    public void Two_right_balls_in_one_frame_score_once_but_both_count_towards_the_goal()
    {
        var game = EmptyCourt();
        Drop(game, BallChecker.Football, into: game.ballcheckers[0], count: 2);
        Assert.Equal((50, 2 / 15f), (game.GameLogic.score, game.GameLogic.repetitionPerc));
    }

    [Fact]
    public void A_ball_that_lands_during_an_exchange_is_judged_by_the_old_kind()
    {
        var game = EmptyCourt();
        var basket = game.ballcheckers[0];
        basket.Swap(BallChecker.Basketball);
        Drop(game, BallChecker.Football, into: basket);
        Assert.Equal((1, 0, BallChecker.Football), (basket.rightBalls, basket.wrongBalls, basket.wantedTag));

        RunSeconds(3);
        Drop(game, BallChecker.Football, into: basket);
        Assert.Equal((1, 1, BallChecker.Basketball), (basket.rightBalls, basket.wrongBalls, basket.wantedTag));
    }

    [Theory]
    [InlineData(BowMan.Enemy, "moat", 50, 1)]
    [InlineData(BowMan.Friend, "moat", -50, 0)]
    [InlineData(BowMan.Enemy, "gate", -50, 0)]
    [InlineData(BowMan.Friend, "gate", 50, 1)]
    public void A_walker_wins_or_loses_its_points_once_where_it_ends(string tag, string trigger, int points, int correct)
    {
        var game = Play<DrawbridgeGameHandler>("Drawbridge-P");
        var walker = game.spawner.Object.AddChild(game.spawner.Spawnable.Select(make => make()).First(made => made.Tag == tag));
        walker.Transform.Position = game.Object.FindDescendant(trigger)!.Transform.Position;
        RunSeconds(1);

        Assert.Equal((points, correct), (game.GameLogic.score, game.correct));
        Assert.Equal(trigger == "moat", walker.Require<BowMan>().IsFalling);
    }

    [Fact]
    public void Every_walker_is_gone_in_the_frame_in_which_the_game_ends()
    {
        var game = Play<DrawbridgeGameHandler>("Drawbridge-P");
        RunUntil(() => game.spawner.Object.Children.Count > 0);
        game.GameLogic.exitingGame = true;
        RunFrames(1);
        Assert.Empty(game.spawner.Object.Children);
    }

    /// <summary>The right one of the tutorial's marks, beyond the end of the plank that a tilt to the right lowers.</summary>
    [Theory]
    [InlineData(44, false)]
    [InlineData(56, true)]
    public void A_tilt_mark_stands_at_the_angle_that_the_tutorial_asks_for_and_is_ticked_once_the_plank_passes_it(float degrees, bool ticked)
    {
        var game = EmptyCourt();
        Hold(new Vector2(degrees, 0), seconds: 1);
        game.Tutorial(BallsTutorial.Moving);
        RunFrames();

        var mark = game.tiltMarks.Object.Children[1];
        var pivot = game.divider.Transform.Position;
        var along = game.divider.Transform.Right;
        var lowEnd = along.Y < 0 ? along : -along;
        var toMark = Vector3.Normalize(mark.Transform.Position - pivot);
        Assert.True(toMark.X > 0 && lowEnd.X > 0);
        Assert.Equal(ticked, -lowEnd.Y > -toMark.Y);
        Assert.Equal(ticked, mark.Require<WorldSprite>().Art == ReachMarks.Tick);
        Assert.Equal(BallsGameManager.TutorialDegrees, MathF.Asin(-toMark.Y) * Maths.RadiansToDegrees, 0.01f);
    }

    /// <summary>Without the ball that the start shoots, which could land anywhere.</summary>
    private BallsGameManager EmptyCourt()
    {
        var game = Play<BallsGameManager>("Balls-P");
        game.balls.ForEach(ball => ball.Destroy());
        return game;
    }

    /// <summary>How far the fork of a piece on the track is ahead of the cart, in units.</summary>
    private static float ForkAhead(CartGameManager game, CartPiece piece) =>
        game.trailsContiner.Children.Single(child => child.Get<CartTrail>()?.Piece == piece).Transform.Position.Y + CartPiece.ForkY
        - game.cart.Transform.Position.Y;


    private void Drop(BallsGameManager game, string kind, BallChecker into, int count = 1)
    {
        for (var ball = 0; ball < count; ball++)
            game.divider.Parent!.AddChild(game.ballsTemplates[Array.IndexOf(BallChecker.Kinds, kind)]()).Transform.Position = into.Transform.Position;
        RunFrames(2);
    }
}
