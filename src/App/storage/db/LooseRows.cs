using System.Globalization;

namespace Aldimor.Storage;

/// <summary>
/// Finds the rows of some tables in a damaged file page by page rather than through their trees, so that a damaged schema, root or
/// branch costs only the rows that lay on the damaged page itself. A page belongs to the tree whose root it is, else to the one tree that
/// reaches it; a leaf that several trees reach belongs to the one whose columns all its records fit, or to none. A leaf that no tree
/// reaches and that is not on the list of free pages is given to the table whose column shape all of its records have, when no other
/// table of the schema has it as well; otherwise it is left alone, since sending a row of another table would be worse than losing it.
/// Every row found fits the columns of its table.
/// </summary>
internal static class LooseRows
{
    /// <summary>Beyond this many roots, a damaged schema's further tables are not followed, which bounds the work of a walk per page.</summary>
    private const int MostTrees = 64;

    /// <summary>The columns of the schema's own table.</summary>
    private static readonly IReadOnlyList<(string Name, string Type)> SchemaColumns =
        [("type", "TEXT"), ("name", "TEXT"), ("tbl_name", "TEXT"), ("rootpage", "INTEGER"), ("sql", "TEXT")];

    /// <summary>What was found of the wanted tables.</summary>
    /// <param name="Rows">
    /// For each wanted table, its rows by row id, each value in the order of the table's columns, a NULL as <see cref="DBNull"/>.
    /// </param>
    /// <param name="Crossed">
    /// The wanted tables whose trees reach a page of another table, or one that no table can be sure of: the library reads that page's
    /// records as rows of theirs.
    /// </param>
    public sealed record Found(Dictionary<string, SortedDictionary<long, object[]>> Rows, IReadOnlySet<string> Crossed);

    public static Found Read(byte[] file, IReadOnlyList<Schema.Table> wanted)
    {
        (Found Found, int Records)? best = null;
        foreach (var pages in DatabasePages.Layouts(file))
        {
            var found = Read(pages, wanted);
            if (best is null || found.Records > best.Value.Records)
                best = found;
        }

        return best?.Found ?? new(wanted.ToDictionary(table => table.Name, _ => new SortedDictionary<long, object[]>()), new HashSet<string>());
    }

    /// <summary>
    /// Whether a record, or a row as the library reads it, fits the columns: a value of a kind that the column holds for each, or for
    /// the first of them, since a record written before a column was added lacks it.
    /// </summary>
    public static bool Fits(IReadOnlyList<object?> record, IReadOnlyList<(string Name, string Type)> columns) =>
        record.Count > 0 && record.Count <= columns.Count && Fit(record, columns.Take(record.Count).ToList()) >= 0;

    private static (Found Found, int Records) Read(DatabasePages pages, IReadOnlyList<Schema.Table> wanted)
    {
        var rows = wanted.ToDictionary(table => table.Name, _ => new SortedDictionary<long, object[]>(), StringComparer.OrdinalIgnoreCase);
        var records = 0;
        var claimed = new HashSet<long>();

        // A leaf's records are read once, since a record's overflow pages are read for one record only. Those of the schema and of
        // leaves that several trees reach are kept until their owner takes them; the others are read as their owner takes them.
        var read = new Dictionary<long, List<(long RowId, object?[] Values)>>();
        List<(long RowId, object?[] Values)> Records(TreePage leaf)
        {
            if (!read.TryGetValue(leaf.Number, out var cells))
                read[leaf.Number] = cells = Once(leaf);
            return cells;
        }

        List<(long RowId, object?[] Values)> Once(TreePage leaf)
        {
            List<(long RowId, object?[] Values)> cells = [.. pages.Rows(leaf, claimed)];
            records += cells.Count;
            return cells;
        }

        // The columns of each table as the file declares them, which an older file may order otherwise, and the root of its tree.
        var declared = Schema.Tables.ToDictionary(table => table.Name, table => table.Declared, StringComparer.OrdinalIgnoreCase);
        var schemaPages = Walk(pages, 1);
        var entries = schemaPages.Where(page => page.Kind == DatabasePages.TableLeaf).SelectMany(Records).Select(cell => cell.Values)
            .Where(values => values is ["table", string, _, long, string])
            .Select(values => (Name: (string)values[1]!, Root: (long)values[3]!, Sql: (string)values[4]!)).ToList();
        foreach (var (name, _, sql) in entries)
        {
            if (Schema.Declarations(sql) is { Count: > 0 } columns)
                declared[name] = columns;
        }

        var trees = new List<(string Name, long Root, IReadOnlyList<(string Name, string Type)> Columns)> { ("", 1, SchemaColumns) };
        foreach (var (name, root, _) in entries)
        {
            if (trees.Count < MostTrees && trees.All(tree => tree.Root != root && !Same(tree.Name, name)))
                trees.Add((name, root, declared.GetValueOrDefault(name) ?? []));
        }

        // Which trees reach each page.
        var reaching = new Dictionary<long, List<int>>();
        var leaves = new Dictionary<long, TreePage>();
        for (var tree = 0; tree < trees.Count; tree++)
        {
            foreach (var page in tree == 0 ? schemaPages : Walk(pages, trees[tree].Root))
            {
                if (!reaching.TryGetValue(page.Number, out var by))
                    reaching[page.Number] = by = [];
                by.Add(tree);
                if (page.Kind == DatabasePages.TableLeaf)
                    leaves[page.Number] = page;
            }
        }

        var roots = trees.Select((tree, index) => (tree.Root, Index: index)).ToDictionary(tree => tree.Root, tree => tree.Index);
        var owners = reaching.ToDictionary(page => page.Key, page => Owner(page.Key, page.Value));
        var crossed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (page, by) in reaching)
        {
            foreach (var tree in by.Where(tree => tree != owners[page]))
                crossed.Add(trees[tree].Name);
        }

        foreach (var (number, leaf) in leaves)
        {
            var owner = owners[number];
            if (owner < 0)
                continue;
            var cells = read.Remove(number, out var kept) ? kept : Once(leaf);
            if (rows.TryGetValue(trees[owner].Name, out var taken))
            {
                var columns = declared[trees[owner].Name];
                var positions = Positions(columns, wanted.First(table => Same(table.Name, trees[owner].Name)));
                foreach (var (rowId, values) in cells.Where(cell => Fits(cell.Values, columns)))
                    taken.TryAdd(rowId, Ordered(values, positions));
            }
        }

        claimed.UnionWith(reaching.Keys);
        claimed.UnionWith(pages.Free());
        for (var number = 1L; number <= pages.Count; number++)
        {
            if (claimed.Contains(number) || pages.Tree(number) is not { Kind: DatabasePages.TableLeaf } leaf)
                continue;
            var cells = pages.Rows(leaf).ToList();
            records += cells.Count;
            if (cells.Count > 0 && TableOf([.. cells.Select(cell => cell.Values)], declared) is { } name && rows.TryGetValue(name, out var taken))
            {
                var positions = Positions(declared[name], wanted.First(table => Same(table.Name, name)));
                foreach (var (rowId, values) in cells.Where(cell => Fits(cell.Values, declared[name])))
                    taken.TryAdd(rowId, Ordered(values, positions));
            }
        }

        return (new(rows, crossed.Where(rows.ContainsKey).ToHashSet(StringComparer.OrdinalIgnoreCase)), records);

        // A root is its own tree's; a leaf that several trees reach is the one's whose columns all of its records fit, if only one's.
        int Owner(long page, List<int> by)
        {
            if (roots.TryGetValue(page, out var root))
                return root;
            if (by.Count == 1)
                return by[0];
            if (!leaves.TryGetValue(page, out var leaf))
                return -1;
            var cells = Records(leaf);
            var fitting = by.Where(tree => cells.All(cell => Fits(cell.Values, trees[tree].Columns))).ToList();
            return fitting is [var only] ? only : -1;
        }
    }

    /// <summary>The pages of a tree from its root, as far as they can be read, each once.</summary>
    private static List<TreePage> Walk(DatabasePages pages, long root)
    {
        var met = new List<TreePage>();
        var seen = new HashSet<long>();
        var waiting = new Stack<long>([root]);
        while (waiting.TryPop(out var number))
        {
            if (!seen.Add(number) || pages.Tree(number) is not { } page)
                continue;
            met.Add(page);
            if (page.Kind == DatabasePages.TableInterior)
            {
                foreach (var child in pages.Children(page))
                    waiting.Push(child);
            }
        }

        return met;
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
    /// How many of the values are of the kind that their column usually holds; a large negative number when one could not have been
    /// written to it, or when the record has another number of values.
    /// </summary>
    private static int Fit(IReadOnlyList<object?> record, IReadOnlyList<(string Name, string Type)> columns)
    {
        const int Misfit = -1_000_000;
        if (record.Count != columns.Count)
            return Misfit;
        var fit = 0;
        for (var i = 0; i < record.Count; i++)
        {
            var affinity = Affinity(columns[i].Type);
            var value = record[i] is DBNull ? null : record[i];
            if (!Holds(affinity, value))
                return Misfit;
            fit += (affinity, value) switch
            {
                (_, null) => 0,
                ('T' or 'N', string) or ('I', long) or ('R', long or double) or ('B', _) => 1,
                _ => 0,
            };
        }

        return fit;
    }

    /// <summary>
    /// Whether a column of the affinity can hold the value as this application writes it. Every value is written as text, which a column
    /// of text keeps as it is, and which a column of numbers keeps as text only when it is empty or a number that the library does not
    /// read, such as NaN; nothing is written as a blob.
    /// </summary>
    private static bool Holds(char affinity, object? value) => (affinity, value) switch
    {
        (_, null) or ('B', _) => true,
        (_, byte[]) => false,
        ('T', _) => value is string,
        ('I' or 'R', string text) => text.Length == 0 || double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        _ => true,
    };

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
