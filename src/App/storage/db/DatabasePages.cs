using System.Buffers.Binary;
using System.Text;

namespace Aldimor.Storage;

/// <summary>
/// The pages of a database file, read as the file format lays them out and without the library: the trees' pages, their cells, the
/// records in the cells and the chains of overflow pages. Whatever is damaged reads as null, never as an exception. However a page is
/// damaged, reading all of the file's cells costs in the order of the file's size: a page gives at most its own bytes to its cells, and an
/// overflow page continues at most one record.
/// </summary>
internal sealed class DatabasePages
{
    public const byte TableInterior = 5, TableLeaf = 13, IndexInterior = 2, IndexLeaf = 10;

    /// <summary>The size of the file's header, which page 1 holds before its own.</summary>
    private const int FileHeader = 100;

    /// <summary>Beyond this, a record is taken for damage rather than read.</summary>
    private const int LongestPayload = 1 << 28;

    private readonly byte[] file;
    private readonly Encoding encoding;

    /// <summary>The overflow pages that a record has been read from, or that a chain passed before it broke.</summary>
    private readonly HashSet<long> continued = [];

    private DatabasePages(byte[] file, int pageSize, int usable, Encoding encoding)
    {
        this.file = file;
        this.encoding = encoding;
        PageSize = pageSize;
        Usable = usable;
        Count = file.Length / pageSize;
    }

    public int PageSize { get; }

    /// <summary>The bytes of a page that hold its data: the page without the space reserved at its end.</summary>
    public int Usable { get; }

    public int Count { get; }

    /// <summary>The layouts that the file may have: the one its header gives first, if it gives one, then the others that fit its length.</summary>
    public static IEnumerable<DatabasePages> Layouts(byte[] file)
    {
        var declared = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16, 2)) is var size && size == 1 ? 65536 : size;
        var sizes = Enumerable.Range(9, 8).Select(power => 1 << power).Where(size => file.Length >= size && file.Length % size == 0);
        var reserved = file.Length > 20 ? file[20] : 0;
        var encoding = (file.Length > 60 ? BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(56, 4)) : 1) switch
        {
            2 => Encoding.Unicode,
            3 => Encoding.BigEndianUnicode,
            _ => Encoding.UTF8,
        };
        foreach (var pageSize in sizes.OrderBy(size => size == declared ? 0 : 1))
        {
            foreach (var spare in ((int[])[reserved, 0]).Distinct().Where(spare => pageSize - spare >= 480))
                yield return new DatabasePages(file, pageSize, pageSize - spare, encoding);
        }
    }

    /// <summary>A page of a tree, or null when the page is not one, or not a sound one.</summary>
    public TreePage? Tree(long number)
    {
        if (number < 1 || number > Count)
            return null;
        var start = (int)(number - 1) * PageSize;
        var page = file.AsSpan(start, Usable);
        var at = number == 1 ? FileHeader : 0;
        var kind = page[at];
        if (kind is not (TableInterior or TableLeaf or IndexInterior or IndexLeaf))
            return null;
        var header = kind is TableInterior or IndexInterior ? 12 : 8;
        var cells = BinaryPrimitives.ReadUInt16BigEndian(page[(at + 3)..]);
        var pointers = at + header;
        if (pointers + (2 * cells) > Usable)
            return null;
        var offsets = new int[cells];
        for (var i = 0; i < cells; i++)
        {
            offsets[i] = BinaryPrimitives.ReadUInt16BigEndian(page[(pointers + (2 * i))..]);
            if (offsets[i] < pointers + (2 * cells) || offsets[i] >= Usable)
                return null;
        }

        var right = header == 12 ? BinaryPrimitives.ReadUInt32BigEndian(page[(at + 8)..]) : 0;
        return new TreePage(number, kind, start, offsets, right);
    }

    /// <summary>The left child of each cell of an interior page of a table, then its right child.</summary>
    public IEnumerable<long> Children(TreePage page)
    {
        foreach (var offset in page.Cells)
        {
            if (offset + 4 <= Usable)
                yield return BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(page.Start + offset));
        }

        yield return page.RightChild;
    }

    /// <summary>
    /// The cells of a leaf page of a table that can be read whole: each row id with its record. A cell that the page names more than once
    /// is read once, and the cells together are given no more than the page's own bytes, which a sound page never needs.
    /// </summary>
    /// <param name="overflow">Takes the overflow pages that the records continue on.</param>
    public IEnumerable<(long RowId, object?[] Values)> Rows(TreePage page, ICollection<long>? overflow = null)
    {
        var left = Usable;
        foreach (var offset in page.Cells.Distinct())
        {
            var at = page.Start + offset;
            var end = page.Start + Usable;
            if (!Varint(ref at, end, out var size) || !Varint(ref at, end, out var rowId) || size < 0 || size > LongestPayload)
                continue;
            var local = Local((int)size);
            var taken = at - page.Start - offset + local + (local < size ? 4 : 0);
            if (taken > left)
                yield break;
            left -= taken;
            if (Payload(at, end, (int)size, local, overflow) is { } payload && Record(payload) is { } values)
                yield return (rowId, values);
        }
    }

    /// <summary>The numbers of the pages on the file's list of free pages, as far as the list can be followed.</summary>
    public HashSet<long> Free()
    {
        var free = new HashSet<long>();
        if (file.Length < FileHeader)
            return free;
        for (long trunk = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32)); trunk >= 1 && trunk <= Count && free.Add(trunk);)
        {
            var start = (int)(trunk - 1) * PageSize;
            var leaves = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start + 4));
            for (var i = 0; i < leaves && 8 + (4 * i) + 4 <= Usable; i++)
                free.Add(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start + 8 + (4 * i))));
            trunk = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start));
        }

        return free;
    }

    /// <summary>
    /// How much of a payload a leaf of a table keeps on its own page: all of it when it fits, else a share that the rest of it, on overflow
    /// pages, fills whole.
    /// </summary>
    private int Local(int size)
    {
        var most = Usable - 35;
        var least = ((Usable - 12) * 32 / 255) - 23;
        var share = least + ((size - least) % (Usable - 4));
        return size <= most ? size : share <= most ? share : least;
    }

    /// <summary>
    /// The whole payload of a cell whose local part begins at <paramref name="at"/>, or null. Its chain of overflow pages is followed
    /// before anything is copied, so a size that the pages left in the file could not hold costs nothing.
    /// </summary>
    private byte[]? Payload(int at, int end, int size, int local, ICollection<long>? overflow)
    {
        if (at + local + (local < size ? 4 : 0) > end)
            return null;
        var onEach = Usable - 4;
        var chain = new List<long>();
        if (local < size)
        {
            var needed = ((long)size - local + onEach - 1) / onEach;
            if (needed > Count - 1 - continued.Count)
                return null;
            for (var next = (long)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + local)); chain.Count < needed;)
            {
                if (next < 2 || next > Count || !continued.Add(next))
                    return null;
                chain.Add(next);
                next = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan((int)(next - 1) * PageSize));
            }
        }

        var payload = new byte[size];
        file.AsSpan(at, local).CopyTo(payload);
        var filled = local;
        foreach (var page in chain)
        {
            var length = Math.Min(size - filled, onEach);
            file.AsSpan(((int)(page - 1) * PageSize) + 4, length).CopyTo(payload.AsSpan(filled));
            filled += length;
            overflow?.Add(page);
        }

        return payload;
    }

    /// <summary>The values of a record, or null unless its header and its body account for every byte of it.</summary>
    private object?[]? Record(byte[] payload)
    {
        var at = 0;
        if (!Varint(payload, ref at, payload.Length, out var headerSize) || headerSize < at || headerSize > payload.Length)
            return null;
        var types = new List<long>();
        while (at < headerSize)
        {
            if (!Varint(payload, ref at, (int)headerSize, out var type) || type is 10 or 11 || type < 0)
                return null;
            types.Add(type);
        }

        var body = (int)headerSize;
        var values = new object?[types.Count];
        for (var i = 0; i < types.Count; i++)
        {
            var length = Length(types[i]);
            if (length < 0 || body + length > payload.Length)
                return null;
            values[i] = Value(types[i], payload.AsSpan(body, (int)length));
            body += (int)length;
        }

        return body == payload.Length ? values : null;
    }

    private static long Length(long type) => type switch
    {
        0 or 8 or 9 => 0,
        >= 1 and <= 4 => type,
        5 => 6,
        6 or 7 => 8,
        >= 12 => (type - 12) / 2,
        _ => -1,
    };

    private object? Value(long type, ReadOnlySpan<byte> bytes) => type switch
    {
        0 => null,
        8 => 0L,
        9 => 1L,
        7 => BitConverter.Int64BitsToDouble(BinaryPrimitives.ReadInt64BigEndian(bytes)),
        < 12 => Integer(bytes),
        _ when type % 2 == 1 => encoding.GetString(bytes),
        _ => bytes.ToArray(),
    };

    /// <summary>A big-endian integer of two's complement, in as many bytes as it was given.</summary>
    private static long Integer(ReadOnlySpan<byte> bytes)
    {
        long value = (sbyte)bytes[0];
        foreach (var b in bytes[1..])
            value = (value << 8) | b;
        return value;
    }

    private bool Varint(ref int at, int end, out long value) => Varint(file, ref at, end, out value);

    /// <summary>Reads a number of one to nine bytes: seven bits from each of the first eight while its high bit is set, then eight.</summary>
    private static bool Varint(byte[] bytes, ref int at, int end, out long value)
    {
        value = 0;
        for (var i = 0; i < 9; i++)
        {
            if (at >= end || at >= bytes.Length)
                return false;
            var b = bytes[at++];
            if (i == 8)
            {
                value = (value << 8) | b;
                return true;
            }

            value = (value << 7) | (long)(b & 0x7F);
            if (b < 0x80)
                return true;
        }

        return true;
    }
}

/// <summary>A page of a tree: its kind, where it begins in the file, where its cells begin on it, and the right child of an interior page.</summary>
internal sealed record TreePage(long Number, byte Kind, int Start, int[] Cells, long RightChild);
