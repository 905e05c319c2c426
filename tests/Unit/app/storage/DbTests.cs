/*
 * Exercises the DB component on real SQLite files: creating and migrating them, setting a newer
 * version's file aside, converting values, filtering, undoing failed batches, wiping and using the
 * queue's index. The constructor spawns the first component into db, and Reopen or the test itself
 * destroys it, changes the file through a raw connection and spawns another, which migrates or
 * sets aside as it opens. That order lets the new component meet a finished change.
 * Runtime.DataPath is shared state: a test that moves it also moves what DB.FilePath and Backups
 * refer to.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarvo.Tests;

public sealed class DbTests : StageTest
{
    /// <summary>
    /// Replaced at each reopening. Code that runs later has to read the field again, since a
    /// reference taken before points to a destroyed component.
    /// </summary>
    private DB db;

    public DbTests() => db = Spawn(new DB());

    private static string[] Backups => Directory.GetFiles(Runtime.DataPath, "BackupDB*");

    /// <summary>
    /// The migration count as text, read afresh at each use. It fails unless the migration table
    /// holds exactly one row, so a second counter row would be noticed too.
    /// </summary>
    private string Counter => Assert.Single(db.Get("migration", ["lastquery"]))["lastquery"];

    [Fact]
    public void A_new_file_has_every_table_and_opens_again_without_a_write()
    {
        // Every table and the queue's index.
        Assert.Equal(46, db.Get("sqlite_master", ["name"]).Count);
        // A new file starts at the full count, so its next opening has no statement to run and no
        // cause for a backup.
        Assert.Equal("77", Counter);
        Assert.Empty(Backups);

        // The bytes are compared, not the rows, so even a write that stores the same values again
        // would show.
        var before = File.ReadAllBytes(DB.FilePath);
        Reopen();
        Assert.Equal(before, File.ReadAllBytes(DB.FilePath));
    }

    [Fact]
    public void The_oldest_file_is_migrated_with_its_rows_and_one_backup()
    {
        // Stored before the columns are dropped, so the row has to live through the whole
        // migration. It names no polls_type, which the test later expects to read as "standard".
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });

        // One table is missing altogether: it is created whole, and its migrations find their columns.
        var drops = Migrations.Statements.Select(statement => statement.Split(' '))
            .Select(words => $"ALTER TABLE {words[2]} DROP {words[5]};");
        // The oldest file had no index on the queue either.
        Reopen($"DROP INDEX requests_of_sender; {string.Concat(drops)} DROP TABLE O2ring_phases; UPDATE migration SET lastquery = 0");

        // The counter was set to 0 above, so reaching 77 means that the opening went through the
        // whole list of statements in one go.
        Assert.Equal("77", Counter);
        Assert.Single(Backups);
        Assert.Equal(["7", "Ada", "standard"], Assert.Single(db.Get("patients", ["id", "name", "polls_type"])).Values);
        // Reads each table by the column names of its schema: the definition is split at commas
        // and the first word of each piece is the name. There is no assertion because a missing
        // column makes the query itself fail. A definition with a comma inside it would be split
        // wrongly here.
        foreach (var table in Schema.Tables)
            db.Get(table.Name, [.. table.Columns.Split(',').Select(column => column.Trim().Split(' ')[0])]);
    }

    [Fact]
    public void A_migration_that_fails_is_tried_again_at_the_next_opening()
    {
        // A view stands where a table is expected, so altering it fails. From 72 the counter gets
        // to 74 and stops there: what succeeded is counted, and the statement that failed stays
        // due.
        Reopen("DROP TABLE sessions; CREATE VIEW sessions AS SELECT 1; UPDATE migration SET lastquery = 72");
        Assert.Equal("74", Counter);

        RunSeconds(1);
        // The table is real again but has only a score column. Reading session_type below
        // therefore works only if the remaining migrations, from 74 to 77, have added it.
        Reopen("DROP VIEW sessions; CREATE TABLE sessions (score float)");
        Assert.Equal("77", Counter);
        Assert.Empty(db.Get("sessions", ["session_type"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_of_a_newer_version_is_kept_whole_and_what_it_queued_still_goes(bool immovable)
    {
        db.Insert("credentials", new() { ["uid"] = "ada@example.org", ["pwd"] = "sealed", ["code"] = 0 });
        db.Insert("requests", new() { ["sorting"] = 0, ["resource"] = "http://clinic.example/api/v1/app/x", ["json"] = "{}" });
        // The component lets go of the file before the raw connection changes it and its bytes are
        // taken for comparison.
        db.Object.DestroyNow();

        // The newer version has been through more migrations, and has dropped a table that this one would create again.
        using (var connection = DB.Open(DB.FilePath))
        using (var command = new SqliteCommand("UPDATE migration SET lastquery = 81; DROP TABLE plans", connection))
            command.ExecuteNonQuery();
        var newer = File.ReadAllBytes(DB.FilePath);
        // An immutable file cannot be renamed, which forces the case where the newer file has to
        // stay at its own path.
        if (immovable)
            DamagedDbTests.Chattr("+i");
        try
        {
            db = Spawn(new DB());
            // A file that can be moved is renamed and a fresh one takes its path. One that cannot
            // stays where it is, and the component works in memory only. Either way its bytes must
            // not change.
            var kept = immovable ? DB.FilePath : Assert.Single(Directory.GetFiles(Runtime.DataPath, "Aldimor.db.newer-*"));
            Assert.Equal(newer, File.ReadAllBytes(kept));
            Assert.Equal((immovable, StoredDataProblem.Newer), (DB.InMemoryOnly, StorageNotice.Untold));
            // 77 and not 81: the counter read here belongs to the fresh database, into which the
            // sign-in and the queued request have been carried over.
            Assert.Equal("77", Counter);
            Assert.Equal("ada@example.org", Assert.Single(db.Get("credentials", ["uid"]))["uid"]);
            Assert.Single(db.Get("requests", ["json"]));

            // The next scene's component goes on with what this one has, and leaves the newer file alone.
            db.Object.DestroyNow();
            // Clears the notice of the first opening, so that the null below shows that the second
            // one raised none of its own.
            StorageNotice.Forget();
            db = Spawn(new DB());
            Assert.Single(db.Get("requests", ["json"]));
            Assert.Null(StorageNotice.Untold);
            Assert.Equal(newer, File.ReadAllBytes(kept));
        }
        finally
        {
            // Undone even when an assertion fails, since an immutable file could not be deleted
            // with the test's folder.
            if (immovable)
                DamagedDbTests.Chattr("-i");
        }
    }

    [Fact]
    public void A_newer_file_comes_back_once_a_version_that_can_read_it_starts_with_the_queue_and_sign_in_of_the_runs_between()
    {
        // Patients are not carried over to the fresh database, so this row tells which of the two
        // files is in use: absent in between, back at the end.
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
        db.Insert("credentials", new() { ["uid"] = "ada@example.org", ["pwd"] = "sealed", ["code"] = 0 });
        db.MultipleInsert("requests", [Request(0), Request(1)]);
        db.Object.DestroyNow();
        // 81 is above the 77 statements known here, which is what marks the file as newer.
        Execute(DB.FilePath, "UPDATE migration SET lastquery = 81");

        // This version sets the newer file aside, and leaves it there at its next start. Meanwhile it sends one of the results, queues
        // another and remembers another sign-in.
        db = Spawn(new DB());
        db.Object.DestroyNow();
        StartAgain();
        db = Spawn(new DB());
        Assert.Empty(db.Get("patients", ["id"]));
        // Each change made in between has its trace at the end: requests 0 and 1 become 1 and 2,
        // and the sign-in of example.org gives way to that of example.net.
        db.Delete("requests", new() { ["sorting"] = 0 });
        db.Insert("requests", Request(2));
        db.Insert("credentials", new() { ["uid"] = "ada@example.net", ["pwd"] = "sealed", ["code"] = 0 }, delete: true);
        db.Object.DestroyNow();

        // The version that wrote the file starts again: one that knows of every migration that the file has been through.
        var newer = Assert.Single(Directory.GetFiles(Runtime.DataPath, "Aldimor.db.newer-*"));
        // Lowers the counter from 81 to the number of known statements, so that the same code now
        // passes for a version that can read the file.
        Execute(newer, $"UPDATE migration SET lastquery = {Migrations.Statements.Count}");
        var between = File.ReadAllBytes(DB.FilePath);
        StartAgain();
        db = Spawn(new DB());

        Assert.Equal("Ada", Assert.Single(db.Get("patients", ["name"]))["name"]);
        Assert.Equal(["1", "2"], db.Get("requests", ["sorting"], sorting: "sorting").Select(row => row["sorting"]));
        Assert.Equal("ada@example.net", Assert.Single(db.Get("credentials", ["uid"]))["uid"]);
        Assert.Empty(Directory.GetFiles(Runtime.DataPath, "Aldimor.db.newer-*"));
        // The database used in between is not thrown away: it is renamed, and its bytes are those
        // from before the newer file came back.
        Assert.Equal(between, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Runtime.DataPath, "Aldimor.db.older-*"))));
        Assert.Null(StorageNotice.Untold);

        static DbValues Request(int sorting) => new()
        {
            ["sorting"] = sorting,
            ["resource"] = "http://clinic.example/api/v1/app/x",
            ["json"] = $"{{\"n\":{sorting}}}",
        };

        static void Execute(string file, string sql)
        {
            using var connection = DB.Open(file);
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }

        // The files in a folder of their own, which the process has not opened yet, as a new process finds them.
        static void StartAgain()
        {
            // Listed before DataPath changes, as the files still lie in the old folder. The
            // pattern also takes the newer and older files along. Each call nests one folder
            // deeper, so it can be repeated.
            var files = Directory.GetFiles(Runtime.DataPath, "Aldimor.db*");
            Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "started again")).FullName;
            foreach (var file in files)
                File.Move(file, Path.Combine(Runtime.DataPath, Path.GetFileName(file)));
            StorageNotice.Forget();
        }
    }

    /// <summary>
    /// The column decides the form, not the type written. The bmi column gives seven significant
    /// digits, so 23.456789012 reads as 23.45679, while score gives fifteen for 1 / 3.0. LinkCode
    /// is text and keeps its leading zero; work_1 is a number and turns "2.50" into 2.5. Doubled
    /// quotes in the last case are the escaped form of single ones, and the SQL after them stays
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("toggles", "isEnabled", true, "True")]
    [InlineData("toggles", "isEnabled", "0", "False")]
    [InlineData("patients", "bmi", 23.456789012, "23.45679")]
    [InlineData("patients", "active", "True", "True")]
    [InlineData("patient_stats", "score", 3.0, "3")]
    [InlineData("patient_stats", "score", 0.1f, "0.1")]
    [InlineData("patient_stats", "score", 1 / 3.0, "0.333333333333333")]
    [InlineData("session", "LinkCode", "012345", "012345")]
    [InlineData("used_exercises", "work_1", "2.50", "2.5")]
    [InlineData("messages", "code", "{\"\"a\"\": \"\"\"\"} '); DROP TABLE messages; --", "{\"a\": \"\"} '); DROP TABLE messages; --")]
    public void A_value_reads_back_in_the_form_of_its_column_in_any_culture(string table, string column, object written, string read)
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture with a decimal comma: a number formatted by the current culture
        // would come out as 23,45679 and fail the comparison or break the statement.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            db.Insert(table, new() { [column] = written });
            Assert.Equal(read, db.First(table, [column])![column]);
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed would reach into whatever
            // test runs there next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Filters_sorting_and_replacing_touch_only_the_rows_meant()
    {
        // The ids sort as 10, 9, 2 when compared as numbers but as 9, 2, 10 when compared as text.
        // The name "id" is also a column's name: a filter that SQLite took for an identifier would
        // compare two columns and miss the row.
        db.MultipleInsert("plans", [Plan(2, "b"), Plan(10, "id"), Plan(9, "c")]);
        db.Edit("plans", Plan(9, "d"), new() { ["id"] = 9 });
        // In this update a doubled apostrophe is stored as one, while doubled quotes stay two.
        db.UpdateSetNumericFilter("plans", new() { ["name"] = "it''s \"\"" }, new() { ["id"] = "2" });

        Assert.Equal(["id", "d", "it's \"\""], db.Get("plans", ["name"], null, "id", ascending: false).Select(row => row["name"]));
        var found = Assert.Single(db.Get("plans", ["id", "duration"], new() { ["name"] = "id" }));
        // A column never written reads as an empty string, for which Int returns the given
        // fallback, here -1.
        Assert.Equal((10, "", -1), (found.Int("id"), found["duration"], found.Int("duration", -1)));
    }

    /// <summary>Rows as a write would leave them are found in any column's form, and a row more, less or changed is not.</summary>
    [Fact]
    public void Rows_that_a_write_would_leave_are_told_from_rows_that_differ()
    {
        List<DbValues> rows =
        [
            new() { ["id"] = 1, ["bmi"] = 23.456789012, ["active"] = true, ["name"] = "it''s \"\"" },
            new() { ["id"] = 2, ["bmi"] = "2.50", ["active"] = "0", ["name"] = "" },
        ];
        db.MultipleInsert("patients", rows);
        // The rows are compared as they would be stored, so "2.50" matches 2.5 and "0" matches
        // false.
        Assert.True(db.Holds("patients", rows));
        Assert.True(db.Holds("patients", rows[1..], new() { ["id"] = 2 }));

        Assert.False(db.Holds("patients", rows[..1]), "a row more is stored");
        // Only the name differs, a space against nothing; 2.5 and false are the stored forms of
        // what was written.
        Assert.False(db.Holds("patients", [rows[0], new() { ["id"] = 2, ["bmi"] = 2.5, ["active"] = false, ["name"] = " " }]));
        // The number of rows is right and each given row is stored, so only a comparison that uses
        // up each match once can tell the difference.
        Assert.False(db.Holds("patients", [rows[0], rows[0]]), "the same row twice is not the two");
    }

    [Fact]
    public void A_batch_that_fails_leaves_nothing_and_no_open_transaction()
    {
        db.Insert("plans", Plan(1, "kept"));
        // Each entry fails for one reason: an unknown column after a delete and a good row, no
        // values, an empty filter, fewer filters than rows, a null filter in a list, a null filter
        // alone, and a filter with an empty value.
        Action[] faulty =
        [
            () => db.MultipleInsert("plans", [Plan(2, "lost"), new() { ["no_such_column"] = 1 }], delete: true),
            () => db.Edit("plans", new()),
            () => db.Delete("plans", new()),
            () => db.MultipleEdit("plans", [Plan(2, "lost"), Plan(3, "lost")], [null]),
            () => db.MultipleDelete("plans", [new() { ["id"] = 1 }, null!]),
            () => db.UpdateSet("plans", Plan(2, "lost"), null!),
            () => db.UpdateSetNumericFilter("plans", Plan(2, "lost"), new() { ["id"] = "" }),
        ];
        Assert.All(faulty, operation => Assert.ThrowsAny<Exception>(operation));

        db.InTransaction(() =>
        {
            db.Insert("plans", Plan(4, "outer"));
            // The inner batch deletes every plan before it fails. Caught here, it has to undo its
            // own part alone, so that "kept" is back and "outer" can still be committed.
            Assert.Throws<SqliteException>(faulty[0]);
        });
        // Reads through a new connection, which sees only what was committed. A transaction left
        // open would have lost "outer".
        Reopen();
        Assert.Equal(["kept", "outer"], db.Get("plans", ["name"]).Select(row => row["name"]));
    }

    [Fact]
    public void Wiping_keeps_the_sign_in_the_logs_and_what_lies_behind_a_link()
    {
        var outside = Runtime.DataPath;
        // The path itself contains "logs" and ".db". A wipe that looked for these in the full
        // path, not below the data folder, would spare every file.
        var data = Runtime.DataPath = Directory.CreateDirectory(Path.Combine(outside, "blogs", "my.db", "data")).FullName;
        Reopen();
        db.Insert("credentials", new() { ["uid"] = "ada" });
        db.Insert("plans", Plan(1, "gone"));
        // The last path climbs three folders, out of data, my.db and blogs, and so lands in the
        // outer folder that the link points to.
        foreach (var file in (string[])["config.json", "logs/a.txt", "LocalAssets/Videos/a.mp4", "../../../precious.txt"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, file))!);
            File.WriteAllText(Path.Combine(data, file), file);
        }

        var link = Directory.CreateSymbolicLink(Path.Combine(data, "link"), outside);
        Spawn(new DeleteDB()).DeleteAllDataAndQuit();
        // Removed before the listing, because a recursive search follows links to folders and
        // would list the outer files as well.
        link.Delete();

        // config.json survives under the name OldConfig.json and the video is gone. Ordinal order
        // puts capitals before small letters.
        Assert.Equal(["Aldimor.db", "OldConfig.json", "a.txt"],
            Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(outside, "precious.txt")));
        Reopen();
        Assert.Single(db.Get("credentials", ["uid"]));
        Assert.Empty(db.Get("plans", ["id"]));
    }

    /// <summary>
    /// A replay asks for a sender's oldest request once for every row that it sends: without the index each question reads the whole
    /// queue, bodies and all, since the sender's column comes after the body.
    /// </summary>
    [Fact]
    public void A_senders_oldest_request_is_found_through_the_queue_index_in_a_new_file_and_a_migrated_one()
    {
        // The second round drops the index but leaves the counter at 77, so the opening has to
        // create it without any migration being due.
        foreach (var meanwhile in (string[])["SELECT 1", "DROP INDEX requests_of_sender"])
        {
            Reopen(meanwhile);
            db.Object.DestroyNow();
            using (var connection = DB.Open(DB.FilePath))
            using (var command = new SqliteCommand(
                "EXPLAIN QUERY PLAN SELECT json FROM requests WHERE sender_id = 'a' ORDER BY sorting LIMIT 1", connection))
            using (var plan = command.ExecuteReader())
            {
                // The fourth column of SQLite's query plan is the readable description of a step.
                var steps = new List<string>();
                while (plan.Read())
                    steps.Add(plan.GetString(3));
                Assert.Contains(steps, step => step.Contains("USING INDEX requests_of_sender", StringComparison.Ordinal));
            }

            // The next round starts by destroying a live component, so one has to be there again.
            db = Spawn(new DB());
        }
    }

    private static DbValues Plan(int id, string name) => new() { ["id"] = id, ["name"] = name };

    /// <summary>
    /// Runs SQL on the closed database between two components. The default statement changes
    /// nothing, which makes it a plain close and open; several statements can be passed at once,
    /// separated by semicolons.
    /// </summary>
    private void Reopen(string meanwhile = "SELECT 1")
    {
        db.Object.DestroyNow();
        using (var connection = DB.Open(DB.FilePath))
        using (var command = new SqliteCommand(meanwhile, connection))
            command.ExecuteNonQuery();
        db = Spawn(new DB());
    }
}
