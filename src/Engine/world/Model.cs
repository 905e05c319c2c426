namespace Tarvo.Engine.World;

/// <summary>
/// A body for a <see cref="WorldModel"/>, put together from convex pieces of one colour each. Pieces whose upright bounding boxes lie
/// apart, or only touch, hide each other correctly from every side; where they overlap, the later piece is drawn over the earlier.
/// </summary>
public sealed class Model
{
    private readonly List<Piece> pieces = [];

    /// <summary>How many faces may be found to hide what lies behind them.</summary>
    private const int BroadestFaces = 4;

    /// <summary>The pieces without the faces that lie against another piece, worked out when first drawn.</summary>
    private Piece[]? outer;

    private (Piece Piece, Face Face)[]? broadest;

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
        return Add(color, sides.Append(from).Append(to).Select(corners => Face.Through(corners).TurnedFrom(inside)), isSolid: true);
    }

    /// <summary>A flat polygon, such as a quad, seen from both sides.</summary>
    public Model Polygon(Color color, params Vector3[] corners)
    {
        var face = Face.Through(corners);
        return Add(color, [face, face with { Normal = -face.Normal }], isSolid: false);
    }

    /// <summary>The broadest faces that can be seen, the broadest first.</summary>
    internal (Piece Piece, Face Face)[] Broadest =>
        broadest ??= [.. Outer.SelectMany(piece => piece.Faces.Select(face => (piece, face))).OrderByDescending(pair => pair.face.Area).Take(BroadestFaces)];

    private Piece[] Outer => outer ??= [.. pieces.Select(piece => piece.WithFaces([.. piece.Faces.Where(face => !IsInside(face, piece))]))];

    /// <summary>The pieces in the order in which to paint them for an eye in the model's own space.</summary>
    internal List<Piece> BackToFront(Vector3 eye)
    {
        var pieces = Outer;
        var ordered = new List<Piece>(pieces.Length);
        var visited = new bool[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            Visit(i);
        return ordered;

        void Visit(int index)
        {
            if (visited[index])
                return;

            visited[index] = true;
            for (var other = 0; other < pieces.Length; other++)
            {
                if (!visited[other] && (pieces[other].IsBehind(pieces[index], eye) ?? other < index))
                    Visit(other);
            }

            ordered.Add(pieces[index]);
        }
    }

    private static Vector3 Mean(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>
    /// Whether the face lies on a face of another, solid piece and turns towards it: such a face is seen only from inside that piece, as
    /// where two boards are laid side by side.
    /// </summary>
    private bool IsInside(Face face, Piece own) => face.Normal != Vector3.Zero && pieces.Exists(other =>
        !ReferenceEquals(other, own) && other.IsSolid && other.Touches(own) && Array.Exists(other.Faces, cover => cover.Covers(face)));

    private Model Add(Color color, IEnumerable<Face> faces, bool isSolid)
    {
        Face[] all = [.. faces];
        var corners = all.SelectMany(face => face.Corners).ToList();
        pieces.Add(new Piece(color, all, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max), isSolid).WithFaces(all));
        (outer, broadest) = (null, null);
        Centre = (pieces.Select(piece => piece.Min).Aggregate(Vector3.Min) + pieces.Select(piece => piece.Max).Aggregate(Vector3.Max)) / 2;
        return this;
    }

    /// <param name="Normal">Zero for a face of no area, which is never seen.</param>
    internal sealed record Face(Vector3[] Corners, Vector3 Normal)
    {
        public float Area => Spanned(Corners).Length() / 2;

        public static Face Through(Vector3[] corners)
        {
            var area = Spanned(corners);
            return new Face(corners, area == Vector3.Zero ? area : Vector3.Normalize(area));
        }

        public bool IsSeenFrom(Vector3 eye) => Vector3.Dot(Normal, eye - Corners[0]) > 0;

        /// <summary>Whether the edge from this corner to the next is one of the other's edges, either way round.</summary>
        public bool SharesEdge(int corner, Face other)
        {
            var (from, to) = (Corners[corner], Corners[(corner + 1) % Corners.Length]);
            for (var i = 0; i < other.Corners.Length; i++)
            {
                var (a, b) = (other.Corners[i], other.Corners[(i + 1) % other.Corners.Length]);
                if ((IsAt(a, from) && IsAt(b, to)) || (IsAt(a, to) && IsAt(b, from)))
                    return true;
            }

            return false;

            static bool IsAt(Vector3 point, Vector3 other) => Vector3.DistanceSquared(point, other) < Piece.Touching * Piece.Touching;
        }

        public Face TurnedFrom(Vector3 inside) => IsSeenFrom(inside) ? this with { Normal = -Normal } : this;

        /// <summary>Whether the other lies within this one, in its plane, and faces the other way.</summary>
        public bool Covers(Face other) =>
            Vector3.Dot(Normal, other.Normal) < -1 + Piece.Touching && Array.TrueForAll(other.Corners, Holds);

        /// <summary>Twice the area of the outline, along its normal.</summary>
        private static Vector3 Spanned(Vector3[] corners)
        {
            var area = Vector3.Zero;
            for (var i = 2; i < corners.Length; i++)
                area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
            return area;
        }

        /// <summary>Whether the point lies within this convex outline, its edges included.</summary>
        private bool Holds(Vector3 point)
        {
            if (Math.Abs(Vector3.Dot(Normal, point - Corners[0])) > Piece.Touching)
                return false;

            var (left, right) = (false, false);
            for (var i = 0; i < Corners.Length; i++)
            {
                var edge = Corners[(i + 1) % Corners.Length] - Corners[i];
                var side = Vector3.Dot(Vector3.Cross(edge, point - Corners[i]), Normal) / edge.Length();
                (left, right) = (left || side > Piece.Touching, right || side < -Piece.Touching);
            }

            return !(left && right);
        }
    }

    /// <param name="IsSolid">Whether it encloses space; a polygon does not.</param>
    internal sealed record Piece(Color Color, Face[] Faces, Vector3 Min, Vector3 Max, bool IsSolid)
    {
        public const float Touching = 1e-4f;

        /// <summary>For each face and each of its edges, the face of this piece on the other side of that edge; -1 for none.</summary>
        public int[][] Across { get; private init; } = [];

        public Piece WithFaces(Face[] faces) => this with
        {
            Faces = faces,
            Across = Array.ConvertAll(faces, face => Enumerable.Range(0, face.Corners.Length)
                .Select(corner => Array.FindIndex(faces, other => !ReferenceEquals(other, face) && face.SharesEdge(corner, other))).ToArray()),
        };

        /// <summary>Whether their boxes overlap or touch.</summary>
        public bool Touches(Piece other)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                if (Max[axis] < other.Min[axis] - Touching || Min[axis] > other.Max[axis] + Touching)
                    return false;
            }

            return true;
        }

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
