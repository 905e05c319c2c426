/*
 * Checks that DB still reads and writes when its file cannot be written: the rows are carried into
 * memory and the file keeps its bytes. The test fills a database, closes it, seals it with a shell
 * command, works on it through two DB components in turn and unseals it at the end. The commands
 * need a Linux shell and the right to change file attributes and mounts.
 */
namespace Tarvo.Tests;

public sealed class ReadOnlyDbTests : StageTest
{
    /// <summary>Shell commands that make the file, or the folder that holds it and its journal, unwritable, and writable again.</summary>
    [Theory]
    [InlineData("chattr +i tablet/Aldimor.db", "chattr -i tablet/Aldimor.db")]
    [InlineData("chattr +i tablet", "chattr -i tablet")]
    [InlineData("mount --bind tablet tablet && mount -o remount,bind,ro tablet", "umount tablet")]
    public void A_file_that_cannot_be_written_is_carried_whole_into_memory_and_left_as_it_was(string seal, string unseal)
    {
        var data = Runtime.DataPath;
        // The commands name this folder relative to its parent, so Run works in the old data path,
        // kept in data.
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        Runtime.DataPath = folder;
        var db = Spawn(new DB());
        db.Insert("patients", new() { ["id"] = 7, ["name"] = "Ada" });
        db.MultipleInsert("requests", [.. Enumerable.Range(0, 3).Select(n => new DbValues { ["sorting"] = n, ["json"] = $"{{\"n\":{n}}}" })]);
        db.Object.DestroyNow();
        // Read after the component is destroyed, so that these are the bytes of a closed database.
        var before = File.ReadAllBytes(DB.FilePath);

        Run(seal, data);
        try
        {
            db = Spawn(new DB());
            db.Delete("requests", new() { ["sorting"] = 0 });
            db.Insert("patient_badges", new() { ["code"] = "FIRST" });
            Assert.Equal((true, StoredDataProblem.ReadOnly), (DB.InMemoryOnly, StorageNotice.Untold));
            Assert.Equal(["1", "2"], db.Get("requests", ["sorting"], sorting: "sorting").Select(row => row["sorting"]));
            Assert.Equal("Ada", Assert.Single(db.Get("patients", ["name"]))["name"]);

            // The next scene's component shares the database in memory.
            db.Object.DestroyNow();
            db = Spawn(new DB());
            // FIRST was written after the sealing and the file is unchanged, so it can only come
            // from memory.
            Assert.Equal("FIRST", Assert.Single(db.Get("patient_badges", ["code"]))["code"]);
            Assert.Equal(before, File.ReadAllBytes(DB.FilePath));
            // The pattern also matches longer names, so a journal left beside the file would fail
            // here.
            Assert.Equal([DB.FilePath], Directory.GetFiles(folder, "Aldimor.db*"));
        }
        finally
        {
            Run(unseal, data);
        }
    }

    private static void Run(string commands, string folder)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("sh", ["-c", commands]) { WorkingDirectory = folder })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
