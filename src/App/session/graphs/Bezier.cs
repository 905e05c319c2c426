namespace Aldimor.Session.Curves;

/// <summary>Points on Bezier curves. A parameter outside 0 to 1 gives the nearer end.</summary>
public static class Bezier
{
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Maths.Lerp(Maths.Lerp(a, b, t), Maths.Lerp(b, c, t), t);

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Maths.Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);
}
