using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarvo.Engine.World;

/// <summary>A place and a turn, in radians, in the plane of a simulation.</summary>
internal readonly record struct PlanePose(Vector2 Position, float Angle)
{
    private const float Tolerance = 1e-3f;

    public static PlanePose Of(Body body) => new(body.Position.ToEngine(), body.Rotation);

    public static PlanePose Lerp(PlanePose from, PlanePose to, float t) =>
        new(Maths.Lerp(from.Position, to.Position, t), from.Angle + from.TurnTo(to) * t);

    /// <summary>The shortest turn to the other's angle.</summary>
    public float TurnTo(PlanePose other) => MathF.IEEERemainder(other.Angle - Angle, MathF.Tau);

    public bool IsNear(PlanePose other) => Vector2.Distance(Position, other.Position) < Tolerance && Math.Abs(TurnTo(other)) < Tolerance;

    /// <summary>
    /// This pose with those coordinates replaced that differ between the other two. A transform lags a little behind its body, so
    /// taking all of them would slow the fall of a thing that is only being pushed along.
    /// </summary>
    public PlanePose WithChanges(PlanePose from, PlanePose to)
    {
        var moved = Vector2.Abs(to.Position - from.Position);
        var position = new Vector2(moved.X < Tolerance ? Position.X : to.Position.X, moved.Y < Tolerance ? Position.Y : to.Position.Y);
        return new PlanePose(position, Math.Abs(from.TurnTo(to)) < Tolerance ? Angle : to.Angle);
    }

    public Vector2 ToLocal(Vector2 point) => Vector2.Transform(point - Position, Matrix3x2.CreateRotation(-Angle));

    /// <summary>Puts the body there. Its angle keeps its whole turns, which its joints count.</summary>
    public void ApplyTo(Body body) => body.SetTransform(Position.ToSolver(), body.Rotation + Of(body).TurnTo(this));
}

internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}
