using System.Buffers.Binary;
using System.Text;

namespace Aldimor.Storage;

/// <summary>
/// The pages of a database file, read as the file format lays them out and without the library: the trees' pages, their cells, the
/// records in the cells and the chains of overflow pages. Whatever is damaged reads as null, never as an exception.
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

    /// <summary>A cell of a leaf page of a table: its row id and its record, or null when it cannot be read whole.</summary>
    /// <param name="overflow">Takes the overflow pages that the cell's record continues on.</param>
    public (long RowId, object?[] Values)? Row(TreePage page, int cell, ICollection<long>? overflow = null)
    {
        var at = page.Start + page.Cells[cell];
        var end = page.Start + Usable;
        if (!Varint(ref at, end, out var size) || !Varint(ref at, end, out var rowId) || size < 0 || size > LongestPayload)
            return null;
        var payload = Payload(at, end, (int)size, overflow);
        return payload is null || Record(payload) is not { } values ? null : (rowId, values);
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

    /// <summary>The whole payload of a cell whose local part begins at <paramref name="at"/>, or null.</summary>
    private byte[]? Payload(int at, int end, int size, ICollection<long>? overflow)
    {
        // How much of a payload a leaf of a table keeps on its own page: all of it when it fits, else a share that the rest of it, on
        // overflow pages, fills whole.
        var most = Usable - 35;
        var least = ((Usable - 12) * 32 / 255) - 23;
        var share = least + ((size - least) % (Usable - 4));
        var local = size <= most ? size : share <= most ? share : least;
        if (at + local + (local < size ? 4 : 0) > end)
            return null;
        var payload = new byte[size];
        file.AsSpan(at, local).CopyTo(payload);
        if (local == size)
            return payload;

        var filled = local;
        var next = (long)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + local));
        var seen = new HashSet<long>();
        while (filled < size)
        {
            if (next < 2 || next > Count || !seen.Add(next))
                return null;
            var start = (int)(next - 1) * PageSize;
            var length = Math.Min(size - filled, Usable - 4);
            file.AsSpan(start + 4, length).CopyTo(payload.AsSpan(filled));
            filled += length;
            overflow?.Add(next);
            next = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(start));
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
