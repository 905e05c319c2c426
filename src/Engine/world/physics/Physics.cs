/*
 * Keeps the shared lists of bodies, colliders and joints, and carries them through one simulation
 * step. Transforms go into the solver first, each plane in use is then advanced, and the results
 * go back to the transforms. Touches gather from solver contacts and from overlap tests, and are
 * delivered last.
 */
namespace Tarvo.Engine.World;

/// <summary>Moves the bodies and reports the touches, once for each fixed step.</summary>
public static class Physics
{
    static Physics() => MainLoop.FixedStep += Step;

    /// <summary>Units a second squared.</summary>
    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    internal static List<RigidBody> Bodies { get; } = [];

    internal static List<Collider> Colliders { get; } = [];

    internal static List<Joint> Joints { get; } = [];

    internal static Touches Touches { get; private set; } = new();

    private static readonly ProcessState Statics = new(() =>
    {
        Bodies.Clear();
        Colliders.Clear();
        Joints.Clear();
        // A new instance also drops the last step's pairs, so no exits are reported for them.
        Touches = new();
    });

    /// <summary>The nearest cuboid that a ray enters, as things stand now; null when there is none.</summary>
    public static CuboidCollider? Ray(Vector3 origin, Vector3 direction) =>
        Colliders.OfType<CuboidCollider>()
            .Select(box => (Box: box, Distance: box.Hit(origin, direction)))
            .Where(hit => hit.Distance != null)
            .OrderBy(hit => hit.Distance)
            .FirstOrDefault().Box;

    internal static void Step()
    {
        if (Bodies.Count == 0)
            return;

        // Bodies go first, since flat colliders and joints attach to the solver bodies made here.
        Bodies.ForEach(static body => body.Prepare());
        foreach (var collider in Colliders)
        {
            collider.Body = BodyOf(collider.Object);
            (collider as FlatCollider)?.Prepare();
        }

        Bodies.ForEach(static body => body.Launch());
        Joints.ForEach(static joint => joint.Prepare());
        // Bodies may share a space; stepping it once per body would advance its time repeatedly.
        foreach (var space in Bodies.Select(body => body.Space!).Distinct())
            space.Step();
        Bodies.ForEach(static body => body.Land());

        FindOverlaps();
        // Hooks run after the loops because switching a body off removes it from the list.
        Touches.Deliver();
    }

    /// <summary>
    /// Takes the nearest running body, from the object itself upwards; a stopped one is passed
    /// over.
    /// </summary>
    private static RigidBody? BodyOf(SceneObject? member) =>
        member == null ? null : member.Get<RigidBody>() is { IsRunning: true } body ? body : BodyOf(member.Parent);

    /// <summary>Finds the touches that the solver knows nothing of: those of triggers and of cuboids.</summary>
    private static void FindOverlaps()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            for (var j = i + 1; j < Colliders.Count; j++)
            {
                // Two colliders without a body also compare equal here, so they are skipped.
                if (Colliders[i].Body != Colliders[j].Body && Overlap(Colliders[i], Colliders[j]))
                    Touches.Note(Colliders[i], Colliders[j]);
            }
        }
    }

    /// <summary>
    /// Two solid flat colliders give false, as the solver's contacts already report them.
    /// </summary>
    private static bool Overlap(Collider first, Collider second) => (first, second) switch
    {
        (FlatCollider a, FlatCollider b) => (a.IsTrigger || b.IsTrigger) && a.Overlaps(b),
        (CuboidCollider a, CuboidCollider b) => a.Overlaps(b),
        _ => false,
    };
}
