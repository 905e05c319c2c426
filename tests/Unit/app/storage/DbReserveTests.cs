namespace Tarvo.Tests;

/// <summary>The database on a small disk of its own, which the test fills. Mounting it takes the rights of root.</summary>
public sealed class DbReserveTests : StageTest
{
    /// <summary>
    /// A disk full before the unit refuses its first write; one that fills in its midst refuses the next write, after one that the
    /// transaction holds. Either undoes the whole transaction, beneath a caller that goes on.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_transaction_that_a_full_disk_refuses_is_stored_whole_and_once_in_the_room_given_up(bool reserved, bool fillInMidst)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        Run($"mount -t tmpfs -o size=16m tarvo-reserve-test {folder}");
        try
        {
            Runtime.DataPath = folder;
            var db = Spawn(new DB());
            Assert.Equal(DB.ReserveBytes, new FileInfo(DB.ReservePath).Length);
            if (!reserved)
                File.Delete(DB.ReservePath);
            var filler = Path.Combine(folder, "filler");
            if (!fillInMidst)
                Fill(filler);

            const int rows = 20;
            var body = new string('x', 2000);
            var stored = DB.Stored(() => db.InTransaction(() =>
            {
                db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
                if (fillInMidst)
                    Fill(filler);
                var requests = Enumerable.Range(0, rows).Select(n => new DbValues { ["sorting"] = n, ["json"] = body }).ToList();
                db.InTransaction(() => db.MultipleInsert("requests", requests));
                try
                {
                    db.InTransaction(() =>
                    {
                        db.Insert("patient_badges", new() { ["code"] = "UNDONE" });
                        throw new InvalidOperationException();
                    });
                }
                catch (InvalidOperationException)
                {
                    // Its badge is rolled back, and stays so when the unit is written again.
                }

                db.Insert("patient_badges", new() { ["code"] = "KEPT" });
            }));

            Assert.Equal((reserved, reserved), (stored, DB.ReserveSpent));
            if (reserved)
            {
                Assert.Equal($"{rows}", Assert.Single(db.Get("requests", ["count(*)"]))["count(*)"]);
                Assert.Equal(["KEPT"], db.Get("patient_badges", ["code"]).Select(row => row["code"]));
                Assert.Single(db.Get("patients", ["id"]));
                Assert.False(File.Exists(DB.ReservePath));
            }

            // A next opening on a disk with room keeps room again, and the disk counts as full no longer.
            File.Delete(filler);
            db.Object.DestroyNow();
            db = Spawn(new DB());
            Assert.Equal((DB.ReserveBytes, false), (new FileInfo(DB.ReservePath).Length, DB.ReserveSpent));
            db.Object.DestroyNow();
        }
        finally
        {
            Run($"umount --lazy {folder}");
        }
    }

    [Fact]
    public void A_disk_without_room_for_the_reserve_and_its_margin_keeps_none_and_counts_as_full()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        Run($"mount -t tmpfs -o size={(DB.ReserveBytes + DB.ReserveMarginBytes) >> 20}m tarvo-reserve-test {folder}");
        try
        {
            Runtime.DataPath = folder;
            var db = Spawn(new DB());
            Assert.True(DB.ReserveSpent);
            // The note for a full disk is small enough to be made within the margin, and is what a full disk later leaves data in.
            Assert.Equal(["Aldimor.db", "Aldimor.fulldisk"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            db.Object.DestroyNow();
        }
        finally
        {
            Run($"umount --lazy {folder}");
        }
    }

    internal static void Fill(string path)
    {
        using var file = File.OpenWrite(path);
        var block = new byte[1 << 20];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    internal static void Run(string command)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sh", ["-c", command]))!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
