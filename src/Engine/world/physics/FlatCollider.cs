using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Tarvo.Engine.World;

/// <summary>A collider in the plane of the simulation: the world's x and y, or the <see cref="PhysicsFloor"/> above it.</summary>
public abstract class FlatCollider : Collider
{
    /// <summary>Units by which a point of the outline must move for the shape to be made anew.</summary>
    private const float OutlineTolerance = 2e-3f;

    private const float SmallestArea = 1e-5f;

    private Vector2[] builtOutline = [];
    private Shape? shape;
    private Fixture? fixture;
    private Body? anchor;
    private Body? carrier;

    public Vector2 Offset { get; set; }

    public float Friction { get; init; } = 0.4f;

    /// <summary>The share of its speed that a hit gives back, from 0 to 1. The bouncier of the two colliders counts.</summary>
    public float Bounce { get; init; }

    internal PhysicsSpace? Space { get; private set; }

    /// <summary>Brings the simulation's shape up to date with the transforms, before a step.</summary>
    internal void Prepare()
    {
        var space = Body?.Space ?? PhysicsSpace.Of(Object);
        if (space != Space || (Body != null && carrier != Body.Solver) || (Body == null && anchor == null))
        {
            Leave();
            Space = space;
            carrier = Body?.Solver ?? (anchor = space.Solver.CreateBody());
        }

        var pose = space.PoseOf(Body?.Transform ?? Transform);
        if (anchor != null && !pose.IsNear(PlanePose.Of(anchor)))
            pose.ApplyTo(anchor);

        var toPlane = space.ToPlane(Transform);
        var outline = Array.ConvertAll(Outline(), point => pose.ToLocal(Vector2.Transform(point + Offset, toPlane)));
        if (!IsBuilt(outline) || (shape != null && IsTrigger != (fixture == null)))
            Build(outline);
    }

    internal bool Overlaps(FlatCollider other)
    {
        if (Space != other.Space || shape == null || other.shape == null)
            return false;

        var (here, there) = (carrier!.GetTransform(), other.carrier!.GetTransform());
        shape.ComputeAABB(out var bounds, ref here, 0);
        other.shape.ComputeAABB(out var otherBounds, ref there, 0);
        return AABB.TestOverlap(ref bounds, ref otherBounds) && Collision.TestOverlap(shape, 0, other.shape, 0, ref here, ref there);
    }

    /// <summary>Takes the shape out of the simulation; the next step puts it back if the collider still runs.</summary>
    internal void Leave()
    {
        RemoveFixture();
        anchor?.World.Remove(anchor);
        (anchor, carrier, Space, shape, builtOutline) = (null, null, null, null, []);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Leave();
    }

    /// <summary>The points that fix the shape, in the object's own units.</summary>
    private protected abstract Vector2[] Outline();

    /// <summary>The shape through those points, once placed; null when it is scaled down to nothing.</summary>
    private protected virtual Shape? ShapeThrough(Vector2[] points)
    {
        var corners = new Vertices(points.Select(point => point.ToSolver()));
        return corners.GetArea() > SmallestArea ? new PolygonShape(corners, density: 1) : null;
    }

    private bool IsBuilt(Vector2[] outline) =>
        outline.Length == builtOutline.Length && outline.Zip(builtOutline, Vector2.Distance).All(gap => gap < OutlineTolerance);

    private void Build(Vector2[] outline)
    {
        RemoveFixture();
        (builtOutline, shape) = (outline, ShapeThrough(outline));
        if (IsTrigger || shape == null)
            return;

        fixture = carrier!.CreateFixture(shape);
        (fixture.Tag, fixture.Friction, fixture.Restitution) = (this, Friction, Bounce);
    }

    private void RemoveFixture()
    {
        fixture?.Body.Remove(fixture);
        fixture = null;
    }
}

public sealed class BoxCollider(float width, float height) : FlatCollider
{
    public Vector2 Size { get; set; } = new(width, height);

    private protected override Vector2[] Outline() =>
        [Size * -0.5f, Size * new Vector2(0.5f, -0.5f), Size * 0.5f, Size * new Vector2(-0.5f, 0.5f)];
}

public sealed class CircleCollider(float radius) : FlatCollider
{
    public float Radius { get; set; } = radius;

    private protected override Vector2[] Outline() => [Vector2.Zero, new(Radius, 0)];

    private protected override Shape ShapeThrough(Vector2[] points) =>
        new CircleShape(Vector2.Distance(points[0], points[1]), density: 1) { Position = points[0].ToSolver() };
}

/// <summary>A convex shape of three to eight corners. A hollow or longer outline is made of several.</summary>
public sealed class PolygonCollider(params Vector2[] corners) : FlatCollider
{
    private protected override Vector2[] Outline() => corners;
}
