namespace Aldimor.Storage;

/// <summary>
/// Finds the rows of some tables in a damaged file page by page rather than through their trees, so that a damaged schema, root or
/// branch costs only the rows that lay on the damaged page itself. A leaf that an intact tree reaches belongs to that tree's table. A leaf
/// that no tree reaches and that is not on the list of free pages is given to the table whose column shape all of its records have, when
/// no other table of the schema has it as well; otherwise it is left alone, since sending a row of another table would be worse than
/// losing it.
/// </summary>
internal static class LooseRows
{
    /// <summary>For each wanted table, its rows by row id, each value in the order of the table's columns, a NULL as <see cref="DBNull"/>.</summary>
    public static Dictionary<string, SortedDictionary<long, object[]>> Read(byte[] file, IReadOnlyList<Schema.Table> wanted)
    {
        (Dictionary<string, SortedDictionary<long, object[]>> Rows, int Records)? best = null;
        foreach (var pages in DatabasePages.Layouts(file))
        {
            var found = Read(pages, wanted);
            if (best is null || found.Records > best.Value.Records)
                best = found;
        }

        return best?.Rows ?? wanted.ToDictionary(table => table.Name, _ => new SortedDictionary<long, object[]>());
    }

    private static (Dictionary<string, SortedDictionary<long, object[]>> Rows, int Records) Read(
        DatabasePages pages, IReadOnlyList<Schema.Table> wanted)
    {
        var rows = wanted.ToDictionary(table => table.Name, _ => new SortedDictionary<long, object[]>(), StringComparer.OrdinalIgnoreCase);
        var records = 0;
        var claimed = new HashSet<long>();

        // The columns of each table as the file declares them, which an older file may order otherwise, and the leaves of its tree.
        var declared = Schema.Tables.ToDictionary(table => table.Name, table => table.Declared, StringComparer.OrdinalIgnoreCase);
        var entries = Leaves(pages, 1, claimed).SelectMany(leaf => Cells(pages, leaf, claimed)).Select(cell => cell.Values)
            .Where(values => values is ["table", string, _, long, string])
            .Select(values => (Name: (string)values[1]!, Root: (long)values[3]!, Sql: (string)values[4]!)).ToList();
        foreach (var (name, _, sql) in entries)
        {
            if (Schema.Declarations(sql) is { Count: > 0 } columns)
                declared[name] = columns;
        }

        var positions = wanted.ToDictionary(table => table.Name, table => Positions(declared[table.Name], table), StringComparer.OrdinalIgnoreCase);
        foreach (var (name, root, _) in entries)
        {
            foreach (var leaf in Leaves(pages, root, claimed))
            {
                foreach (var (rowId, values) in Cells(pages, leaf, claimed))
                {
                    records++;
                    if (rows.TryGetValue(name, out var taken))
                        taken.TryAdd(rowId, Ordered(values, positions[name]));
                }
            }
        }

        claimed.UnionWith(pages.Free());
        for (var number = 1L; number <= pages.Count; number++)
        {
            if (claimed.Contains(number) || pages.Tree(number) is not { Kind: DatabasePages.TableLeaf } leaf)
                continue;
            var cells = Cells(pages, leaf, null).ToList();
            records += cells.Count;
            if (cells.Count > 0 && TableOf([.. cells.Select(cell => cell.Values)], declared) is { } name && rows.TryGetValue(name, out var taken))
            {
                foreach (var (rowId, values) in cells)
                    taken.TryAdd(rowId, Ordered(values, positions[name]));
            }
        }

        return (rows, records);
    }

    /// <summary>The leaves of the tree of a table from its root, as far as its pages can be read; every page met is claimed.</summary>
    private static IEnumerable<TreePage> Leaves(DatabasePages pages, long root, HashSet<long> claimed)
    {
        var waiting = new Stack<long>([root]);
        while (waiting.TryPop(out var number))
        {
            if (claimed.Contains(number) || pages.Tree(number) is not { } page)
                continue;
            claimed.Add(number);
            if (page.Kind == DatabasePages.TableLeaf)
                yield return page;
            else if (page.Kind == DatabasePages.TableInterior)
            {
                foreach (var child in pages.Children(page))
                    waiting.Push(child);
            }
        }
    }

    private static IEnumerable<(long RowId, object?[] Values)> Cells(DatabasePages pages, TreePage leaf, HashSet<long>? claimed)
    {
        for (var cell = 0; cell < leaf.Cells.Length; cell++)
        {
            if (pages.Row(leaf, cell, claimed) is { } row)
                yield return row;
        }
    }

    /// <summary>The one table whose columns every record fits best, or null when none fits or two fit as well.</summary>
    private static string? TableOf(List<object?[]> records, Dictionary<string, IReadOnlyList<(string Name, string Type)>> declared)
    {
        var scores = declared.Select(table => (Table: table.Key, Score: records.Sum(record => Fit(record, table.Value))))
            .Where(fit => fit.Score >= 0).OrderByDescending(fit => fit.Score).Take(2).ToList();
        return scores switch
        {
            [var only] => only.Table,
            [var first, var second] when first.Score > second.Score => first.Table,
            _ => null,
        };
    }

    /// <summary>
    /// How many of the values are of the kind that their column usually holds; a large negative number when one could not be stored in
    /// it at all, or when the record has another number of values.
    /// </summary>
    private static int Fit(object?[] record, IReadOnlyList<(string Name, string Type)> columns)
    {
        const int Misfit = -1_000_000;
        if (record.Length != columns.Count)
            return Misfit;
        var fit = 0;
        for (var i = 0; i < record.Length; i++)
        {
            var affinity = Affinity(columns[i].Type);
            if (affinity == 'T' && record[i] is long or double)
                return Misfit;
            fit += (affinity, record[i]) switch
            {
                (_, null) => 0,
                ('T' or 'N', string) or ('I', long) or ('R', long or double) or ('B', _) => 1,
                _ => 0,
            };
        }

        return fit;
    }

    /// <summary>The affinity that the library derives from a declared type: Integer, Text, Blob, Real or Numeric.</summary>
    private static char Affinity(string type)
    {
        var upper = type.ToUpperInvariant();
        if (upper.Contains("INT", StringComparison.Ordinal))
            return 'I';
        if (upper.Contains("CHAR", StringComparison.Ordinal) || upper.Contains("CLOB", StringComparison.Ordinal) ||
            upper.Contains("TEXT", StringComparison.Ordinal))
            return 'T';
        if (upper.Length == 0 || upper.Contains("BLOB", StringComparison.Ordinal))
            return 'B';
        return upper.Contains("REAL", StringComparison.Ordinal) || upper.Contains("FLOA", StringComparison.Ordinal) ||
            upper.Contains("DOUB", StringComparison.Ordinal) ? 'R' : 'N';
    }

    /// <summary>Where the file keeps each of the table's columns in a record, by name, since an older file may order them otherwise.</summary>
    private static int[] Positions(IReadOnlyList<(string Name, string Type)> stored, Schema.Table table) =>
    [
        .. table.Declared.Select(column => stored.Select(other => other.Name).ToList().FindIndex(name => Same(name, column.Name))),
    ];

    /// <summary>The values of a record in the order of the table's columns; a column that it lacks is NULL.</summary>
    private static object[] Ordered(object?[] values, int[] positions) =>
        [.. positions.Select(at => at >= 0 && at < values.Length ? values[at] ?? DBNull.Value : DBNull.Value)];

    private static bool Same(string one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);
}
