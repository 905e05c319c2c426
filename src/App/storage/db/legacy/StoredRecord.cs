namespace Aldimor.Storage.Legacy;

/// <summary>A row of a <see cref="DatabaseManager"/> store. Its columns are its settable properties: texts, integers, enums.</summary>
public abstract class StoredRecord
{
    /// <summary>Given by the store; 0 until the record is inserted.</summary>
    public int ID { get; set; }

    public string created_at { get; set; } = "";

    public string updated_at { get; set; } = "";

    internal abstract string Table { get; }
}
