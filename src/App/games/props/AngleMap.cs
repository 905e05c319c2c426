namespace Aldimor.Games;

/// <summary>
/// Maps two angles in degrees linearly onto a rectangle of the world: from minus the span to plus it, one corner to the other. A vertical
/// sign of -1, for the glass, mirrors the point top to bottom about y = 0.
/// </summary>
public readonly record struct AngleMap(Rect Area, float SpanDegrees)
{
    /// <summary>Where the angles point; angles beyond the span point outside the rectangle.</summary>
    public Vector2 PointAt(Vector2 degrees, float verticalSign = 1)
    {
        var point = Area.Center + degrees / (2 * SpanDegrees) * Area.Size;
        return point with { Y = point.Y * verticalSign };
    }

    /// <summary>The angles that point at a place.</summary>
    public Vector2 DegreesAt(Vector2 point, float verticalSign = 1) =>
        (point with { Y = point.Y * verticalSign } - Area.Center) / Area.Size * 2 * SpanDegrees;
}
