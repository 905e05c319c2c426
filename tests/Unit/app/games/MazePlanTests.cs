/*
 * Judges mazes written as rows joined by slashes, mostly variations on one small sound maze.
 */
using Aldimor.Games.Labirinth;

namespace Tarvo.Tests;

public sealed class MazePlanTests
{
    /// <summary>
    /// After the sound one: F walled off, a gap in the border, a cell cut off, no F, a short last
    /// row, and a single empty row.
    /// </summary>
    [Theory]
    [InlineData("#####/#S F#/#####", true)]
    [InlineData("#####/#S#F#/#####", false)]
    [InlineData("#####/#S F /#####", false)]
    [InlineData("#######/#S F#*#/#######", false)]
    [InlineData("#####/#S  #/#####", false)]
    [InlineData("#####/#S F#/###", false)]
    [InlineData("", false)]
    public void A_maze_is_sound_only_when_it_is_closed_and_all_of_it_can_be_reached(string rows, bool sound) =>
        Assert.Equal(sound, new MazePlan(rows.Split('/')).IsSound);
}
