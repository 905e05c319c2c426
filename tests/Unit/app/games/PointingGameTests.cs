/*
 * Steers the games by holding sensor angles for a time, then reads their objects, score and
 * progress. Play has to come before Hold, because it sets up the movement through which Hold turns
 * angles into a pose. AnglesFor goes the other way round, from a place in the world to the angles
 * that point there. Where steering alone would not bring about an event, a test moves the rabbit
 * or the ghost, or sets the tutorial's state itself.
 */
using Aldimor.Games.Constellation;
using Aldimor.Games.Memory;
using Aldimor.Games.Monsters;
using Aldimor.Games.Rabbit;

namespace Tarvo.Tests;

/// <summary>What a flawless run of the pairs, rabbit and star games does not show: through the sensor, without pages.</summary>
public sealed class PointingGameTests : GameTest
{
    /// <summary>Each maps the angles linearly: the pairs' ±50° onto 16 by 8 units, the stars' ±40° onto 14 by 10, the torch's ±50° onto 24 by 16.</summary>
    [Theory]
    [InlineData("Memory-J", 4, 1.1f)]
    [InlineData("Memory-G", 4, -1.1f)]
    [InlineData("Constellation-J", 4.375f, 2)]
    [InlineData("Monsters-J", 6, 2.2f)]
    [InlineData("Monsters-G", 6, -2.2f)]
    public void The_angles_place_the_pointer_and_only_the_glass_turns_it_upside_down(string id, float x, float y)
    {
        var pointer = id.Split('-')[0] switch
        {
            "Memory" => Play<MemoryGameHandler>(id).cursor.Transform,
            "Constellation" => Play<ConstellationGameManager>(id).sight.Transform,
            _ => Play<MonstersGameManager>(id).pointLight.Transform,
        };
        // Across, 25 of 50 is half of 8 units, so 4, and 25 of 40 on 7 units is 4.375. Upwards,
        // the expected values lie a fixed step below the plain scale: 1.6 - 0.5 for the pairs, 2.5
        // - 0.5 for the stars and 3.2 - 1 for the torch. The rows ending in G expect the same
        // height negated.
        Hold(new Vector2(25, 20), seconds: 1);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), pointer.Position.XY), 0, 0.1f);
    }

    [Fact]
    public void A_card_opens_after_two_seconds_and_a_mismatch_turns_back()
    {
        var game = Play<MemoryGameHandler>("Memory-J");
        var cards = game.board.GetAllInChildren<MemoryCard>();
        var (first, second) = (cards[0], cards.First(card => card.cardIndex != cards[0].cardIndex));
        // The checks below want exactly 180 and 0 at this odd speed too, so a turn has to end on
        // its target and not a step past it.
        second.RotationSpeed = 1111;

        // Just short of the two seconds, so the card must not have begun to turn; the 1.5 seconds
        // after it cover the rest of the dwell and the whole turn.
        Hold(game.AnglesFor(first.Transform.Position.XY), seconds: 1.8);
        Assert.Equal(0, first.Degrees);
        RunSeconds(1.5);
        Assert.Equal(180, first.Degrees);

        Hold(game.AnglesFor(second.Transform.Position.XY), seconds: 3);
        // The pointer leaves the second card. The mismatched pair must still lie open 2.5 seconds
        // later and be closed, with no turn left running, after two more.
        Hold(new Vector2(60, 0), seconds: 2.5);
        Assert.Equal((180, 180), (first.Degrees, second.Degrees));
        RunSeconds(2);
        Assert.All(cards, card => Assert.Equal((0, 0), (card.Degrees, card.flipping)));
        Assert.Equal(0, game.GameLogic.score);
    }

    [Fact]
    public void Each_trap_costs_points_and_holds_the_rabbit_a_second_longer()
    {
        var game = Play<RabbitGameManager>("Rabbit-J");
        var traps = game.Scenario.Child("traps").Children.Where(trap => trap.IsActive).ToList();
        foreach (var (index, trap) in traps.Take(2).Index())
        {
            game.rabbit.Transform.Position = trap.Transform.Position;
            // Brackets the time in the trap: the first lets go between 1.9 and 2.3 seconds, the
            // second between 2.9 and 3.3. The sensor is turned aside throughout, so only the trap
            // keeps the rabbit in place.
            Hold(new Vector2(-40, 0), seconds: 1.9 + index);
            Assert.InRange(Vector3.Distance(trap.Transform.Position, game.rabbit.Transform.Position), 0, 0.1f);
            RunSeconds(0.4);
            Assert.False(trap.IsActive);
            // Once free, the rabbit has moved a little towards smaller x, which shows that the
            // held angle steers it again.
            Assert.InRange(trap.Transform.Position.X - game.rabbit.Transform.Position.X, 0.2f, 0.4f);
        }

        Assert.Equal((-160, 0), (game.GameLogic.score, game.GameLogic.repetitionPerc));
    }

    /// <summary>The light is held at the side, where no shelf stands; the ghost is brought to it, as if it had drifted there.</summary>
    [Fact]
    public void The_ghost_takes_dwell_in_the_tutorial_but_points_only_in_play()
    {
        var game = Play<MonstersGameManager>("Monsters-G", start: false);
        var tutorial = Stage.Find<GameTutorial>(includeInactive: true)!;
        tutorial.popUpIndex = 2;
        tutorial.howToPlay.SetActive(true);
        Hold(new Vector2(-50, 0), seconds: 1.5);
        Assert.True(game.ghost.Object.IsActive);
        Strike();
        Assert.Equal((0, 0), (game.GameLogic.score, game.RtLogic.score));
        Assert.DoesNotContain(Floaters(), text => text.StartsWith('-'));

        // Leaves the tutorial for play. The score is read again before the second strike, so that
        // the points found afterwards can only come from that strike.
        tutorial.Skip();
        RunUntil(() => game.initialized, seconds: 10);
        Assert.Equal(0, game.GameLogic.score);
        game.ghost.Object.SetActive(true);
        Strike();
        Assert.InRange(game.GameLogic.score, -87, -50);
        // The score is kept in two places, the game's logic and the sensor's, and both must take
        // the same loss.
        Assert.Equal(game.GameLogic.score, game.RtLogic.score);
        Assert.Contains($"{game.GameLogic.score}", Floaters());

        void Strike()
        {
            var light = game.pointLight.Transform.Position;
            // Only x and y are taken from the light; the ghost keeps its own depth.
            game.ghost.Transform.Position = light with { Z = game.ghost.Transform.Position.Z };
            RunFrames(2);
            Assert.Equal(Monster.NoTag, game.ghost.Object.Tag);
            // The cone shows the dwell, so a strike in the tutorial is seen to work although it
            // changes no score.
            Assert.True(game.pointLight.Angle < 32, $"The light's cone is {game.pointLight.Angle}°, as if the ghost had taken no dwell.");
        }

        static IEnumerable<string> Floaters() => Stage.FindAll<WorldText>().Select(text => text.Text);
    }

    [Fact]
    public void A_star_that_is_touched_holds_the_sight_and_counts_once()
    {
        var game = Play<ConstellationGameManager>("Constellation-J");
        var star = game.LitMarker!.Transform.Position;
        // Zero seconds only sets the pose, so that RunUntil can stop at the first frame in which
        // the star holds the sight.
        Hold(game.AnglesFor(star.XY), seconds: 0);
        RunUntil(() => game.sight.isSettingPosition);
        // The sensor points to a far corner, yet the sight must stay exactly on the star, which
        // does not count yet.
        Hold(new Vector2(40, -40), seconds: 0.8);
        Assert.Equal((star, 0), (game.sight.Transform.Position, game.markersDone));

        Hold(game.AnglesFor(star.XY), seconds: 3);
        // Three seconds are more than one count needs, so 50 points and one of 18 steps show that
        // the star is not counted again.
        Assert.Equal((50, 1 / 18f), (game.GameLogic.score, game.GameLogic.repetitionPerc));
    }
}
