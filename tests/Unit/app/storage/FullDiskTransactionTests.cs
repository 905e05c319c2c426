namespace Tarvo.Tests;

/// <summary>
/// Transactions on a small disk of the tablet's own, without a reserve or a film to give up, which the test fills in their midst.
/// Mounting it takes the rights of root.
/// </summary>
public sealed class FullDiskTransactionTests : AppTest
{
    private static string Address => Helper.ActualUrl(Api.RecordingTrack);

    /// <summary>Larger than the database's cache, so that the disk refuses it as it is written and not only at the commit.</summary>
    private static readonly string Large = new('x', 4 << 20);

    /// <summary>
    /// A write refused in the midst of a transaction undoes all of it, though what came before was stored: a row that it replaced is
    /// not removed, the writes after it are not stored on their own, and the callers of the earlier ones hear of it once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transaction_that_a_full_disk_refuses_in_its_midst_is_undone_whole_and_its_callers_are_told(bool replacing)
    {
        OnSmallDisk((db, fill) =>
        {
            db.Insert("requests", new() { ["sorting"] = 0, ["json"] = "stored" });
            var told = 0;
            var stored = DB.Stored(() => db.InTransaction(() =>
            {
                db.Insert("patient_badges", new() { ["code"] = "EARLIER" });
                db.WhenUndone(() => told++);
                fill();
                if (replacing)
                    db.Edit("requests", new() { ["sorting"] = 0, ["json"] = Large }, new() { ["sorting"] = 0 });
                else
                    db.Insert("requests", new() { ["sorting"] = 1, ["json"] = Large });
                db.InTransaction(() => db.Insert("patient_badges", new() { ["code"] = "LATER" }));
                db.WhenUndone(() => told += 10);
            }));

            Assert.Equal((false, 1), (stored, told));
            Assert.Empty(db.Get("patient_badges", ["code"]));
            Assert.Equal(["stored"], db.Get("requests", ["json"]).Select(row => row["json"]));
        });
    }

    /// <summary>
    /// A session's record rewritten in the queue, one queued and rewritten, and a result queued after them, by a unit that a full disk
    /// then undoes, wait in memory in their newest form, each once, and the stored record stays as it was until the new one takes its
    /// place.
    /// </summary>
    [Fact]
    public void Requests_that_a_full_disk_undoes_with_their_transaction_wait_in_memory_in_their_new_form()
    {
        User.id = "7";
        OnSmallDisk((db, fill) =>
        {
            BufferedRequestsMgr.Add(Address, """{"n": 1}""");
            db.InTransaction(() =>
            {
                BufferedRequestsMgr.Update(Address, """{"n": 2}""", """{"n": 1}""");
                BufferedRequestsMgr.Add(Address, """{"n": 5}""");
                BufferedRequestsMgr.Update(Address, """{"n": 6}""", """{"n": 5}""");
                fill();
                db.Insert("patients_results", new() { ["session_id"] = Large });
                BufferedRequestsMgr.Add(Address, """{"n": 3}""");
            });

            Assert.Equal(["""{"n": 1}"""], db.Get("requests", ["json"]).Select(row => row["json"]));
            Assert.Equal(
                [("""{"n": 2}""", """{"n": 1}"""), ("""{"n": 6}""", null), ("""{"n": 3}""", null)],
                HeldRequests.All.Select(held => (held.Json, held.Replaces)));
        });
    }

    private void OnSmallDisk(Action<DB, Action> test)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        DbReserveTests.Run($"mount -t tmpfs -o size=24m tarvo-transaction-test {folder}");
        try
        {
            Runtime.DataPath = folder;
            LoadScene("Test");
            File.Delete(DB.ReservePath);
            var filler = Path.Combine(folder, "filler");
            test(DB.Current, () =>
            {
                // A few pages are left, as a disk fills: room for a small write, not for a large one.
                DbReserveTests.Fill(filler);
                using var file = File.OpenWrite(filler);
                file.SetLength(file.Length - (64 << 10));
            });
            DB.Current.Object.DestroyNow();
        }
        finally
        {
            DbReserveTests.Run($"umount --lazy {folder}");
        }
    }
}
