using System.Diagnostics;

namespace Tarvo.Bench;

/// <summary>
/// The start of a session from the home, with the demo's programme and with an answer whose exercise rows come many times over.
/// </summary>
internal static class ProgrammeBenchmarks
{
    private const double StartGoalSeconds = 2;
    private const double MemoryGoalMegabytes = 100;

    /// <summary>The repeats of one cause are told in one line with their count, not one line a row.</summary>
    private const double LogGoalLines = 2;
    private const double Megabyte = 1024 * 1024;

    /// <summary>The demo patient's exercise rows, each that many times over: 18,400 rows, in an answer of some 7 MB.</summary>
    private const int DemoRows = 92, Copies = 200;

    public static IEnumerable<Benchmark> All => [new("programme", Starts)];

    private static IEnumerable<Figure> Starts()
    {
        using var subject = Subject.Headless().ArriveHome("patient");
        // The first start also loads what every session shares; the second is the one that the longer programme's is held against.
        TimeStart(subject);
        var plain = TimeStart(subject);
        var plainPeak = PeakResident();

        var logged = subject.App.Journal.Lines.Count();
        subject.Do($"server repeat personal_sequences_exercises {Copies} on home_personal_sequences", "scene Login").PassIntroduction();
        if (!subject.App.Clinic.Requests("home_personal_sequences").Any(request => request.Fault == "repeat"))
            throw new CommandException("the programme was not downloaded again");
        var repeated = TimeStart(subject);
        var repeats = subject.App.Journal.Lines.Skip(logged).Where(line => line.Contains("as repeats", StringComparison.Ordinal)).ToList();
        var rows = $"{DemoRows * Copies:N0} rows";
        return
        [
            new("Start of the demo's programme", plain, StartGoalSeconds, "s",
                $"{plain * 1000:0} ms from the home's start to the session's first page"),
            new($"Start of the programme of {rows}", repeated, StartGoalSeconds, "s",
                $"{repeated * 1000:0} ms; its rows repeat the demo's"),
            new($"resident memory, {rows} against the demo's", PeakResident() - plainPeak, MemoryGoalMegabytes, "MB",
                $"peak {PeakResident():0} MB"),
            new($"log lines on the repeats of {rows}", repeats.Count, LogGoalLines, "lines",
                repeats.Count == 0 ? "none logged" : string.Join(' ', repeats[0].Split(' ').Skip(2).Take(7)) + " …"),
        ];
    }

    /// <summary>From the home's start button to the session's first page, and home again.</summary>
    private static double TimeStart(Subject subject)
    {
        subject.Do("ready StartSession 60");
        var watch = Stopwatch.StartNew();
        subject.Tap("StartSession", "StartProgram").Do("until scene:main 600", "until @MessagePage 600");
        var seconds = watch.Elapsed.TotalSeconds;
        subject.Do("scene Patient").PassIntroduction();
        return seconds;
    }

    private static double PeakResident()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Megabyte;
    }
}
