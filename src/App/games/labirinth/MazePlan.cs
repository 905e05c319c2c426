namespace Aldimor.Games.Labirinth;

/// <summary>A place in the text of a <see cref="MazePlan"/>.</summary>
public readonly record struct Tile(int Column, int Row);

/// <summary>
/// A maze drawn in text, its far side first. Odd rows and columns are the cells, and even ones the thin lines between them. Every maze
/// fills the same board, so more cells make narrower lanes.
/// </summary>
public sealed class MazePlan(string[] rows)
{
    public const char Wall = '#', Start = 'S', Finish = 'F', Star = '*';

    /// <summary>Between the middles of the outer walls, in units.</summary>
    public const float Width = 11, Depth = 7;

    /// <summary>With more cells than seven by five, the ball would not fit a lane.</summary>
    private const int MostColumns = 15, MostRows = 11;

    public int Columns => rows[0].Length;

    public int Rows => rows.Length;

    /// <summary>Its walls are closed, and its one finish and every star can be reached from its one start.</summary>
    public bool IsSound =>
        rows is [{ Length: >= 3 and <= MostColumns }, ..] && Rows <= MostRows
        && Rows % 2 == 1 && Columns % 2 == 1 && rows.All(row => row?.Length == Columns)
        && Tiles.All(IsInItsPlace)
        && All(Start).Count == 1 && All(Finish).Count == 1
        && All(Star).Concat(All(Finish)).All(StepsTo(All(Start)[0]).ContainsKey);

    private IEnumerable<Tile> Tiles =>
        Enumerable.Range(0, Rows).SelectMany(row => Enumerable.Range(0, Columns).Select(column => new Tile(column, row)));

    private Vector2 Pitch => new(Width / (Columns - 1), -Depth / (Rows - 1));

    private char this[Tile tile] => rows.ElementAtOrDefault(tile.Row)?.ElementAtOrDefault(tile.Column) ?? default;

    public List<Tile> All(char mark) => [.. Tiles.Where(tile => this[tile] == mark)];

    /// <summary>The middle of a tile, as the board's x and z.</summary>
    public Vector2 PlaceOf(Tile tile) => (new Vector2(tile.Column, tile.Row) - new Vector2(Columns - 1, Rows - 1) / 2) * Pitch;

    /// <summary>The cell in which a place on the board lies.</summary>
    public Tile CellAt(Vector2 place)
    {
        var cell = (place - PlaceOf(default)) / Pitch / 2;
        return new Tile(2 * (int)cell.X + 1, 2 * (int)cell.Y + 1);
    }

    /// <summary>For each tile from which the goal can be reached, the next tile on the shortest way there.</summary>
    public Dictionary<Tile, Tile> StepsTo(Tile goal)
    {
        var steps = new Dictionary<Tile, Tile> { [goal] = goal };
        var frontier = new Queue<Tile>([goal]);
        while (frontier.TryDequeue(out var tile))
        {
            var (column, row) = tile;
            foreach (var next in (Tile[])[new(column + 1, row), new(column - 1, row), new(column, row + 1), new(column, row - 1)])
            {
                if (this[next] != Wall && steps.TryAdd(next, tile))
                    frontier.Enqueue(next);
            }
        }

        return steps;
    }

    /// <summary>The walls as straight runs that share no tile: those across the board first, then those along it.</summary>
    public IEnumerable<(Tile From, Tile To)> Walls()
    {
        var left = All(Wall).ToHashSet();
        foreach (var (across, along) in ((int, int)[])[(1, 0), (0, 1)])
        {
            foreach (var from in All(Wall).Where(left.Contains))
            {
                var to = from;
                while (left.Remove(new Tile(to.Column + across, to.Row + along)))
                    to = new Tile(to.Column + across, to.Row + along);
                if (to == from && across == 1)
                    continue;

                left.Remove(from);
                yield return (from, to);
            }
        }
    }

    private bool IsInItsPlace(Tile tile)
    {
        var (onColumnLine, onRowLine) = (tile.Column % 2 == 0, tile.Row % 2 == 0);
        var onEdge = tile.Column == 0 || tile.Row == 0 || tile.Column == Columns - 1 || tile.Row == Rows - 1;
        if (onEdge || (onColumnLine && onRowLine))
            return this[tile] == Wall;
        return onColumnLine || onRowLine ? this[tile] is Wall or ' ' : this[tile] is Start or Finish or Star or ' ';
    }
}
