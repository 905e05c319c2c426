/*
 * Holds the mazes as text in three pools, one for each level, and checks that each pool can be
 * drawn from and each maze built and solved.
 */
namespace Aldimor.Games.Labirinth;

public sealed class LabirinthBundle : GameBundle
{
    private const int MostMazes = 20;

    /// <summary>Each maze is the rows of a <see cref="MazePlan"/>.</summary>
    public string[][] easyMazes = [], mediumMazes = [], hardMazes = [];

    public override void Validate()
    {
        foreach (var pool in (string[][][])[easyMazes, mediumMazes, hardMazes])
        {
            Require(pool is { Length: >= 1 and <= MostMazes }, $"Every level needs from 1 to {MostMazes} mazes.");
            // Maze.Build takes the first start and the first finish by index, so it relies on this
            // check.
            Require(pool.All(rows => new MazePlan(rows).IsSound), "A maze is open, or cannot be solved.");
        }
    }
}
