/*
 * Keeps the pile as child objects, whose count alone decides where the next log goes.
 */
namespace Aldimor.Games.Lumberjack;

/// <summary>The woodpile: columns of two staggered rows, each column a little behind the last.</summary>
public sealed class WoodStack : Component
{
    private const float logXdistance = 0.25f, logYdistance = 0.2f, logZdistance = 0.25f;
    private const int columnMaxHeight = 20;

    private static readonly Vector3 ColumnStep = new(0.5f, 0.25f, 0.25f), Stagger = new(logXdistance, -0.1f, logZdistance);

    public required Func<SceneObject> woodPileLog;

    public int logCount => Object.Children.Count;

    public void AddWood(int count)
    {
        for (var added = 0; added < count; added++)
        {
            // With 23 logs the next is in column 1, row 3: its height is 0.25 + 0.8, less 0.1 for
            // the stagger of odd rows, so 0.95.
            var (column, row) = Math.DivRem(logCount, columnMaxHeight);
            var place = column * ColumnStep + new Vector3(Rng.Shared.Range(0, logXdistance), logYdistance * (row + 1), 0);
            Object.AddChild(woodPileLog()).Transform.LocalPosition = row % 2 == 1 ? place + Stagger : place;
        }
    }

    /// <summary>
    /// Takes the newest logs, or all if there are fewer. The copied list lets Children change while
    /// logs are destroyed.
    /// </summary>
    public void Explode(int logsLost) => Object.Children.TakeLast(logsLost).ToList().ForEach(log => log.DestroyNow());

    public void Restart() => Explode(logCount);
}
