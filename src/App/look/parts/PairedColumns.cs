namespace Aldimor.Look;

/// <summary>
/// Lines the children of two columns up as rows, so that the first of each stand side by side, then the second, and so on: each
/// pair as high as the taller of the two, and the shorter column ended by the room of the rows that it lacks. Where the rows do not
/// fit, they share the height equally. Each column keeps its own spacing and alignment along its length.
/// </summary>
public sealed class PairedColumns : Behaviour
{
    public required SceneObject left, right;

    private (float[] Rows, float LeftEnd, float RightEnd) applied = ([], 0, 0);

    // At the end of each frame: the columns have their size then, and the children their words.
    protected override void OnEnable()
    {
        applied = ([], 0, 0);
        AtEachFrameEnd(Fit);
    }

    private void Fit()
    {
        var (lefts, rights) = (Cells(left), Cells(right));
        var width = left.Transform.Size.X;
        var count = Math.Max(lefts.Count, rights.Count);
        if (count == 0 || width <= 0)
            return;

        var gap = left.Require<ColumnLayout>().Gap;
        var rows = new float[count];
        for (var row = 0; row < count; row++)
            rows[row] = Math.Max(Wanted(lefts, row, width), Wanted(rights, row, width));
        var room = left.Transform.Size.Y - gap * (count - 1);
        if (rows.Sum() > room)
            Array.Fill(rows, Math.Max(0, room / count));

        var ends = (End(rows, lefts.Count, gap), End(rows, rights.Count, gap));
        if (rows.AsSpan().SequenceEqual(applied.Rows) && ends == (applied.LeftEnd, applied.RightEnd))
            return;

        applied = (rows, ends.Item1, ends.Item2);
        foreach (var cells in (List<SceneObject>[])[lefts, rights])
        {
            foreach (var (row, cell) in cells.Index())
                cell.Height(rows[row]);
        }
        left.Require<ColumnLayout>().Padding = new Insets(Bottom: ends.Item1);
        right.Require<ColumnLayout>().Padding = new Insets(Bottom: ends.Item2);
    }

    private static List<SceneObject> Cells(SceneObject column) => [.. column.Children.Where(child => child.IsActive)];

    private static float Wanted(List<SceneObject> cells, int row, float width) =>
        row >= cells.Count ? 0 : cells[row].Get<Layout>()?.PreferredHeight(width) ?? cells[row].Transform.Size.Y;

    /// <summary>The room of the rows after a column's last child, with the gaps before them.</summary>
    private static float End(float[] rows, int cells, float gap) => rows.Skip(cells).Sum(height => height + gap);
}
