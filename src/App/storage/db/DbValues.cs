namespace Aldimor.Storage;

/// <summary>
/// Columns with their values: a row to write, or a filter whose entries must all be equal. Values take their <see cref="DbText.Of"/> form,
/// so <c>new() { ["uid"] = User.id, ["score"] = 12.5f, ["date"] = Clock.Today, ["voice"] = true }</c> needs no conversion.
/// Pass JSON and free text through <see cref="DB.Escape"/>.
/// </summary>
public sealed class DbValues
{
    private readonly OrderedDictionary<string, string> texts = [];

    public object? this[string column]
    {
        set => texts[column] = DbText.Of(value);
    }

    internal IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>The row as a select would read it back once written.</summary>
    public DbRow AsRow() => new(new Dictionary<string, string>(texts));
}
