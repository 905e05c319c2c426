using System.Diagnostics.CodeAnalysis;

namespace Aldimor.Storage;

/// <summary>
/// What this run wrote of some rows, by key, read in place of what the table holds for the rest of the run: a full disk may keep a write
/// out of the table, or undo it with the rest of a transaction. A value may stand for no row, one that was deleted. Emptied when a new
/// run begins; one is held in a static field of the class whose rows it keeps. Main thread only.
/// </summary>
public sealed class WrittenThisRun<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> written = [];

    public WrittenThisRun() => _ = new ProcessState(written.Clear);

    /// <summary>What this run remembers writing, the last write of each key.</summary>
    public IEnumerable<TValue> Values => written.Values;

    /// <summary>The keys of which this run remembers a write.</summary>
    public IEnumerable<TKey> Keys => written.Keys;

    /// <summary>Remembers <paramref name="value"/> as what was written under the key, whatever the table makes of it.</summary>
    public void Note(TKey key, TValue value) => written[key] = value;

    /// <summary>
    /// Makes <paramref name="write"/>, and remembers <paramref name="value"/> under the key only if the table refused it; once the table
    /// holds the key's write, what was remembered of it is forgotten.
    /// </summary>
    public void Store(TKey key, TValue value, Action write)
    {
        if (DB.Stored(write))
            written.Remove(key);
        else
            written[key] = value;
    }

    /// <summary>What this run wrote under the key, if it remembers a write of it.</summary>
    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value) => written.TryGetValue(key, out value);

    /// <summary>What this run wrote under the key, if it remembers a write of it; else what <paramref name="stored"/> reads.</summary>
    public TValue Read(TKey key, Func<TValue> stored) => written.TryGetValue(key, out var value) ? value : stored();
}
