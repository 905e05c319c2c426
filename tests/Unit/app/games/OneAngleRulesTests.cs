/*
 * Calls the rules of the games as plain functions of level, stars, angle or progress, without
 * playing a game; only the woodpile is put on a stage. Many rows lie close to a threshold or
 * beyond a limit, so a shifted boundary shows up as a failing row.
 */
using Aldimor.Games.Balls;
using Aldimor.Games.Cart;
using Aldimor.Games.Drawbridge;
using Aldimor.Games.Lumberjack;

namespace Tarvo.Tests;

public sealed class OneAngleRulesTests : StageTest
{
    /// <summary>
    /// The rows fit a line from -3 at zero to -11 at full reach: -35 of 70 is half way, so -7, and
    /// -80 goes no further than -70 would.
    /// </summary>
    [Theory]
    [InlineData(10, 70, -3)]
    [InlineData(-35, 70, -7)]
    [InlineData(-80, 70, -11)]
    [InlineData(-50, 50, -11)]
    public void The_tie_rod_follows_only_angles_below_zero(float angle, float reach, float y) =>
        Assert.Equal(y, DrawbridgeGameHandler.RodY(angle, reach));

    [Theory]
    [InlineData(1, 14, null)]
    [InlineData(2, 7, 14)]
    [InlineData(3, 4, 11)]
    public void Logs_harden_sooner_at_a_higher_level(int level, int twoHitsFrom, int? threeHitsFrom)
    {
        const int Goal = 21;
        var extraHits = Enumerable.Range(0, Goal).Select(chopped => AxeAndLog.ExtraHits(level, chopped, Goal)).ToList();
        // IndexOf gives the number of logs already chopped when the extra hits first reach 1 or 2.
        // It gives -1 when they never do, which is what a null in the row stands for.
        Assert.Equal((twoHitsFrom, threeHitsFrom ?? -1), (extraHits.IndexOf(1), extraHits.IndexOf(2)));
    }

    [Fact]
    public void The_woodpile_starts_a_second_column_at_the_21st_log_and_never_goes_below_none()
    {
        var pile = Stage.Add(new SceneObject("pile")).Add(new WoodStack { woodPileLog = () => new SceneObject("log") });
        pile.AddWood(22);
        pile.Explode(3);
        pile.AddWood(2);
        // By count, 22 - 3 + 2 leaves 21 logs, and index 20 is the 21st.
        Assert.Equal(0.45f, pile.Object.Children[20].Transform.Position.Y, precision: 3);
        pile.Explode(30);
        Assert.Equal(0, pile.logCount);
    }

    /// <summary>
    /// The answer depends on the one before it, so that a hand trembling at an edge does not flip
    /// lanes: 20 keeps a 1 and -20 keeps a -2, while 10 lets go. From 0, 45 still asks for one lane
    /// and 46 for two.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(20, 1, 1)]
    [InlineData(-20, -2, -2)]
    [InlineData(20.5f, 0, 1)]
    [InlineData(45, 0, 1)]
    [InlineData(46, 0, 2)]
    [InlineData(-45, 0, -1)]
    [InlineData(-75, 0, -2)]
    public void The_cart_pointer_asks_for_up_to_two_lanes_and_keeps_its_place_at_the_edge(float angle, int before, int lanes) =>
        Assert.Equal(lanes, CartGameManager.PointedLanes(angle, before));

    [Theory]
    [InlineData(1, 3, "EASY MEDIUM")]
    [InlineData(2, 0, "EASY MEDIUM")]
    [InlineData(2, 1, "EASY MEDIUM HARD")]
    [InlineData(3, 1, "MEDIUM HARD")]
    [InlineData(3, 2, "HARD")]
    public void Harder_pieces_of_track_come_with_the_stars(int level, int stars, string allowed) =>
        Assert.Equal(allowed, string.Join(' ', Enum.GetValues<TrailDifficulty>().Where(piece => CartGameManager.IsAllowed(level, stars, piece))));

    /// <summary>
    /// A counter below the goal gives one piece less than itself: 11 of 20 is 10 / 20, and 13 of 15
    /// is 12 / 15. At or past the goal the whole goal counts, less the crashes: 21 with two crashes
    /// is 18 / 20.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 20, 0.5f)]
    [InlineData(21, 0, 20, 1)]
    [InlineData(21, 2, 20, 0.9f)]
    [InlineData(13, 0, 15, 0.8f)]
    [InlineData(15, 0, 15, 1)]
    [InlineData(15, 3, 15, 0.8f)]
    public void The_cart_progress_counts_the_pieces_laid_less_the_crashes(int counter, int crashes, int goal, float progress) =>
        Assert.Equal(progress, CartGameManager.Progress(counter, crashes, goal), precision: 5);

    /// <summary>
    /// At level 2 the stars take the delay from 6 down to 4, where a third star no longer shortens
    /// it. At level 3 it is 5 at the start, 3 at progress 1 and 1.5 at progress 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 7)]
    [InlineData(2, 0, 0, 6)]
    [InlineData(2, 2, 0.7f, 4)]
    [InlineData(2, 3, 1, 4)]
    [InlineData(3, 0, 0, 5)]
    [InlineData(3, 2, 1, 3)]
    [InlineData(3, 3, 2, 1.5f)]
    public void Balls_come_faster_with_the_stars_or_at_the_hard_level_with_the_progress(int level, int stars, float progress, float delay) =>
        Assert.Equal(delay, BallsGameManager.BallDelay(level, stars, progress), precision: 4);

    [Theory]
    [InlineData(1, "2 2 2 3")]
    [InlineData(2, "2 2 3 4")]
    [InlineData(3, "2 3 4 4")]
    public void New_kinds_of_ball_join_with_the_stars(int level, string kindsByStars)
    {
        var kinds = Enumerable.Range(0, 4).Select(stars =>
        {
            // Two kinds are there from the start, and another is added until KindJoins refuses. At
            // level 3 with two stars it accepts at 2 and 3 and refuses at 4, which gives 4.
            var inPlay = 2;
            while (BallsGameManager.KindJoins(inPlay, stars, level))
                inPlay++;
            return inPlay;
        });
        Assert.Equal(kindsByStars, string.Join(' ', kinds));
    }
}
