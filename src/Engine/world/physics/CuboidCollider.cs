namespace Tarvo.Engine.World;

/// <summary>
/// A box in space. It reports its overlaps with other cuboids and is found by <see cref="Physics.Ray"/>, but pushes nothing.
/// </summary>
public sealed class CuboidCollider(float width, float height, float depth) : Collider
{
    public Vector3 Size { get; set; } = new(width, height, depth);

    public Vector3 Offset { get; set; }

    /// <summary>From the cube of side 2 about the origin to the box in the world.</summary>
    private Matrix4x4 Placement => Matrix4x4.CreateScale(Size / 2) * Matrix4x4.CreateTranslation(Offset) * Transform.WorldMatrix;

    internal bool Overlaps(CuboidCollider other)
    {
        var (a, b) = (Placement, other.Placement);
        var gap = a.Translation - b.Translation;
        ReadOnlySpan<Vector3> edges = [.. HalfEdges(a), .. HalfEdges(b)];

        // Two boxes that lie apart do so along a direction square to two of their edges.
        for (var i = 0; i < edges.Length; i++)
        {
            for (var j = i + 1; j < edges.Length; j++)
            {
                var axis = Vector3.Cross(edges[i], edges[j]);
                var reach = 0f;
                foreach (var edge in edges)
                    reach += Math.Abs(Vector3.Dot(edge, axis));
                if (Math.Abs(Vector3.Dot(gap, axis)) > reach)
                    return false;
            }
        }

        return true;
    }

    /// <summary>After how many lengths of the direction a ray enters the box; null when it misses or starts inside.</summary>
    internal float? Hit(Vector3 origin, Vector3 direction)
    {
        if (!Matrix4x4.Invert(Placement, out var toCube))
            return null;

        var (from, step) = (Vector3.Transform(origin, toCube), Vector3.TransformNormal(direction, toCube));
        var (low, high) = ((-Vector3.One - from) / step, (Vector3.One - from) / step);
        var (near, far) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var entry = Math.Max(near.X, Math.Max(near.Y, near.Z));
        return entry >= 0 && entry <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? entry : null;
    }

    private static Vector3[] HalfEdges(Matrix4x4 box) =>
        [new(box.M11, box.M12, box.M13), new(box.M21, box.M22, box.M23), new(box.M31, box.M32, box.M33)];
}
