using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tarvo.Tests;

public sealed class DamagedDbTests : StageTest
{
    private const int QueuedRows = 400;

    private DB db;

    public DamagedDbTests()
    {
        db = Spawn(new DB());
        db.Insert("credentials", new() { ["uid"] = "ada@example.org", ["pwd"] = "sealed", ["code"] = 0 });
        db.Insert("session", new()
        {
            ["token_type"] = "Bearer",
            ["uid"] = "ada@example.org",
            ["expiry"] = "1803978098",
            ["access_token"] = StoredSecret.Protect("token"),
            ["client"] = StoredSecret.Protect("tablet"),
            ["LinkCode"] = "",
            ["linkUrl"] = "",
            ["email"] = "ada@example.org",
        });
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
        db.MultipleInsert("requests", [.. Enumerable.Range(0, QueuedRows).Select(Row)]);
    }

    /// <summary>The session's token as it was stored, read back.</summary>
    private List<string> Tokens => [.. db.Get("session", ["access_token"]).Select(row => StoredSecret.Reveal(row["access_token"], clear => clear))];

    private static string[] SetAside => Directory.GetFiles(Runtime.DataPath, "Aldimor.db.damaged-*");

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_damaged_page_is_found_at_the_opening_or_by_a_later_statement_and_costs_only_its_own_rows(bool atOpening, bool zeroes)
    {
        // The patient's own records, which the clinic does not send again. A day's row is changed by its row id, which a run may hold.
        db.MultipleInsert("patient_stats", [.. ((int[])[50, 60, 70]).Select(score => new DbValues { ["uid"] = 7, ["score"] = score })]);
        db.Delete("patient_stats", new() { ["score"] = 50 });
        db.MultipleInsert("messages", [.. ((string[])["Welcome", "Keep it up"]).Select(code => new DbValues
        {
            ["patient_id"] = 7, ["code"] = code, ["created_at"] = "2026-03-01T10:05:00.000+00:00", ["end_shown"] = 0, ["url"] = "/a.png",
        })]);
        db.Insert("patients_messages", new() { ["uid"] = 7, ["last_message"] = "2026-03-01T10:05:00.000+00:00" });
        db.Insert("bonus_exercises", new() { ["uid"] = 7, ["exercise_name"] = "KNEE_LIFT", ["score"] = 100, ["side"] = "LEFT" });
        db.Insert("patient_session", new() { ["patient_id"] = 7, ["session_number"] = 6, ["session_date"] = "2026-03-02" });
        db.Object.DestroyNow();
        var pristine = File.ReadAllBytes(DB.FilePath);
        var (damaged, lost) = Damage(pristine, zeroes);

        if (atOpening)
        {
            // A file that this process has not opened yet is checked as it opens.
            Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "elsewhere")).FullName;
        }

        File.WriteAllBytes(DB.FilePath, damaged);
        db = Spawn(new DB());
        Assert.Equal(atOpening, SetAside.Length == 1);

        // The bodies are read as a replay reads them: the queue's index alone would give the sortings of rows whose page is damaged.
        var queued = db.Get("requests", ["sorting", "json"], sorting: "sorting").Select(row => int.Parse(row["sorting"])).ToList();
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(SetAside)));
        Assert.NotEmpty(lost);
        Assert.Equal(Enumerable.Range(0, QueuedRows).Except(lost), queued);
        Assert.Equal(["ada@example.org", "sealed"], Assert.Single(db.Get("credentials", ["uid", "pwd"])).Values);
        Assert.Equal(["token"], Tokens);
        Assert.Empty(db.Get("patients", ["id"]));
        Assert.Equal(["2 60", "3 70"], db.Get("patient_stats", [DB.RowId, "score"]).Select(row => $"{row[DB.RowId]} {row["score"]}"));
        Assert.Equal(["Welcome", "Keep it up"], db.Get("messages", ["code"]).Select(row => row["code"]));
        Assert.Single(db.Get("patients_messages", ["last_message"]));
        Assert.Equal("KNEE_LIFT", Assert.Single(db.Get("bonus_exercises", ["exercise_name"]))["exercise_name"]);
        Assert.Equal(["6 2026-03-02"],
            db.Get("patient_session", ["session_number", "session_date"]).Select(row => $"{row["session_number"]} {row["session_date"]}"));
        Assert.Contains(Complaints, line => line.StartsWith("The database is damaged and was set aside", StringComparison.Ordinal));
    }

    /// <summary>Damage that keeps every statement from the rows, although each lies whole on a page of its own.</summary>
    [Theory]
    [InlineData("the schema", true)]
    [InlineData("the schema", false)]
    [InlineData("the queue's root", true)]
    [InlineData("the sign-in's roots", false)]
    [InlineData("the header's page size", true)]
    [InlineData("the header's schema format", true)]
    public void Rows_that_no_statement_reaches_are_read_from_their_own_pages(string damaged, bool zeroes)
    {
        db.Object.DestroyNow();
        var file = File.ReadAllBytes(DB.FilePath);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        var pages = damaged switch
        {
            "the schema" => [1],
            "the queue's root" => [RootOf("requests")],
            "the sign-in's roots" => [RootOf("session"), RootOf("credentials")],
            _ => Array.Empty<int>(),
        };
        foreach (var page in pages)
        {
            var bytes = file.AsSpan((page - 1) * pageSize, pageSize);
            if (zeroes)
                bytes.Clear();
            else
                new Random(page).NextBytes(bytes);
        }

        if (damaged.StartsWith("the header's", StringComparison.Ordinal))
            (damaged.EndsWith("page size", StringComparison.Ordinal) ? file.AsSpan(16, 2) : file.AsSpan(44, 4)).Fill(0xFF);
        Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "elsewhere")).FullName;
        File.WriteAllBytes(DB.FilePath, file);
        db = Spawn(new DB());

        Assert.Single(SetAside);
        Assert.Equal(Enumerable.Range(0, QueuedRows).Select(n => $"{n}"), db.Get("requests", ["sorting"], sorting: "sorting").Select(row => row["sorting"]));
        Assert.Equal(Body(5), db.First("requests", ["json"], new() { ["sorting"] = 5 })!["json"]);
        var signInLost = damaged == "the sign-in's roots";
        Assert.Equal(signInLost ? [] : ["token"], Tokens);

        // Without the schema, the remembered sign-in has the shape of the timer of a session, whose timer may be a whole number.
        var credentialsLost = signInLost || damaged == "the schema";
        Assert.Equal(credentialsLost ? [] : ["ada@example.org"], db.Get("credentials", ["uid"]).Select(row => row["uid"]));
        Assert.Empty(db.Get("patients", ["id"]));
    }

    private static int RootOf(string table)
    {
        using var connection = DB.Open(DB.FilePath);
        using var command = new SqliteCommand($"SELECT rootpage FROM sqlite_master WHERE name = '{table}'", connection);
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A leaf of a table of three texts, dropped without its pages being cleared: it lies on the free list with its rows, which fit no
    /// table of the application, under row ids that no queued row holds.
    /// </summary>
    private static int DroppedLeaf()
    {
        using var connection = DB.Open(DB.FilePath);
        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }

        Run("PRAGMA secure_delete = OFF");
        Run("CREATE TABLE scratch (a TEXT, b TEXT, c TEXT)");
        Run($"WITH n(v) AS (SELECT 1 UNION ALL SELECT v + 1 FROM n WHERE v < 100) INSERT INTO scratch (rowid, a, b, c) SELECT 100000 + v, 'scratch ' || v, '{new string('s', 200)}', 'c' FROM n");
        var file = File.ReadAllBytes(DB.FilePath);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        var leaf = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(Cell(file, pageSize, RootOf("scratch"), 1)));
        Run("DROP TABLE scratch");
        Assert.Equal(DatabasePages.TableLeaf, File.ReadAllBytes(DB.FilePath)[(leaf - 1) * pageSize]);
        return leaf;
    }

    /// <summary>Where in the file a cell of an interior page begins: its first four bytes are its left child.</summary>
    private static int Cell(byte[] file, int pageSize, int page, int cell)
    {
        var start = (page - 1) * pageSize;
        Assert.Equal(5, file[start]);
        return start + BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 12 + (2 * cell)));
    }

    /// <summary>
    /// A leaf of a table whose cell pointers, as many as the page can take, all name one cell: a record of nearly 256 MB whose first
    /// share fills the page and whose first overflow page is none.
    /// </summary>
    private static byte[] HugeLeaf(int pageSize)
    {
        var least = ((pageSize - 12) * 32 / 255) - 23;
        var size = least + ((((1 << 28) - least) / (pageSize - 4)) * (pageSize - 4));
        var cell = pageSize - 4 - least - 1 - 4;
        var pointers = (cell - 8) / 2;
        cell = 8 + (2 * pointers);
        var page = new byte[pageSize];
        page[0] = 13;
        BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(3), (ushort)pointers);
        BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(5), (ushort)cell);
        for (var i = 0; i < pointers; i++)
            BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(8 + (2 * i)), (ushort)cell);
        ((byte[])[(byte)(0x80 | (size >> 21)), (byte)(0x80 | ((size >> 14) & 0x7F)), (byte)(0x80 | ((size >> 7) & 0x7F)), (byte)(size & 0x7F), 1])
            .CopyTo(page.AsSpan(cell));
        return page;
    }

    /// <summary>
    /// A branch of the queue's tree rewritten to lead to a page of another table, or to a leaf that a dropped table left on the free list
    /// with its rows, which no other tree reaches; or leaves appended whose cell pointers all name one cell that claims far more than the
    /// file holds. No page that held a queued row is damaged, so every one of them is carried over, and nothing else is.
    /// </summary>
    [Theory]
    [InlineData("sqlite_master", 0)]
    [InlineData("a dropped table", 0)]
    [InlineData("messages", 0)]
    [InlineData("generic_audio", 0)]
    [InlineData("patients", 0)]
    [InlineData(null, 1)]
    [InlineData(null, 4)]
    [InlineData(null, 40)]
    public void A_branch_into_another_table_or_cells_that_claim_too_much_cost_no_queued_row_and_queue_nothing_else(
        string? branchTo, int hugeLeaves)
    {
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada", ["pwd"] = StoredPassword.Protect("hidden") }, delete: true);
        db.MultipleInsert("messages", [.. Enumerable.Range(0, 60).Select(n => new DbValues
        {
            ["patient_id"] = 7, ["code"] = $"NOTE_{n}", ["created_at"] = "2026-03-02", ["end_shown"] = 0,
            ["url"] = $"https://clinic.example/{n}/{new string('m', 100)}",
        })]);
        db.MultipleInsert("generic_audio",
            [.. Enumerable.Range(0, 5).Select(n => new DbValues { ["code"] = $"VOICE_{n}", ["path_en"] = $"voice/{n}.ogg" })]);
        db.Object.DestroyNow();
        var dropped = branchTo == "a dropped table" ? DroppedLeaf() : 0;
        var file = File.ReadAllBytes(DB.FilePath);
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        if (branchTo is not null)
        {
            // The messages need two leaves, so that one of them is reached by its own tree as well as by the queue's.
            var target = branchTo switch { "sqlite_master" => 1, "a dropped table" => dropped, _ => RootOf(branchTo) };
            if (branchTo == "messages")
                target = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(Cell(file, pageSize, target, 0)));
            var branch = Cell(file, pageSize, RootOf("requests"), file[(RootOf("requests") - 1) * pageSize + 4] / 2);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(branch), (uint)target);
        }

        var pages = (uint)(file.Length / pageSize);
        file = [.. file, .. Enumerable.Range(0, hugeLeaves).SelectMany(_ => HugeLeaf(pageSize))];
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(28), pages + (uint)hugeLeaves);
        Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "elsewhere")).FullName;
        File.WriteAllBytes(DB.FilePath, file);

        // However the pages claim, reading them takes in the order of the file's size.
        var before = GC.GetAllocatedBytesForCurrentThread();
        LooseRows.Read(file, [.. Schema.Tables.Where(table => table.Name == "requests")]);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20L * file.Length);

        db = Spawn(new DB());
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(SetAside)));
        var queued = db.Get("requests", ["sorting", "json", "resource"], sorting: "sorting");
        Assert.Equal(Enumerable.Range(0, QueuedRows).Select(n => $"{n} {Body(n)}"), queued.Select(row => $"{row["sorting"]} {row["json"]}"));
        Assert.All(queued, row => Assert.Equal((string?)Row(0).Texts["resource"], row["resource"]));
        Assert.Equal(["token"], Tokens);
        Assert.Equal(["ada@example.org"], db.Get("credentials", ["uid"]).Select(row => row["uid"]));
        Assert.Empty(db.Get("patients", ["id"]));

        // The messages' first leaf, which the queue's branch reaches, fits both tables, so neither takes it: its messages are lost.
        var notes = db.Get("messages", ["code"]).Select(row => row["code"]).ToList();
        Assert.NotEmpty(notes);
        Assert.Equal(Enumerable.Range(0, 60).Select(n => $"NOTE_{n}").Skip(branchTo == "messages" ? 60 - notes.Count : 0), notes);
    }

    [Fact]
    public void A_sent_row_does_not_come_back_from_a_page_that_fell_free()
    {
        db.MultipleDelete("requests", [.. Enumerable.Range(0, QueuedRows / 2).Select(n => new DbValues { ["sorting"] = n })]);
        db.Object.DestroyNow();

        // Without the schema's page there is no telling which pages are free: the file's header, which lists them, is on it.
        var file = File.ReadAllBytes(DB.FilePath);
        Assert.NotEqual(0u, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(36)));
        file.AsSpan(0, BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16))).Clear();
        Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "elsewhere")).FullName;
        File.WriteAllBytes(DB.FilePath, file);
        db = Spawn(new DB());

        var queued = db.Get("requests", ["sorting"], sorting: "sorting").Select(row => int.Parse(row["sorting"], CultureInfo.InvariantCulture));
        Assert.Equal(Enumerable.Range(QueuedRows / 2, QueuedRows / 2), queued);
    }

    [Fact]
    public void A_transaction_that_meets_damage_is_made_again_whole_on_the_new_file()
    {
        db.Object.DestroyNow();
        var (damaged, lost) = Damage(File.ReadAllBytes(DB.FilePath), zeroes: true);
        File.WriteAllBytes(DB.FilePath, damaged);
        db = Spawn(new DB());

        // Its delete reads every row of the queue, and so meets the damaged pages.
        db.Edit("requests", Row(QueuedRows), new() { ["sorting"] = QueuedRows });
        Assert.Single(SetAside);
        Assert.Equal(QueuedRows + 1 - lost.Count, db.Get("requests", ["sorting"]).Count);
        using var connection = DB.Open(DB.FilePath);
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        Assert.Equal("ok", check.ExecuteScalar());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_that_cannot_take_its_name_aside_overwrites_nothing_and_the_run_goes_on(bool immovable)
    {
        db.Object.DestroyNow();
        var (damaged, lost) = Damage(File.ReadAllBytes(DB.FilePath), zeroes: true);
        Runtime.DataPath = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "elsewhere")).FullName;
        File.WriteAllBytes(DB.FilePath, damaged);
        var taken = $"{DB.FilePath}.damaged-{Clock.Now.Ticks}";
        File.WriteAllText(taken, "an earlier damaged file");
        if (immovable)
            Chattr("+i");
        try
        {
            db = Spawn(new DB());
            var queued = Enumerable.Range(0, QueuedRows).Except(lost).ToList();
            Assert.Equal(queued, db.Get("requests", ["sorting"], sorting: "sorting").Select(row => int.Parse(row["sorting"])));
            Assert.Equal("an earlier damaged file", File.ReadAllText(taken));
            Assert.Equal(immovable, DB.InMemoryOnly);
            Assert.Equal(immovable ? "RESULTS_IN_MEMORY" : "EXIT_TEXT", StorageNotice.Saved("EXIT_TEXT"));
            Assert.Equal(immovable ? [taken] : [taken, taken + "-2"], SetAside.Order());
            Assert.Equal(damaged, File.ReadAllBytes(immovable ? DB.FilePath : taken + "-2"));

            // The next scene's component finds what this one left, and the damage is not met again.
            db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
            db.Object.DestroyNow();
            db = Spawn(new DB());
            db.Edit("requests", Row(QueuedRows), new() { ["sorting"] = QueuedRows });
            Assert.Equal(queued.Count + 1, db.Get("requests", ["sorting"]).Count);
            Assert.Equal("Ada", Assert.Single(db.Get("patients", ["name"]))["name"]);
            Assert.Single(Complaints, line => line.StartsWith("The database is damaged and", StringComparison.Ordinal));
        }
        finally
        {
            if (immovable)
                Chattr("-i");
        }
    }

    /// <summary>Sets or clears the file's immutable attribute, which keeps even root from moving it.</summary>
    internal static void Chattr(string flag)
    {
        using var chattr = System.Diagnostics.Process.Start("chattr", [flag, DB.FilePath]);
        chattr.WaitForExit();
        Assert.Equal(0, chattr.ExitCode);
    }

    private static DbValues Row(int sorting) => new()
    {
        ["sorting"] = sorting,
        ["resource"] = "http://clinic.example/api/v1/app/results/home_daily_sequence",
        ["json"] = DB.Escape(Body(sorting)),
        ["email"] = "ada@example.org",
        ["sender_id"] = "ada@example.org",
    };

    private static string Body(int sorting) => $"{{\"n\":\"row {sorting};\",\"padding\":\"{new string('x', 300)}\"}}";

    /// <summary>
    /// The file with the pages that hold rows a third and two thirds into the queue overwritten, and the rows that were on those pages.
    /// The rows between can be read only by looking them up, since a scan from either end stops at the first damaged page.
    /// </summary>
    private static (byte[] File, List<int> Lost) Damage(byte[] pristine, bool zeroes)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(pristine.AsSpan(16));
        var damaged = pristine.ToArray();
        var lost = new List<int>();
        var random = new Random(7);
        foreach (var marked in (int[])[QueuedRows / 3, QueuedRows * 2 / 3])
        {
            var start = pristine.AsSpan().IndexOf(Marker(marked)) / pageSize * pageSize;
            var page = pristine.AsSpan(start, pageSize).ToArray();
            lost.AddRange(Enumerable.Range(0, QueuedRows).Where(n => page.AsSpan().IndexOf(Marker(n)) >= 0));
            if (zeroes)
                damaged.AsSpan(start, pageSize).Clear();
            else
                random.NextBytes(damaged.AsSpan(start, pageSize));
        }

        return (damaged, lost);

        static byte[] Marker(int row) => Encoding.UTF8.GetBytes($"row {row};");
    }
}
