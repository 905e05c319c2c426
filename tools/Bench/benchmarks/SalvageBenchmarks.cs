using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarvo.Bench;

/// <summary>
/// Starts on a database whose pages are damaged in ways that make a reader work hard or lead it astray: how long until the first screen
/// offers something to tap, and what of the queued results the new file keeps.
/// </summary>
internal static class SalvageBenchmarks
{
    private const double FirstScreenGoalSeconds = 15;

    /// <summary>How long the driver may take for a step in simulated seconds; the real time is what is measured.</summary>
    private const int StepSeconds = 60;

    public static IEnumerable<Benchmark> All => [new("salvage", Salvage)];

    private static IEnumerable<Figure> Salvage()
    {
        var template = Directory.CreateTempSubdirectory("tarvo-salvage-").FullName;
        try
        {
            // A session done offline leaves its results in the queue.
            List<string> queued;
            using (var subject = Subject.Headless().ArriveHome("patient").Do("ready StartSession 60", "net off").RunSession().Do("wait 1"))
            {
                queued = [.. Query(DB.FilePath, "SELECT json FROM requests ORDER BY sorting").Select(row => row[0])];
                Copy(subject.Folder, template);
            }

            var file = Path.Combine(template, "files", "Aldimor.db");
            var roots = Query(file, "SELECT name, rootpage FROM sqlite_master")
                .ToDictionary(row => row[0], row => int.Parse(row[1], CultureInfo.InvariantCulture));
            List<Figure> figures = [];
            foreach (var leaves in (int[])[1, 4, 40])
            {
                var what = $"first screen: {leaves} {(leaves == 1 ? "leaf" : "leaves")} of 256 MB cells";
                figures.Add(Measure(what, template, queued, bytes => AppendHugeLeaves(bytes, leaves)));
            }

            foreach (var table in (string[])["sqlite_master", "messages", "generic_audio", "patients"])
            {
                var target = table == "sqlite_master" ? 1 : roots[table];
                figures.Add(Measure($"first screen: queue led into {table}", template, queued, bytes => Branch(bytes, roots["requests"], target)));
            }

            return figures;
        }
        finally
        {
            Directory.Delete(template, recursive: true);
        }
    }

    /// <summary>Damages a copy of the data folder, starts on it, and counts what the queue kept.</summary>
    private static Figure Measure(string what, string template, List<string> queued, Func<byte[], byte[]> damage)
    {
        var folder = Directory.CreateTempSubdirectory("tarvo-salvage-").FullName;
        try
        {
            Copy(template, folder);
            var file = Path.Combine(folder, "files", "Aldimor.db");
            File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));

            var program = Path.Combine(Path.GetDirectoryName(typeof(Interpreter).Assembly.Location)!, "Tarvo.Driver.dll");
            var start = new ProcessStartInfo("dotnet", [program, "--data", folder, "--language", "en"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            var watch = Stopwatch.StartNew();
            using var driver = Process.Start(start)!;
            var tappable = Ask(driver, $"ready damagedContinue {StepSeconds}").Ok;
            var seconds = watch.Elapsed.TotalSeconds;
            if (!tappable)
                return new(what, null, FirstScreenGoalSeconds, "s", "the damage was not told");

            Ask(driver, "tap damagedContinue");
            var kept = Ask(driver, "sql SELECT json FROM requests").Lines
                .Select(line => JsonSerializer.Deserialize<Dictionary<string, string?>>(line)!["json"]).ToList();
            Ask(driver, "quit");
            driver.WaitForExit();
            var others = kept.Count(json => !queued.Contains(json!));
            return new(what, seconds, FirstScreenGoalSeconds, "s",
                $"{queued.Count(kept.Contains)} of {queued.Count} queued results kept, {others} rows of other tables queued");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (bool Ok, List<string> Lines) Ask(Process driver, string command)
    {
        driver.StandardInput.WriteLine(command);
        driver.StandardInput.Flush();
        List<string> lines = [];
        while (driver.StandardOutput.ReadLine() is { } line)
        {
            if (line == "ok" || line.StartsWith("error: ", StringComparison.Ordinal))
                return (line == "ok", lines);
            lines.Add(line);
        }

        return (false, lines);
    }

    /// <summary>
    /// Leaves appended to the file, counted in its header, whose cell pointers, as many as a page can take, all name one cell: a record
    /// of nearly 256 MB whose first share fills the page and whose first overflow page is none.
    /// </summary>
    private static byte[] AppendHugeLeaves(byte[] file, int leaves)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        var least = ((pageSize - 12) * 32 / 255) - 23;
        var size = least + ((((1 << 28) - least) / (pageSize - 4)) * (pageSize - 4));
        var pointers = (pageSize - 4 - least - 1 - 4 - 8) / 2;
        var cell = 8 + (2 * pointers);
        var page = new byte[pageSize];
        page[0] = 13;
        BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(3), (ushort)pointers);
        BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(5), (ushort)cell);
        for (var i = 0; i < pointers; i++)
            BinaryPrimitives.WriteUInt16BigEndian(page.AsSpan(8 + (2 * i)), (ushort)cell);
        ((byte[])[(byte)(0x80 | (size >> 21)), (byte)(0x80 | ((size >> 14) & 0x7F)), (byte)(0x80 | ((size >> 7) & 0x7F)), (byte)(size & 0x7F), 1])
            .CopyTo(page.AsSpan(cell));

        var damaged = file.Concat(Enumerable.Repeat(page, leaves).SelectMany(bytes => bytes)).ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(28), (uint)(damaged.Length / pageSize));
        return damaged;
    }

    /// <summary>The file with the last branch of the queue's root led to another page.</summary>
    /// <exception cref="CommandException">The queue's root has no branches: the queue fits on one page.</exception>
    private static byte[] Branch(byte[] file, int root, int target)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        var start = (root - 1) * pageSize;
        if (file[start] != 5)
            throw new CommandException("the queue fits on one page, so its root has no branch to lead astray");
        var damaged = file.ToArray();
        var cells = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 3));
        var last = start + BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 12 + (2 * (cells - 1))));
        BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(last), (uint)target);
        return damaged;
    }

    private static List<string[]> Query(string file, string query)
    {
        var reading = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(reading.ToString());
        connection.Open();
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        List<string[]> rows = [];
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture)!)]);
        return rows;
    }

    /// <summary>Copies a data folder, without the lock that claims it.</summary>
    private static void Copy(string from, string to)
    {
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(path => Path.GetFileName(path) != "lock"))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
        }
    }
}
