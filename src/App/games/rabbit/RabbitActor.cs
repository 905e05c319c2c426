namespace Aldimor.Games.Rabbit;

/// <summary>The rabbit: it faces the way that it is moved, hops, and reports what it runs into, which it tells by name.</summary>
public sealed class RabbitActor : Actor
{
    public const string Nest = "treeEndPoint", Bend = "bend", Carrot = "carrot", Trap = "trap";

    private const float HopSeconds = 0.35f, HopHeight = 0.22f;

    public Action<SceneObject>? carrotsCollCallback;
    public Action<SceneObject>? bendsCollCallback;
    public Action<Collider>? hitTrapCallback;
    public Action? treeEndPointCollCallback;
    public WorldSprite picture = null!;

    /// <summary>The least movement in one frame that turns it and makes it hop.</summary>
    public float minOffset = 0.02f;

    private Vector2 previous;

    /// <summary>How far through a hop it is, from 0 on the ground to 1.</summary>
    private float hop;

    public enum Facing { Left, Right, Back, Front }

    /// <summary>Turns it, and forgets any jump in its position.</summary>
    public void ResetDirection(Facing direction)
    {
        previous = Transform.Position.XY;
        picture.Art = RabbitFigure.Seen(direction);
    }

    protected override void OnStart() => previous = Transform.Position.XY;

    protected override void OnUpdate()
    {
        var direction = DirectionOf(Transform.Position.XY - previous);
        previous = Transform.Position.XY;
        if (direction is { } facing)
            picture.Art = RabbitFigure.Seen(facing);

        // A hop that has begun is finished.
        if (direction != null || hop > 0)
            hop += Time.Delta / HopSeconds;
        if (hop >= 1)
            hop = 0;
        picture.Object.Placed(0, HopHeight * MathF.Sin(MathF.PI * hop));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == Nest)
        {
            other.Enabled = false;
            treeEndPointCollCallback?.Invoke();
        }
        else if (other.Name.StartsWith(Bend, StringComparison.Ordinal))
        {
            other.Enabled = false;
            bendsCollCallback?.Invoke(other.Object);
        }
        else if (other.Name.StartsWith(Carrot, StringComparison.Ordinal))
        {
            other.Object.SetActive(false);
            carrotsCollCallback?.Invoke(other.Object);
        }
        else if (other.Name.StartsWith(Trap, StringComparison.Ordinal))
        {
            hitTrapCallback?.Invoke(other);
        }
    }

    private Facing? DirectionOf(Vector2 moved)
    {
        if (Math.Abs(moved.X) > minOffset)
            return moved.X > 0 ? Facing.Right : Facing.Left;
        if (Math.Abs(moved.Y) > minOffset)
            return moved.Y > 0 ? Facing.Back : Facing.Front;
        return null;
    }
}
