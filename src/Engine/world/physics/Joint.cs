using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tarvo.Engine.World;

/// <summary>Holds the <see cref="RigidBody"/> of its object. It takes its measures from where things stand at its first step.</summary>
public abstract class Joint : Component
{
    private SolverJoint? solver;
    private Body? ground;
    private RigidBody? held;

    /// <summary>Where it holds the body, in the object's own units.</summary>
    public Vector2 Anchor { get; init; }

    /// <summary>The body at its other end; null for the world.</summary>
    public RigidBody? Connected { get; init; }

    internal bool Holds(RigidBody body) => body == held || body == Connected;

    internal void Prepare()
    {
        if (solver == null && Object.Get<RigidBody>() is { Solver: { } own, Space: { } space } body && Connected is not { Solver: null })
        {
            held = body;
            solver = Create(own, Connected?.Solver ?? (ground = space.Solver.CreateBody()), InPlane(body, Anchor));
            space.Solver.Add(solver);
        }

        if (solver != null)
            Adjust(solver);
    }

    internal void Leave()
    {
        if (solver != null)
            held!.Space!.Solver.Remove(solver);
        ground?.World.Remove(ground);
        (solver, ground, held) = (null, null, null);
    }

    protected override void OnEnable() => Physics.Joints.Add(this);

    protected override void OnDisable()
    {
        Physics.Joints.Remove(this);
        Leave();
    }

    private protected static Vector2 InPlane(RigidBody body, Vector2 point) =>
        Vector2.Transform(point, body.Space!.ToPlane(body.Transform));

    private protected abstract SolverJoint Create(Body own, Body other, Vector2 anchor);

    private protected virtual void Adjust(SolverJoint joint)
    {
    }
}

/// <summary>Lets the body turn about its anchor.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Degrees, anticlockwise from where it starts.</summary>
    public (float Min, float Max)? Limits { get; init; }

    private protected override SolverJoint Create(Body own, Body other, Vector2 anchor)
    {
        var hinge = new RevoluteJoint(other, own, anchor.ToSolver(), useWorldCoordinates: true) { LimitEnabled = Limits != null };
        if (Limits is var (min, max))
            hinge.SetLimits(min * Maths.DegreesToRadians, max * Maths.DegreesToRadians);
        return hinge;
    }
}

/// <summary>Keeps the anchor within a length of the other end, and hangs slack when it is nearer.</summary>
public sealed class ChainJoint : Joint
{
    /// <summary>The other end: in the connected object's own units, or a point of the world.</summary>
    public Vector2 ConnectedAnchor { get; init; }

    /// <summary>Null for the distance at the start.</summary>
    public float? Length { get; set; }

    private protected override SolverJoint Create(Body own, Body other, Vector2 anchor)
    {
        var end = Connected == null ? ConnectedAnchor : InPlane(Connected, ConnectedAnchor);
        Length ??= Vector2.Distance(anchor, end);
        return new RopeJoint(own, other, anchor.ToSolver(), end.ToSolver(), useWorldCoordinates: true);
    }

    private protected override void Adjust(SolverJoint joint) => ((RopeJoint)joint).MaxLength = Length!.Value;
}

/// <summary>Pulls the anchor towards a point of the world, like a damped spring.</summary>
public sealed class TargetJoint : Joint
{
    public required Vector2 Target { get; set; }

    public float MaxForce { get; init; } = 1000;

    /// <summary>The spring's stiffness, in hertz.</summary>
    public float Frequency { get; init; } = 5;

    private protected override SolverJoint Create(Body own, Body other, Vector2 anchor) =>
        new FixedMouseJoint(own, anchor.ToSolver()) { MaxForce = MaxForce, Frequency = Frequency, DampingRatio = 1 };

    private protected override void Adjust(SolverJoint joint) => joint.WorldAnchorB = Target.ToSolver();
}
