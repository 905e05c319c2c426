namespace Aldimor.Games.Labirinth;

/// <summary>Scores the stars that the ball rolls over.</summary>
public sealed class BallBehaviour(LabirinthGameManager gameMgr) : ContactBehaviour
{
    /// <summary>The stars and the finish know the ball by it.</summary>
    public const string BallName = "Player";

    private const int StarPoints = 50;

    public static bool IsBall(Collider collider) => collider.Name.Contains(BallName, StringComparison.Ordinal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Maze.StarTag)
            gameMgr.Reward(StarPoints, other.Transform.Position);
    }
}
