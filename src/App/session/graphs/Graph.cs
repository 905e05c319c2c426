namespace Aldimor.Session.Curves;

/// <summary>A path of cubic segments that is horizontal at each of its anchors.</summary>
public sealed class Graph(Vector2 start)
{
    private const int PointsPerSegment = 3;
    private const int StepsPerUnit = 10;

    /// <summary>The first anchor, then for each segment two control points and its end anchor.</summary>
    public List<Vector2> points { get; } = [start];

    public int NumPoints => points.Count;

    public int NumSegments => (NumPoints - 1) / PointsPerSegment;

    /// <param name="anchorsLenght">The length of the tangents at both ends: the longer, the rounder.</param>
    public void AddSegment(float anchorX, float anchorY, float anchorsLenght)
    {
        var anchor = new Vector2(anchorX, anchorY);
        var tangent = new Vector2(anchorsLenght, 0);
        points.AddRange([points[^1] + tangent, anchor - tangent, anchor]);
    }

    /// <summary>Removes the anchor at that index of <see cref="points"/>, unless only one segment is left.</summary>
    public void DeleteSegment(int anchorIndex)
    {
        if (NumSegments > 1)
            points.RemoveRange(Math.Clamp(anchorIndex - 1, 0, NumPoints - PointsPerSegment), PointsPerSegment);
    }

    public Vector2[] GetPointsInSegment(int i) => [.. points.GetRange(i * PointsPerSegment, PointsPerSegment + 1)];

    /// <summary>Points at equal distances along the path. Segments added later leave the earlier ones where they were.</summary>
    public Vector2[] CalculateEvenlySpacedPoints(float spacing, float resolution = 1)
    {
        List<Vector2> even = [points[0]];
        var previous = points[0];
        var distance = 0f;
        foreach (var point in Enumerable.Range(0, NumSegments).SelectMany(segment => Trace(segment, resolution)))
        {
            distance += Vector2.Distance(previous, point);
            while (distance >= spacing)
            {
                distance -= spacing;
                previous = point + Vector2.Normalize(previous - point) * distance;
                even.Add(previous);
            }

            previous = point;
        }

        return [.. even];
    }

    private IEnumerable<Vector2> Trace(int segment, float resolution)
    {
        var p = GetPointsInSegment(segment);
        var controlNet = Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]) + Vector2.Distance(p[2], p[3]);
        var estimatedLength = Vector2.Distance(p[0], p[3]) + controlNet / 2;
        var divisions = (int)MathF.Ceiling(estimatedLength * resolution * StepsPerUnit);
        for (var step = 1; step <= divisions; step++)
            yield return Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], (float)step / divisions);
    }
}
