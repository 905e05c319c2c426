/*
 * Puts walkers straight onto the triggers of the castle game and checks score, count of correct
 * answers and fall. An enemy belongs in the moat and a friend at the gate: that earns 50, the
 * reverse costs 50.
 */
using Aldimor.Games.Drawbridge;

namespace Tarvo.Tests;

/// <summary>How the castle game judges its walkers, through the sensor.</summary>
public sealed class CastleGameTests : GameTest
{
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
        // The walker stays on its trigger for a whole second, so points given more than once would
        // show.
        RunSeconds(1);

        Assert.Equal((points, correct), (game.GameLogic.score, game.correct));
        Assert.Equal(trigger == "moat", walker.Require<BowMan>().IsFalling);
    }

    [Fact]
    public void Every_walker_is_gone_in_the_frame_in_which_the_game_ends()
    {
        var game = Play<DrawbridgeGameHandler>("Drawbridge-P");
        // Waits for a walker, or the empty list below would prove nothing.
        RunUntil(() => game.spawner.Object.Children.Count > 0);
        game.GameLogic.exitingGame = true;
        RunFrames(1);
        Assert.Empty(game.spawner.Object.Children);
    }
}
