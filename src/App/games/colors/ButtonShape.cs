namespace Aldimor.Games.ColorDisks;

/// <summary>The sector of a ring that one button takes. Its outlines are given about its own <see cref="Centre"/>.</summary>
/// <param name="Disk">From 0, the smallest.</param>
/// <param name="Count">Of the buttons on that disk.</param>
internal sealed record ButtonShape(int Disk, int Index, int Count)
{
    private const float HubRadius = 0.4f, RingWidth = 1.15f;
    private const int ArcPoints = 12, ColliderArcPoints = 4;

    public Vector2 Centre => Brush.Polar((Inner + Outer) / 2, Degrees);

    private float Inner => OuterRadius(Disk - 1);

    private float Outer => OuterRadius(Disk);

    private float Degrees => 90 + (Index + 0.5f) * 360 / Count;

    private float HalfDegrees => 180f / Count;

    public static float OuterRadius(int disk) => HubRadius + (disk + 1) * RingWidth;

    /// <param name="inset">How far it keeps from the sector's edges.</param>
    public Vector2[] Outline(float inset) => [.. Arc(Outer - inset, inset, ArcPoints), .. Arc(Inner + inset, inset, ArcPoints).Reverse()];

    /// <summary>A convex shape within the sector: its inner edge is straight, and just touches the inner arc.</summary>
    public Vector2[] ConvexOutline() =>
        [.. Arc(Outer, 0, ColliderArcPoints), .. Arc(Inner / MathF.Cos(HalfDegrees * Maths.DegreesToRadians), 0, 2).Reverse()];

    private IEnumerable<Vector2> Arc(float radius, float inset, int points)
    {
        var half = HalfDegrees - MathF.Asin(inset / radius) * Maths.RadiansToDegrees;
        return Enumerable.Range(0, points).Select(point => Brush.Polar(radius, Degrees - half + 2 * half * point / (points - 1)) - Centre);
    }
}
