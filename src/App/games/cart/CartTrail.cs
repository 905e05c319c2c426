namespace Aldimor.Games.Cart;

/// <summary>A piece of track in the world. It is inactive until it is laid, and again once it has scrolled away.</summary>
public sealed class CartTrail : Component
{
    /// <summary>How far before the fork the pointer is read: what the cart rolls while it waits to turn.</summary>
    private const float DecisionDistance = 3.9f;

    /// <summary>It reaches past the fork, so that the pointer's colour turns to the next fork only from the new lane.</summary>
    private const float AreaLength = 4.5f;
    private const float BlockSize = 0.6f;

    private SceneObject decisionArea = null!;

    public required CartPiece Piece { get; init; }

    /// <summary>Active from the laying of a fork until the cart has passed it.</summary>
    public SceneObject DecisionArea => decisionArea;

    public static CartTrail Build(CartPiece piece, SceneObject parent)
    {
        var trail = new CartTrail { Piece = piece };
        var areaY = CartPiece.ForkY - DecisionDistance + CartGame.Reach + AreaLength / 2;
        parent.AddChild(GameKit.Thing(piece.Name, piece.Art, CartGame.TrackOrder,
                new SceneObject("colliders", piece.DeadEnds.Select(Block)),
                new SceneObject(CartActor.DecisionArea).Placed(0, areaY)
                    .With(new BoxCollider(CartPiece.Lanes * CartPiece.LaneWidth, AreaLength) { IsTrigger = true })
                    .Ref(out trail.decisionArea))
            .With(trail).Inactive());
        return trail;
    }

    public void Lay(float y)
    {
        Object.Placed(0, y).SetActive(true);
        decisionArea.SetActive(Piece.Forks);
    }

    private static SceneObject Block(int lane) =>
        new SceneObject(CartActor.Block + lane).Placed(CartPiece.X(lane), CartPiece.RocksY)
            .With(new BoxCollider(BlockSize, BlockSize) { IsTrigger = true });
}
