namespace Tarvo.Engine.UI;

/// <summary>Children in cells of equal width, row after row.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set => ChangeLayout(ref field, Math.Max(1, value)); } = 1;

    /// <summary>When 0, each row is as high as its highest child asks.</summary>
    public float CellHeight { get; set => ChangeLayout(ref field, value); }

    private protected override float MeasureWidth(Box[] boxes) =>
        Gaps(Columns) + Columns * boxes.Select(box => box.Width(0)).DefaultIfEmpty().Max();

    private protected override float MeasureHeight(Box[] boxes, float width) =>
        Gaps(boxes.Chunk(Columns).Count()) + boxes.Chunk(Columns).Sum(row => RowHeight(row, CellWidth(width)));

    private protected override void Arrange(Box[] boxes, Vector2 size)
    {
        var (width, y) = (CellWidth(size.X), Padding.Top);
        foreach (var row in boxes.Chunk(Columns))
        {
            var height = RowHeight(row, width);
            foreach (var (column, box) in row.Index())
            {
                // A child of a fixed size keeps it, in the middle of its cell.
                var own = new Vector2(box.Item.FixedWidth ? box.Size.X : width, box.Item.FixedHeight ? box.Size.Y : height);
                box.Place(Padding.Left + column * (width + Gap) + (width - own.X) / 2, y + (height - own.Y) / 2, own.X, own.Y);
            }
            y += height + Gap;
        }
    }

    private float CellWidth(float width) => MathF.Max(0, width - Gaps(Columns)) / Columns;

    private float RowHeight(Box[] row, float width) =>
        CellHeight > 0 ? CellHeight : row.Max(box => box.Height(box.Item.FixedWidth ? box.Size.X : width, 0));
}
