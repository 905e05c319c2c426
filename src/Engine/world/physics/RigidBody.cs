using nkast.Aether.Physics2D.Dynamics;

namespace Tarvo.Engine.World;

/// <summary>
/// Makes its object, with the colliders on it and below it, a thing that moves in the plane. Setting its transform puts it there;
/// switching it off brings it to rest.
/// </summary>
public sealed class RigidBody : Behaviour
{
    /// <summary>Units and radians in one step beyond which a kinematic body jumps rather than sweeps everything along.</summary>
    private const float LongestSweep = 1;

    /// <summary>Inertia for each unit of mass, of a body that has no solid collider to derive it from.</summary>
    private const float BareInertia = 0.5f;

    private PlanePose before;
    private PlanePose shown;
    private float angularImpulse;

    /// <summary>Moved only through its transform. It sets off triggers and pushes other bodies, and nothing pushes it.</summary>
    public bool IsKinematic { get; init; }

    /// <summary>Keeps it from tipping over, as a walker must.</summary>
    public bool NeverTurns { get; init; }

    public float Mass { get; set; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed lost in a second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Units a second. Keep a fiftieth of it under the width of the thinnest trigger that must not be skipped.</summary>
    public float MaxSpeed { get; set; } = 40;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The velocity with which it entered the last step.</summary>
    internal Vector2 Approach { get; private set; }

    internal Body? Solver { get; private set; }

    internal PhysicsSpace? Space { get; private set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    public void AddAngularImpulse(float impulse) => angularImpulse += impulse;

    /// <summary>Takes over what was done to the transform since the last step.</summary>
    internal void Prepare()
    {
        var space = PhysicsSpace.Of(Object);
        var pose = space.PoseOf(Transform);
        if (space != Space)
            Enter(space, pose);

        if (IsKinematic)
            SweepTo(pose);
        else if (!pose.IsNear(shown))
            PlanePose.Of(Solver!).WithChanges(shown, pose).ApplyTo(Solver!);
        before = PlanePose.Of(Solver!);
    }

    /// <summary>Hands the velocities to the solver, once the colliders have given the body its shape.</summary>
    internal void Launch()
    {
        var solver = Solver!;
        if (!IsKinematic)
        {
            Weigh(solver);
            Velocity += Space!.Gravity * GravityScale * Time.FixedDelta;
            Velocity = Maths.MoveTowards(Vector2.Zero, Velocity, MaxSpeed);
            (solver.LinearDamping, solver.AngularDamping) = (Drag, AngularDrag);
        }

        Approach = Velocity;
        solver.LinearVelocity = Velocity.ToSolver();
        solver.AngularVelocity = AngularVelocity * Maths.DegreesToRadians;
        solver.ApplyAngularImpulse(angularImpulse);
        angularImpulse = 0;
    }

    /// <summary>Takes the outcome of the step.</summary>
    internal void Land()
    {
        if (IsKinematic)
            return;

        Velocity = Solver!.LinearVelocity.ToEngine();
        AngularVelocity = Solver.AngularVelocity * Maths.RadiansToDegrees;
        Show(PlanePose.Of(Solver));
    }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics.Bodies.Remove(this);
        (Velocity, AngularVelocity) = (Vector2.Zero, 0);
        Leave();
    }

    // Steps are rarer than frames: shown only where the last one left it, a body would stutter.
    protected override void OnLateUpdate()
    {
        if (!IsKinematic && Solver != null && Time.Delta > 0 && Space!.PoseOf(Transform).IsNear(shown))
            Show(PlanePose.Lerp(before, PlanePose.Of(Solver), Time.ShareOfNextStep));
    }

    private void Show(PlanePose pose) => Space!.Place(Transform, shown = pose);

    private void Enter(PhysicsSpace space, PlanePose pose)
    {
        Leave();
        (Space, shown) = (space, pose);
        Solver = space.Solver.CreateBody(pose.Position.ToSolver(), pose.Angle, IsKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        (Solver.SleepingAllowed, Solver.IsBullet, Solver.FixedRotation) = (false, !IsKinematic, NeverTurns);
    }

    private void Leave()
    {
        if (Solver == null)
            return;

        foreach (var joint in Physics.Joints.Where(joint => joint.Holds(this)))
            joint.Leave();
        foreach (var collider in Physics.Colliders.OfType<FlatCollider>().Where(collider => collider.Body == this))
            collider.Leave();
        Space!.Solver.Remove(Solver);
        (Solver, Space) = (null, null);
    }

    private void SweepTo(PlanePose target)
    {
        var from = PlanePose.Of(Solver!);
        var (move, turn) = (target.Position - from.Position, from.TurnTo(target));
        if (move.Length() > LongestSweep || Math.Abs(turn) > LongestSweep)
        {
            target.ApplyTo(Solver!);
            (move, turn) = (Vector2.Zero, 0);
        }

        (Velocity, AngularVelocity) = (move / Time.FixedDelta, turn * Maths.RadiansToDegrees / Time.FixedDelta);
    }

    /// <summary>The solver weighs a body by its shapes; this keeps their balance and gives it the mass asked for.</summary>
    private void Weigh(Body solver)
    {
        var area = solver.FixtureList.Sum(fixture => fixture.Shape.MassData.Area);
        if (area == 0)
        {
            (solver.Mass, solver.Inertia) = (Mass, NeverTurns ? 0 : Mass * BareInertia);
            return;
        }

        foreach (var fixture in solver.FixtureList)
            fixture.Shape.Density = Mass / area;
        solver.ResetMassData();
    }
}
