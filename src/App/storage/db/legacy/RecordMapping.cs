using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Aldimor.Storage.Legacy;

/// <summary>How the properties of a <see cref="StoredRecord"/> become columns, and back.</summary>
internal static class RecordMapping
{
    /// <summary>The stored properties, but for the key.</summary>
    public static List<PropertyInfo> Columns(StoredRecord record) => [.. Stored(record).Where(column => column.Name != nameof(record.ID))];

    public static T Read<T>(SqliteDataReader row) where T : StoredRecord, new()
    {
        var record = new T();
        var properties = Stored(record).ToDictionary(property => property.Name, StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < row.FieldCount; i++)
        {
            if (properties.TryGetValue(row.GetName(i), out var property) && !row.IsDBNull(i))
                property.SetValue(record, property.PropertyType == typeof(string) ? row.GetString(i) : row.GetInt32(i));
        }

        return record;
    }

    /// <summary>The statement that makes the table of such records. Each row gets a uuid, by which relations name it.</summary>
    public static string Creation(StoredRecord record)
    {
        var columns = Columns(record).Where(column => column.Name != "uuid")
            .Select(column => $"{column.Name} {(column.PropertyType == typeof(string) ? "TEXT" : "INTEGER")}");
        return $"CREATE TABLE {record.Table} (id INTEGER PRIMARY KEY AUTOINCREMENT, uuid TEXT DEFAULT (lower(hex(randomblob(16)))), "
            + $"{string.Join(", ", columns)});";
    }

    private static IEnumerable<PropertyInfo> Stored(StoredRecord record) =>
        record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite);
}
