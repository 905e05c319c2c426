using Microsoft.Data.Sqlite;

namespace Aldimor.Storage.Legacy;

/// <summary>The empty databases from which the stores start.</summary>
internal static class StoreTemplates
{
    public const string Local = "local";
    public const string Buffer = "buffer";

    /// <summary>Puts the store's template in place, whole or not at all. A store of any other name starts without tables.</summary>
    public static void Write(string name, string path)
    {
        var draft = path + ".tmp";
        File.Delete(draft);
        using (var connection = DB.Open(draft))
        using (var command = new SqliteCommand($"BEGIN; {string.Concat(Statements(name))} COMMIT;", connection))
            command.ExecuteNonQuery();
        File.Move(draft, path);
    }

    private static IEnumerable<string> Statements(string name) => name switch
    {
        Local =>
        [
            .. new StoredRecord[]
            {
                new PatientEntity(), new TrophyPatient(), new ObjectivePatient(), new ExercisePatient(), new SequencePatient(),
                new Session(),
            }.Select(RecordMapping.Creation),
            "CREATE TABLE sequences_exercises (sequence_uuid TEXT NOT NULL, exercise_uuid TEXT NOT NULL, "
            + "UNIQUE (sequence_uuid, exercise_uuid));",
        ],
        Buffer => [RecordMapping.Creation(new BufferEntry())],
        _ => [],
    };
}
