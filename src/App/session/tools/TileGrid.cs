namespace Aldimor.Session;

/// <summary>Lays its children out in the middle of its parent as squares, as large as their number allows.</summary>
public sealed class TileGrid : Behaviour
{
    private const float LargestSide = 480;

    private (int Count, Vector2 Room) arranged;

    protected override void OnCreate() => Object.Grid(columns: 1, gap: Sizes.Gap).At(Anchor.Center);

    protected override void OnUpdate()
    {
        var (count, room) = (Object.Children.Count, Object.Parent!.Transform.Size);
        if (count == 0 || arranged == (count, room))
            return;

        arranged = (count, room);
        var rows = Enumerable.Range(1, count).MaxBy(SideWith);
        var grid = Object.Require<GridLayout>();
        (grid.Columns, grid.CellHeight) = (ColumnsWith(rows), SideWith(rows));
        Object.Width(grid.Columns * (grid.CellHeight + Sizes.Gap) - Sizes.Gap);

        int ColumnsWith(int rowCount) => (count + rowCount - 1) / rowCount;

        float SideWith(int rowCount) => MathF.Min(LargestSide, MathF.Min(Share(room.X, ColumnsWith(rowCount)), Share(room.Y, rowCount)));
    }

    private static float Share(float length, int parts) => (length - (parts - 1) * Sizes.Gap) / parts;
}
