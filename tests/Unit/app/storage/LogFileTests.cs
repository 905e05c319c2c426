/*
 * Tests the log files through the real folder: their rotation, their size cap, parallel writers, a
 * missing folder, a full disk and the masking of secrets. Spawning a FileLog starts a new file,
 * and lines written through the static Log then reach it until its object is destroyed.
 * FilePath(0) is the newest file and higher numbers are older, which the assertions rely on. The
 * alias keeps the component apart from the static Log that the tests write to.
 */
using FileLog = Aldimor.Storage.Logging.Log;

namespace Tarvo.Tests;

public sealed class LogFileTests : StageTest
{
    [Fact]
    public void Each_run_has_a_file_and_the_oldest_go()
    {
        // Files 0 to 20 are kept, which makes 21: run 25 is in file 0, run 5 in file 20, and runs
        // 1 to 4 are gone.
        for (var run = 1; run <= 25; run++)
        {
            var log = Spawn(new FileLog());
            Log.Info($"run {run}");
            log.Object.DestroyNow();
        }

        Assert.Equal(21, Directory.GetFiles(FileLog.Folder).Length);
        Assert.Equal("26-03-02 09:00:00.000 run 25\n", File.ReadAllText(FileLog.FilePath(0)));
        Assert.EndsWith("run 5\n", File.ReadAllText(FileLog.FilePath(20)));
    }

    [Fact]
    public void No_line_is_lost_split_or_doubled_while_the_file_changes()
    {
        Spawn(new FileLog());
        // A second log comes and goes first: its end must not stop the one that remains, nor may
        // the pair write lines twice.
        Spawn(new FileLog()).Object.DestroyNow();
        // Ten of the thousand lines also start a new file, from several threads at once. That
        // stays below the number of files kept, so rotation deletes none of the lines counted
        // below.
        Parallel.For(0, 1000, line =>
        {
            Log.Info($"{line}");
            if (line % 100 == 0)
                FileLog.NewLogFile();
        });

        // The date and the time come before the message, so the number is the third field; a torn
        // or merged line would fail to parse or break the sequence.
        var lines = Directory.GetFiles(FileLog.Folder).SelectMany(File.ReadAllLines).Select(line => int.Parse(line.Split(' ')[2]));
        Assert.Equal(Enumerable.Range(0, 1000), lines.Order());
    }

    [Fact]
    public void A_flood_of_lines_fills_each_file_to_its_cap_and_keeps_the_newest()
    {
        Spawn(new FileLog());
        // The statement has 24 characters before its question marks, so a cut at the limit leaves
        // 2 * MaxMessageCharacters + 24 to be reported as missing.
        var statement = "INSERT INTO plan VALUES " + new string('?', 3 * Log.MaxMessageCharacters);
        for (var line = 0; line < 3000; line++)
            Log.Info(line % 100 == 0 ? statement : $"line {line} " + new string('x', 100_000));

        var files = Directory.GetFiles(FileLog.Folder).Select(file => new FileInfo(file)).ToList();
        Assert.Equal(FileLog.OldestFile + 1, files.Count);
        Assert.All(files, file => Assert.InRange(file.Length, 1, FileLog.MaxFileBytes));
        Assert.Contains("line 2999 ", File.ReadAllText(FileLog.FilePath(0)));
        // File 1 was filled before file 0 was begun, so it is sure to hold one of the statements
        // that come every hundred lines.
        var cut = File.ReadLines(FileLog.FilePath(1)).First(line => line.Contains("INSERT INTO plan"));
        Assert.EndsWith($"?… ({statement.Length - Log.MaxMessageCharacters} more characters)", cut);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_costs_the_file_and_not_the_start()
    {
        // An ordinary file takes the folder's name, so the folder cannot be created.
        File.WriteAllText(FileLog.Folder, "");

        Spawn(new FileLog());
        Log.Info("still running");

        Assert.False(FileLog.IsOpen);
        Assert.Contains("still running", LogLines);
        Assert.Contains(LogLines, line => line.StartsWith("The log files cannot be written", StringComparison.Ordinal));
    }

    /// <summary>On a small disk of its own, which the test fills. Mounting it takes the rights of root.</summary>
    [Fact]
    public void A_full_disk_costs_lines_but_fails_neither_whoever_logs_nor_the_close_and_the_next_run_writes_again()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "tablet")).FullName;
        DbReserveTests.Run($"mount -t tmpfs -o size=1m tarvo-log-test {folder}");
        try
        {
            // The path changes after the mount, so the log folder is made on the small disk.
            Runtime.DataPath = folder;
            var log = Spawn(new FileLog());
            Log.Info("before");
            var filler = Path.Combine(folder, "filler");
            DbReserveTests.Fill(filler);

            // More than the room left in the file's last block, so that the writer holds lines that it cannot write when it closes.
            for (var line = 0; line < 200; line++)
                Log.Info($"on a full disk {line} " + new string('x', 60));
            // Closing with unwritten lines must not throw, and the line written before the disk
            // was full must still be there.
            log.Object.DestroyNow();
            Assert.StartsWith("26-03-02 09:00:00.000 before\n", File.ReadAllText(FileLog.FilePath(0)));

            File.Delete(filler);
            log = Spawn(new FileLog());
            Log.Info("with room again");
            log.Object.DestroyNow();
            Assert.Equal("26-03-02 09:00:00.000 with room again\n", File.ReadAllText(FileLog.FilePath(0)));
        }
        finally
        {
            // A lazy unmount detaches the folder even while a file on it is open, and the finally
            // block does so after a failed assertion too.
            DbReserveTests.Run($"umount --lazy {folder}");
        }
    }

    /// <summary>
    /// The cases cover a code repeated in another letter case, an escaped quote that must not end
    /// the secret early, a password, and a plain e-mail address that stays readable.
    /// </summary>
    [Theory]
    [InlineData("uid: kq7z2m@CODE.tarvo.example, so KQ7Z2M", "uid: ***@CODE.tarvo.example, so ***")]
    [InlineData("{\"firebase_token\": \"a\\\"b\",\"name\": \"Ada\"}", "{\"firebase_token\": \"***\",\"name\": \"Ada\"}")]
    [InlineData("{\"professional_password\":\"x\"}", "{\"professional_password\":\"***\"}")]
    [InlineData("ada@example.org", "ada@example.org")]
    public void Secrets_are_masked_whoever_logs_them(string line, string shown)
    {
        Spawn(new FileLog());
        Log.Warning(line);
        Assert.Equal(shown, LogLines[^1]);
        Assert.EndsWith($" {shown}\n", File.ReadAllText(FileLog.FilePath(0)));
    }
}
