using System.Globalization;
using Microsoft.Data.Sqlite;
using Tarvo.Engine.Web;

namespace Aldimor.Storage.Legacy;

/// <summary>
/// A store of <see cref="StoredRecord"/>s in a file of its own, from before <see cref="DB"/>. Nothing throws: a failure is logged and
/// shows in the result. Statements take their parameters as "?".
/// </summary>
public sealed class DatabaseManager : IDisposable
{
    public const string DB_NAME_PREFIX = "DB_";
    public const string DB_NAME_SUFFIX = ".db";
    public const int DB_VERSION = 0;

    private const int LastPlannedVersion = 2;

    private readonly SqliteConnection connection;

    public DatabaseManager(string _name)
    {
        var path = Path.Combine(Runtime.DataPath, DB_NAME_PREFIX + _name + DB_NAME_SUFFIX);
        if (!File.Exists(path))
        {
            Log.Info($"Database not in Persistent path: {path}");
            StoreTemplates.Write(_name, path);
            Log.Info("Database written");
        }

        connection = DB.Open(path);
        Log.Info($"Final PATH: {path}");
    }

    public enum ERROR
    {
        NONE,
        OK_BUT_WRONG_AFFECTED_ROWS,
        DUPLICATE_ENTRY,
        CONSTRAINT,
        ROWID_NOT_EXIST,
        UNKNOW,
    }

    private static string Now => Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>A routine that fetches a database and writes it to a file.</summary>
    public static IEnumerator CopyDB(string src, string dst)
    {
        var request = new WebRequest("GET", src);
        yield return request.Send();
        if (request.IsSuccess)
            File.WriteAllBytes(dst, request.Data);
        else
            Log.Error($"{src} could not be fetched: {request.Error}");
    }

    /// <summary>Stores a new record and gives it its <see cref="StoredRecord.ID"/>, which is returned; -1 on failure.</summary>
    public int Insert(StoredRecord _obj, out ERROR _error)
    {
        _obj.created_at = _obj.updated_at = Now;
        var columns = RecordMapping.Columns(_obj);
        var names = string.Join(", ", columns.Select(column => column.Name));
        _error = ChangeOneRow($"INSERT INTO {_obj.Table} ({names}) VALUES ({string.Join(", ", columns.Select(_ => "?"))})",
            [.. columns.Select(column => column.GetValue(_obj))]);
        return _error == ERROR.NONE ? _obj.ID = (int)SQLitePCL.raw.sqlite3_last_insert_rowid(connection.Handle) : -1;
    }

    public ERROR Update(StoredRecord _obj)
    {
        if (_obj.ID <= 0)
            return ERROR.ROWID_NOT_EXIST;
        _obj.updated_at = Now;
        var columns = RecordMapping.Columns(_obj);
        return ChangeOneRow($"UPDATE {_obj.Table} SET {string.Join(", ", columns.Select(column => $"{column.Name} = ?"))} WHERE id = ?",
            [.. columns.Select(column => column.GetValue(_obj)), _obj.ID]);
    }

    public ERROR Delete(StoredRecord _obj) => ChangeOneRow($"DELETE FROM {_obj.Table} WHERE id = ?", [_obj.ID]);

    public ERROR Execute(string _query, params object?[] _params) => Change(_query, _params, rows => rows >= 0);

    public T? Get<T>(int _id) where T : StoredRecord, new() =>
        _id <= 0 ? null : Query<T>($"SELECT * FROM {new T().Table} WHERE id = ?", _id).FirstOrDefault();

    public T? Get<T>(Func<T, bool> _predicate) where T : StoredRecord, new() => GetAll<T>().FirstOrDefault(_predicate);

    public List<T> GetAll<T>() where T : StoredRecord, new() => Query<T>($"SELECT * FROM {new T().Table} ORDER BY id");

    public List<T> GetAll<T>(Func<T, bool> _predicate) where T : StoredRecord, new() => [.. GetAll<T>().Where(_predicate)];

    public SortedDictionary<int, T> GetAllSortedById<T>() where T : StoredRecord, new() => new(GetAll<T>().ToDictionary(row => row.ID));

    public List<T> Query<T>(string _query, params object?[] _args) where T : StoredRecord, new() =>
        Read(_query, _args, RecordMapping.Read<T>);

    /// <summary>One column of the first row whose column <paramref name="_whereFieldName"/> equals a property of the record.</summary>
    public string? GetField(StoredRecord _obj, string _fieldName, string _whereFieldName, string _whereObjFieldName) =>
        Read($"SELECT {_fieldName} FROM {_obj.Table} WHERE {_whereFieldName} = ?",
            [_obj.GetType().GetProperty(_whereObjFieldName)?.GetValue(_obj)],
            row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>Links two stored records in the table that is named after both of theirs.</summary>
    public ERROR InsertRelation(StoredRecord _first, StoredRecord _second) =>
        ChangeOneRow($"INSERT INTO {_first.Table}_{_second.Table} ({_first.Table[..^1]}_uuid, {_second.Table[..^1]}_uuid) VALUES (?, ?)",
            [GetField(_first, "uuid", "id", nameof(_first.ID)), GetField(_second, "uuid", "id", nameof(_second.ID))]);

    public void CheckDBVersion()
    {
        if (Read("PRAGMA user_version", [], row => row.GetInt32(0)) is [< DB_VERSION and var version])
            MigrateToSchemaFromVersion(version);
    }

    /// <summary>No version has changed the tables yet, so this only marks the file.</summary>
    public void MigrateToSchemaFromVersion(int _fromV)
    {
        for (var version = _fromV + 1; version is > 0 and <= LastPlannedVersion; version++)
            Log.Info($"Migrating DB to version: {version}");
        Execute($"PRAGMA user_version = {DB_VERSION}");
    }

    public void Close() => connection.Close();

    public void Dispose() => connection.Dispose();

    private ERROR ChangeOneRow(string sql, object?[] values) => Change(sql, values, rows => rows == 1);

    private ERROR Change(string sql, object?[] values, Func<int, bool> isExpected)
    {
        try
        {
            using var command = Command(sql, values);
            return isExpected(command.ExecuteNonQuery()) ? ERROR.NONE : ERROR.OK_BUT_WRONG_AFFECTED_ROWS;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException)
        {
            Log.Error(failure.Message);
            return failure is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CONSTRAINT } ? ERROR.CONSTRAINT : ERROR.UNKNOW;
        }
    }

    private List<T> Read<T>(string sql, object?[] values, Func<SqliteDataReader, T> read)
    {
        try
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException)
        {
            Log.Error(failure.Message);
            return [];
        }
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        // The driver binds by name only, so each "?" gets its number.
        var pieces = sql.Split('?', values.Length + 1);
        var command = new SqliteCommand(string.Concat(pieces.Select((piece, i) => i == 0 ? piece : $"?{i}{piece}")), connection);
        foreach (var (i, value) in values.Index())
            command.Parameters.AddWithValue($"?{i + 1}", value ?? DBNull.Value);
        return command;
    }
}
