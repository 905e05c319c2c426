namespace Tarvo.Engine.World;

/// <summary>
/// A body for a <see cref="WorldModel"/>, put together from convex pieces of one colour each. Pieces whose upright bounding boxes lie
/// apart, or only touch, hide each other correctly from every side; where they overlap, the later piece is drawn over the earlier.
/// </summary>
public sealed class Model
{
    private readonly List<Piece> pieces = [];

    /// <summary>The middle of the box around all pieces.</summary>
    internal Vector3 Centre { get; private set; }

    public Model Box(Color color, Vector3 centre, Vector3 size)
    {
        return Solid(color, Rim(-0.5f), Rim(0.5f));

        Vector3[] Rim(float y) => Array.ConvertAll<Vector3, Vector3>(
            [new(-0.5f, y, -0.5f), new(0.5f, y, -0.5f), new(0.5f, y, 0.5f), new(-0.5f, y, 0.5f)], corner => centre + corner * size);
    }

    /// <summary>A cylinder between two points; a cone with an <paramref name="endRadius"/> of 0.</summary>
    public Model Cylinder(Color color, Vector3 start, Vector3 end, float radius, float? endRadius = null, int sides = 10)
    {
        var facing = Rotation.Facing(end - start);
        return Solid(color, Rim(start, radius), Rim(end, endRadius ?? radius));

        Vector3[] Rim(Vector3 centre, float size) =>
        [
            .. Enumerable.Range(0, sides)
                .Select(side => centre + Vector3.Transform(Vector3.UnitX * size, facing * Rotation.Euler(0, 0, 360f * side / sides))),
        ];
    }

    /// <summary>The convex solid between two outlines with as many corners, joined corner to corner: a wedge, a roof, a cabin.</summary>
    public Model Solid(Color color, Vector3[] from, Vector3[] to)
    {
        var sides = from.Select((_, i) => new[] { from[i], from[(i + 1) % from.Length], to[(i + 1) % to.Length], to[i] });
        var inside = Mean([.. from, .. to]);
        return Add(color, sides.Append(from).Append(to).Select(corners => Face.Through(corners).TurnedFrom(inside)));
    }

    /// <summary>A flat polygon, such as a quad, seen from both sides.</summary>
    public Model Polygon(Color color, params Vector3[] corners)
    {
        var face = Face.Through(corners);
        return Add(color, [face, face with { Normal = -face.Normal }]);
    }

    /// <summary>The pieces in the order in which to paint them for an eye in the model's own space.</summary>
    internal List<Piece> BackToFront(Vector3 eye)
    {
        var ordered = new List<Piece>(pieces.Count);
        var visited = new bool[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
            Visit(i);
        return ordered;

        void Visit(int index)
        {
            if (visited[index])
                return;

            visited[index] = true;
            for (var other = 0; other < pieces.Count; other++)
            {
                if (!visited[other] && (pieces[other].IsBehind(pieces[index], eye) ?? other < index))
                    Visit(other);
            }

            ordered.Add(pieces[index]);
        }
    }

    private static Vector3 Mean(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    private Model Add(Color color, IEnumerable<Face> faces)
    {
        Face[] all = [.. faces];
        var corners = all.SelectMany(face => face.Corners).ToList();
        pieces.Add(new Piece(color, all, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max)));
        Centre = (pieces.Select(piece => piece.Min).Aggregate(Vector3.Min) + pieces.Select(piece => piece.Max).Aggregate(Vector3.Max)) / 2;
        return this;
    }

    /// <param name="Normal">Zero for a face of no area, which is never seen.</param>
    internal sealed record Face(Vector3[] Corners, Vector3 Normal)
    {
        public static Face Through(Vector3[] corners)
        {
            var area = Vector3.Zero;
            for (var i = 2; i < corners.Length; i++)
                area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
            return new Face(corners, area == Vector3.Zero ? area : Vector3.Normalize(area));
        }

        public bool IsSeenFrom(Vector3 eye) => Vector3.Dot(Normal, eye - Corners[0]) > 0;

        public Face TurnedFrom(Vector3 inside) => IsSeenFrom(inside) ? this with { Normal = -Normal } : this;
    }

    internal sealed record Piece(Color Color, Face[] Faces, Vector3 Min, Vector3 Max)
    {
        private const float Touching = 1e-4f;

        /// <summary>Whether the other may hide this one; null when their boxes overlap.</summary>
        public bool? IsBehind(Piece other, Vector3 eye)
        {
            bool? behind = null;
            for (var axis = 0; axis < 3; axis++)
            {
                var (below, above) = (Max[axis] <= other.Min[axis] + Touching, Min[axis] >= other.Max[axis] - Touching);
                if (below == above)
                    continue;

                // A plane parts the two. Unless the eye is on the other's side of every such plane, the other hides nothing.
                if (below ? eye[axis] < other.Min[axis] : eye[axis] > other.Max[axis])
                    return false;
                behind = true;
            }

            return behind;
        }
    }
}
