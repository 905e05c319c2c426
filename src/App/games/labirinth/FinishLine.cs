namespace Aldimor.Games.Labirinth;

/// <summary>The hole at a maze's end.</summary>
public sealed class FinishLine(LabirinthGameManager gameMgr) : ContactBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!BallBehaviour.IsBall(other))
            return;

        // The ball drops out of play, or it could roll back in and finish the same maze twice.
        other.Object.SetActive(false);
        gameMgr.NextLevel(Transform.Position);
    }
}
