using System.Diagnostics;
using System.Runtime;

namespace Tarvo.Bench;

/// <summary>Whole sessions: how long they take in the driver, what they leave behind, and the upload of their results.</summary>
internal static class SessionBenchmarks
{
    private const double DemoGoalSeconds = 20;
    private const double MemoryGoalMegabytes = 500;
    private const double RowCostGoal = 2;

    /// <summary>The main thread's time for one replayed row, in reference frames.</summary>
    private const double RowShareGoal = 0.1;

    /// <summary>The home's frame while the queue is replayed, against the idle home's.</summary>
    private const double ReplayFrameGoal = 1.2;

    private const double IdleHomeSeconds = 12;
    private const int ReferenceFrames = 60;
    private const double Megabyte = 1024 * 1024;
    private const int Sessions = 10;
    private const int FewRows = 100;
    private const int ManyRows = 2000;

    /// <summary>The first session fills the caches, so growth counts from its end to the end of the last.</summary>
    private const string Span = "growth from DEMO42 session 1 to 10";

    /// <summary>Often enough to keep the videos decoding.</summary>
    private const int FramesBetweenPictures = 30;

    /// <summary>The slack of the allocators.</summary>
    private const double MemoryNoiseMegabytes = 20;

    /// <summary>What the bounded caches take on as new texts show, such as the shaped figures of a counter that climbs.</summary>
    private const double CacheMegabytes = 2;

    private const double Kilobyte = 1024;

    /// <summary>The runtime's pool starts and ends threads as it sees fit.</summary>
    private const int ThreadNoise = 3;

    public static IEnumerable<Benchmark> All =>
        [new("sessions", TenSessions), new("replay", Replay, RunInWindow: ReplayInWindow), new("demo", Demo)];

    private static IEnumerable<Figure> Demo()
    {
        var watch = Stopwatch.StartNew();
        using var subject = Subject.Headless().ArriveHome("patient").RunSession();
        return [new("the demo's whole session in the driver", watch.Elapsed.TotalSeconds, DemoGoalSeconds, "s",
            $"{Clock.Elapsed.TotalMinutes:0} simulated minutes; {Environment.CpuUsage.TotalTime.TotalSeconds:0.0} s of processor time")];
    }

    private static IEnumerable<Figure> TenSessions()
    {
        using var subject = Subject.Headless().ArriveHome("patient");
        using var meter = new FrameMeter(subject, () => Time.Frame % FramesBetweenPictures == 0);
        List<Footprint> footprints = [];
        for (var i = 0; i < Sessions; i++)
        {
            subject.RunSession();
            meter.Frames.Clear();
            footprints.Add(Footprint.Take(subject.App.Journal));
        }

        using var process = Process.GetCurrentProcess();
        return
        [
            new("resident memory, peak of DEMO42 sessions 1-10", process.PeakWorkingSet64 / Megabyte, MemoryGoalMegabytes, "MB"),
            Growth("resident memory", footprint => footprint.Resident / Megabyte, MemoryNoiseMegabytes, "MB", WhatGrew(footprints)),
            Growth("live objects, log apart", footprint => footprint.Managed / Megabyte, CacheMegabytes, "MB",
                OutsideTheApplication(footprints)),
            Growth("threads", footprint => footprint.Threads, ThreadNoise),
            Growth("open files, code apart", footprint => footprint.Files.Other, 1, cause: AssemblyFiles(footprints)),
            Growth("child processes", footprint => footprint.Children, 1),
        ];

        Figure Growth(string what, Func<Footprint, double> read, double goal, string unit = "", string cause = "") =>
            new($"{Span}: {what}", read(footprints[^1]) - read(footprints[0]), goal, unit,
                string.Join(' ', footprints.Select(footprint => $"{read(footprint):0}")) + cause);
    }

    /// <summary>
    /// Splits the growth of resident memory: the collector's heap, the code that the runtime compiles (which it maps twice, as shared
    /// memory), the rest of the native heap, and the pages of mapped files that have been read.
    /// </summary>
    private static string WhatGrew(List<Footprint> footprints)
    {
        var (first, last) = (footprints[0], footprints[^1]);
        string Grown(Func<Footprint, long> read) => $"{(read(last) - read(first)) / Megabyte:+0.0;-0.0}";
        return $"; of it the collector's heap {Grown(footprint => footprint.HeapCommitted)}, "
            + $"compiled code {Grown(footprint => footprint.Pages.Shared)} ({last.CompiledMethods - first.CompiledMethods} methods), "
            + $"native heap {Grown(footprint => footprint.Pages.Anonymous - footprint.HeapCommitted)}, "
            + $"mapped files {Grown(footprint => footprint.Pages.Files)}";
    }

    /// <summary>The driver's own log of the application, which it lets go of before each count.</summary>
    private static string OutsideTheApplication(List<Footprint> footprints) =>
        $"; beside them the driver's log of the application, "
        + $"{footprints.Skip(1).Average(footprint => footprint.Logged) / Kilobyte:0} KB a session";

    /// <summary>The runtime opens an assembly's file as it first needs its code, and keeps it open while the code is mapped.</summary>
    private static string AssemblyFiles(List<Footprint> footprints) =>
        $"; the runtime's assemblies hold {footprints[^1].Files.Assemblies} more, "
        + $"{footprints[^1].Files.Assemblies - footprints[0].Files.Assemblies} of them opened after session 1";

    /// <summary>
    /// The main thread's part in a replay of the queue on the open home: how its cost grows with the queue, what one row costs against
    /// the reference frame, and the home's frame while it runs, drawn each frame as the screens' benchmark draws it, against the idle home.
    /// </summary>
    private static IEnumerable<Figure> Replay()
    {
        using var subject = KeepQueuedRow(Subject.Headless());
        using var reference = new ReferenceFrame();

        // The first replay only compiles the code.
        CostOfRow(subject, FewRows);
        var few = CostOfRow(subject, FewRows);

        // The idle home and the reference are measured before and after, so that a change in the machine's load meanwhile tells less.
        var idle = IdleFrames(subject);
        List<double> references = [.. Enumerable.Range(0, ReferenceFrames).Select(_ => reference.Time())];
        var frames = new List<FrameCost>();
        var beside = Beside.Take();
        var many = CostOfRow(subject, ManyRows, frames);
        beside = Beside.Take() - beside;
        idle.AddRange(IdleFrames(subject));
        references.AddRange(Enumerable.Range(0, ReferenceFrames).Select(_ => reference.Time()));
        var yardstick = references.Median();

        // What the rows add to the frames in which they are sent, beyond what the same frames cost the idle home.
        var rowShare = (frames.Sum(frame => frame.Update) - frames.Count * idle.Average(frame => frame.Update)) / ManyRows;
        var (busy, quiet) = (frames.Select(frame => frame.Total).Percentile(95), idle.Select(frame => frame.Total).Percentile(95));
        var (busyUpdate, quietUpdate) =
            (frames.Select(frame => frame.Update).Percentile(95), idle.Select(frame => frame.Update).Percentile(95));
        return
        [
            new($"cost of a queued row, {ManyRows} against {FewRows}", many / few, RowCostGoal, "x", $"{many:0.00} and {few:0.00} ms"),
            new("main thread's time for a replayed row", rowShare / yardstick, RowShareGoal, "x",
                $"the reference frame; {rowShare:0.000} ms beyond the idle home's {frames.Count / (double)ManyRows:0.0} frames a row, "
                + $"of a reference of {yardstick:0.0} ms"),
            new($"home's frame p95 while {ManyRows} rows replay", busy / quiet, ReplayFrameGoal, "x",
                $"the idle home's; {busy:0.0} against {quiet:0.0} ms, of it the update {busyUpdate:0.00} against {quietUpdate:0.00} ms; "
                + $"the other threads' processor a row {beside.Processor / ManyRows:0.00} ms, {beside.Collections} collections "
                + $"pausing {beside.Paused:0} ms"),
        ];
    }

    /// <summary>
    /// The same replay in the real window on the real clock, as the patient meets it: each turn of the main thread's loop that ran the
    /// clock's steps, while the queue replays, against the idle home's turns before and after.
    /// </summary>
    private static IEnumerable<Figure> ReplayInWindow()
    {
        using var subject = KeepQueuedRow(Subject.InWindow());
        // The first replay warms the code and the caches.
        ReplayRows(subject, FewRows);
        var idle = IdleTurns(subject);
        var turns = ReplayRows(subject, ManyRows);
        idle.AddRange(IdleTurns(subject));

        // What the rows add to the steps that ran while they were sent, beyond what as many steps cost the idle home.
        var idleStep = idle.Sum(turn => turn.Milliseconds) / idle.Sum(turn => turn.Steps);
        var rowShare = (turns.Sum(turn => turn.Milliseconds) - turns.Sum(turn => turn.Steps) * idleStep) / ManyRows;
        var (busy, quiet) = (turns.Select(turn => turn.Milliseconds).Percentile(95), idle.Select(turn => turn.Milliseconds).Percentile(95));
        return
        [
            new($"home's turn p95 in the window while {ManyRows} rows replay", busy / quiet, ReplayFrameGoal, "x",
                $"the idle home's; {busy:0.00} against {quiet:0.00} ms; the main thread's processor a row {rowShare:0.000} ms "
                + $"beyond the idle home's, over {turns.Count} turns"),
        ];
    }

    /// <summary>
    /// From the home, a session whose results stay queued offline. One of their rows is kept as the pattern of the rows that a replay
    /// sends, and the queue is emptied.
    /// </summary>
    private static Subject KeepQueuedRow(Subject subject)
    {
        subject.ArriveHome("quick").Do("ready StartSession 60", "net off").RunSession();
        subject.Do("sql CREATE TABLE sample AS SELECT * FROM requests WHERE resource LIKE '%rep_result%' LIMIT 1", "net on");
        return subject.Do("sql DELETE FROM requests");
    }

    /// <summary>The window's turns that ran steps while the queue replayed.</summary>
    private static List<WindowTurn> ReplayRows(Subject subject, int rows)
    {
        var earlier = QueueRows(subject, rows);
        // The clock ran on while the rows were written: the turn that catches up is not the replay's.
        subject.App.RunFrames(1);
        subject.Turns.Clear();
        AwaitReplay(subject, rows, earlier);
        return [.. subject.Turns.Where(turn => turn.Steps > 0)];
    }

    /// <summary>The idle home's turns that ran steps; a still home presents nothing.</summary>
    private static List<WindowTurn> IdleTurns(Subject subject)
    {
        subject.Turns.Clear();
        subject.App.Wait(IdleHomeSeconds);
        return [.. subject.Turns.Where(turn => turn.Steps > 0)];
    }

    /// <summary>
    /// What runs beside the main thread while the queue replays: the processor time of the process's other threads (the replay's worker and
    /// the demo clinic, which serves in the same process), and the collector's runs, which stop every thread.
    /// </summary>
    private readonly record struct Beside(double Processor, int Collections, double Paused)
    {
        public static Beside Take()
        {
            using var process = Process.GetCurrentProcess();
            return new(process.TotalProcessorTime.TotalMilliseconds - ThreadTime.Milliseconds, GC.CollectionCount(0),
                GC.GetTotalPauseDuration().TotalMilliseconds);
        }

        public static Beside operator -(Beside after, Beside before) =>
            new(after.Processor - before.Processor, after.Collections - before.Collections, after.Paused - before.Paused);
    }

    /// <summary>The idle home's frames, each drawn.</summary>
    private static List<FrameCost> IdleFrames(Subject subject)
    {
        using var meter = new FrameMeter(subject, () => true);
        subject.App.Wait(IdleHomeSeconds);
        return meter.Frames;
    }

    /// <summary>The main thread's milliseconds for each row of a replay; the frames, each drawn, when they are asked for.</summary>
    private static double CostOfRow(Subject subject, int rows, List<FrameCost>? frames = null)
    {
        var earlier = QueueRows(subject, rows);
        using var meter = new FrameMeter(subject, () => frames is not null);
        AwaitReplay(subject, rows, earlier);
        frames?.AddRange(meter.Frames);
        return meter.Frames.Sum(frame => frame.Update) / rows;
    }

    /// <summary>Queues copies of the kept row, and returns how many such rows the clinic had before.</summary>
    private static int QueueRows(Subject subject, int rows)
    {
        subject.Do($"sql WITH RECURSIVE places(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM places WHERE n < {rows}) "
            + "INSERT INTO requests SELECT n, resource, json, email, sender_id FROM places, sample");
        return subject.App.Clinic.Requests("rep_result").Count();
    }

    /// <exception cref="CommandException">Not every row reached the clinic.</exception>
    private static void AwaitReplay(Subject subject, int rows, int earlier)
    {
        BufferedRequestsMgr.Replay();
        subject.App.RunUntil(() => !BufferedRequestsMgr.IsReplaying, seconds: rows);
        var arrived = subject.App.Clinic.Requests("rep_result").Count() - earlier;
        if (arrived != rows)
            throw new CommandException($"{arrived} of {rows} rows reached the clinic");
    }

    /// <summary>What the process holds once its garbage has been collected. Memory is in bytes.</summary>
    /// <param name="Managed">The live objects, without the driver's log.</param>
    /// <param name="Logged">What the driver's log held of the application's lines since the last count.</param>
    /// <param name="HeapCommitted">What the collector holds from the system, whether or not objects fill it.</param>
    /// <param name="CompiledMethods">Methods that the runtime has compiled, or compiled again, since it started.</param>
    private sealed record Footprint(
        long Resident,
        long Managed,
        long Logged,
        long HeapCommitted,
        ResidentPages Pages,
        long CompiledMethods,
        int Threads,
        OpenFiles Files,
        int Children)
    {
        public static Footprint Take(Journal journal)
        {
            var logged = LiveBytes();
            journal.ForgetLines();
            var managed = LiveBytes();
            using var process = Process.GetCurrentProcess();
            return new(process.WorkingSet64, managed, logged - managed, GC.GetGCMemoryInfo().TotalCommittedBytes, ResidentPages.Read(),
                JitInfo.GetCompiledMethodCount(), process.Threads.Count, OpenFiles.Read(process), CountChildren());
        }

        private static long LiveBytes()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return GC.GetTotalMemory(forceFullCollection: false);
        }

        private static int CountChildren()
        {
            var command = new ProcessStartInfo("pgrep", $"-P {Environment.ProcessId}") { RedirectStandardOutput = true };
            using var search = Process.Start(command)!;
            return search.StandardOutput.ReadToEnd().Count(character => character == '\n');
        }
    }
}

/// <summary>The process's open files: those of the assemblies whose code the runtime has loaded, and all the others.</summary>
/// <param name="Other">Files, pipes and sockets that the application, the demo clinic and the runtime hold open.</param>
internal sealed record OpenFiles(int Assemblies, int Other)
{
    private const string Descriptors = "/proc/self/fd";

    /// <summary>All count as other where the system does not tell what they are.</summary>
    public static OpenFiles Read(Process process)
    {
        if (!Directory.Exists(Descriptors))
            return new(0, process.HandleCount);
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic)
            .Select(assembly => assembly.Location).Where(path => path != "").ToHashSet(StringComparer.Ordinal);
        var open = new DirectoryInfo(Descriptors).EnumerateFileSystemInfos().Select(Target).ToList();
        var assemblies = open.Count(target => target is not null && loaded.Contains(target));
        return new(assemblies, open.Count - assemblies);
    }

    /// <summary>Null for a descriptor that another thread closed meanwhile.</summary>
    private static string? Target(FileSystemInfo descriptor)
    {
        try
        {
            return descriptor.LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}

/// <summary>The kinds of the process's resident pages, in bytes; all 0 where the system does not tell them.</summary>
/// <param name="Anonymous">Allocated memory: the collector's heap and the native heap.</param>
/// <param name="Shared">Shared memory, which here is the runtime's second mapping of the code that it compiles.</param>
/// <param name="Files">Pages of files mapped into memory, such as libraries, that have been read.</param>
internal sealed record ResidentPages(long Anonymous, long Shared, long Files)
{
    private const long Kilobyte = 1024;

    public static ResidentPages Read()
    {
        if (!File.Exists("/proc/self/status"))
            return new(0, 0, 0);
        var fields = File.ReadLines("/proc/self/status").Select(line => line.Split(':', 2)).Where(field => field.Length == 2)
            .ToDictionary(field => field[0], field => field[1].Trim());
        return new(Bytes("RssAnon"), Bytes("RssShmem"), Bytes("RssFile"));

        long Bytes(string name) =>
            fields.TryGetValue(name, out var value) && long.TryParse(value.Split(' ')[0], out var kilobytes) ? kilobytes * Kilobyte : 0;
    }
}
