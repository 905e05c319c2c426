namespace Aldimor.Games;

/// <summary>Lists of points, as a bundle writes them: [[x, y], ...].</summary>
public static class BundlePoints
{
    private const int MostPoints = 30;

    extension(float[][] points)
    {
        /// <summary>Whether they are well formed, at least so many, and all within the area.</summary>
        public bool AreSound(int least, Rect area) =>
            points is { Length: <= MostPoints } && points.Length >= least
            && points.All(point => point is [var x, var y] && area.Contains(new Vector2(x, y)));

        public Vector2[] ToVectors() => [.. points.Select(point => new Vector2(point[0], point[1]))];
    }
}
