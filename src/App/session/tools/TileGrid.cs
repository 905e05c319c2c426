namespace Aldimor.Session;

/// <summary>Lays its children out in the middle of its parent as tiles, as large as their number allows.</summary>
public sealed class TileGrid : Behaviour
{
    private const float LargestSide = 480;

    /// <summary>Width over height: a name needs more room than its picture.</summary>
    private const float BestProportion = 1.4f;

    private (int Count, Vector2 Room) arranged;

    protected override void OnCreate() => Object.Grid(columns: 1, gap: Sizes.Gap).At(Anchor.Center);

    protected override void OnUpdate()
    {
        var (count, room) = (Object.Children.Count, Object.Parent!.Transform.Size);
        if (count == 0 || arranged == (count, room))
            return;

        arranged = (count, room);
        var rows = Enumerable.Range(1, count).MaxBy(rowCount => MathF.Min(WidthWith(rowCount) / BestProportion, HeightWith(rowCount)));
        var grid = Object.Require<GridLayout>();
        (grid.Columns, grid.CellHeight) = (ColumnsWith(rows), HeightWith(rows));
        Object.Width(grid.Columns * (WidthWith(rows) + Sizes.Gap) - Sizes.Gap);

        int ColumnsWith(int rowCount) => (count + rowCount - 1) / rowCount;

        float WidthWith(int rowCount) => Share(room.X, ColumnsWith(rowCount));

        float HeightWith(int rowCount) => Share(room.Y, rowCount);
    }

    private static float Share(float length, int parts) => MathF.Min(LargestSide, (length - (parts - 1) * Sizes.Gap) / parts);
}
