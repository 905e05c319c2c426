using System.Buffers.Binary;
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
        db.Insert("session", new() { ["uid"] = "ada@example.org", ["access_token"] = "token", ["email"] = "ada@example.org" });
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
        db.MultipleInsert("requests", [.. Enumerable.Range(0, QueuedRows).Select(Row)]);
    }

    private static string[] SetAside => Directory.GetFiles(Runtime.DataPath, "Aldimor.db.damaged-*");

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_damaged_page_is_found_at_the_opening_or_by_a_later_statement_and_costs_only_its_own_rows(bool atOpening, bool zeroes)
    {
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

        var queued = db.Get("requests", ["sorting"], sorting: "sorting").Select(row => int.Parse(row["sorting"])).ToList();
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(SetAside)));
        Assert.NotEmpty(lost);
        Assert.Equal(Enumerable.Range(0, QueuedRows).Except(lost), queued);
        Assert.Equal(["ada@example.org", "sealed"], Assert.Single(db.Get("credentials", ["uid", "pwd"])).Values);
        Assert.Equal("token", Assert.Single(db.Get("session", ["access_token"]))["access_token"]);
        Assert.Empty(db.Get("patients", ["id"]));
        Assert.Contains(Complaints, line => line.StartsWith("The database is damaged and was set aside", StringComparison.Ordinal));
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
        ["json"] = DB.Escape($"{{\"n\":\"row {sorting};\",\"padding\":\"{new string('x', 300)}\"}}"),
        ["email"] = "ada@example.org",
        ["sender_id"] = "ada@example.org",
    };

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
