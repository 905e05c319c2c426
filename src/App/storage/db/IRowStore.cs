namespace Aldimor.Storage;

/// <summary>
/// The statements that the queue runs, on the scene's <see cref="DB"/> or on the connection of the replay's worker, so that what it
/// reads and deletes is written once for both.
/// </summary>
internal interface IRowStore
{
    List<DbRow> Get(string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true);

    DbRow? First(string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true);

    long Insert(string table, DbValues elements, bool delete = false);

    void Delete(string table, DbValues? filter = null);
}
