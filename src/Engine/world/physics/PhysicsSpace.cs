using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tarvo.Engine.World;

/// <summary>One plane in which bodies move: the world's x and y, or the x and z of a floor.</summary>
internal sealed class PhysicsSpace
{
    /// <summary>Lays a floor's x and z onto x and y, and back.</summary>
    private static readonly Matrix4x4 SwapYZ = new(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    private readonly Transform? floor;

    public PhysicsSpace(Transform? floor)
    {
        this.floor = floor;

        // A bounce can begin and end within one step, and would not be among the contacts left after it.
        Solver.ContactManager.BeginContact = contact =>
        {
            Report(contact);
            return true;
        };
    }

    public static PhysicsSpace Upright { get; } = new(null);

    /// <summary>It has no gravity: each body adds its own.</summary>
    public SolverWorld Solver { get; } = new(Vector2.Zero.ToSolver());

    public Vector2 Gravity => Flatten(Vector3.Transform(Physics.Gravity, Quaternion.Inverse(Orientation))).XY;

    private Quaternion Orientation => floor?.Rotation ?? Quaternion.Identity;

    public static PhysicsSpace Of(SceneObject member) => member.GetInParents<PhysicsFloor>()?.Space ?? Upright;

    /// <summary>From an object's own units to the plane.</summary>
    public Matrix4x4 ToPlane(Transform member) =>
        floor != null && Matrix4x4.Invert(floor.WorldMatrix, out var toFloor)
            ? SwapYZ * member.WorldMatrix * toFloor * SwapYZ
            : member.WorldMatrix;

    public PlanePose PoseOf(Transform member)
    {
        var right = Flatten(Vector3.Transform(member.Right, Quaternion.Inverse(Orientation)));
        return new PlanePose(ToPlane(member).Translation.XY, MathF.Atan2(right.Y, right.X));
    }

    /// <summary>Moves an object within the plane, keeping its distance from it.</summary>
    public void Place(Transform member, PlanePose pose)
    {
        var point = Flatten(pose.Position.WithZ(ToPlane(member).Translation.Z));
        member.Position = floor?.ToWorld(point) ?? point;
        member.Rotation = Orientation * Quaternion.CreateFromAxisAngle(floor == null ? Vector3.UnitZ : -Vector3.UnitY, pose.Angle);
    }

    public void Step()
    {
        Solver.Step(Time.FixedDelta);
        foreach (var contact in Solver.ContactList)
        {
            if (contact.IsTouching)
                Report(contact);
        }
    }

    private static void Report(SolverContact contact) =>
        Physics.Touches.Note((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);

    private Vector3 Flatten(Vector3 vector) => floor == null ? vector : Vector3.Transform(vector, SwapYZ);
}
