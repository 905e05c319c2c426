using System.Diagnostics;

namespace Tarvo.Bench;

/// <summary>
/// The start of a session from the home, with the demo's programme and with an answer whose exercise rows come many times over.
/// </summary>
internal static class ProgrammeBenchmarks
{
    private const double StartGoalSeconds = 2;
    private const double MemoryGoalMegabytes = 100;
    private const double Megabyte = 1024 * 1024;

    /// <summary>The demo patient's exercise rows, each that many times over: 18,400 rows, in an answer of some 7 MB.</summary>
    private const int DemoRows = 92, Copies = 200;

    public static IEnumerable<Benchmark> All => [new("programme", Starts)];

    private static IEnumerable<Figure> Starts()
    {
        using var subject = Subject.Headless().ArriveHome("patient");
        var plain = TimeStart(subject);
        var plainPeak = PeakResident();

        subject.Do($"server repeat personal_sequences_exercises {Copies} on home_personal_sequences", "scene Login").PassIntroduction();
        if (!subject.App.Clinic.Requests("home_personal_sequences").Any(request => request.Fault == "repeat"))
            throw new CommandException("the programme was not downloaded again");
        var repeated = TimeStart(subject);
        return
        [
            new("Start of the demo's programme", plain, StartGoalSeconds, "s", "from the home's start to the session's first page"),
            new($"Start of the programme of {DemoRows * Copies:N0} rows", repeated, StartGoalSeconds, "s", "its rows repeat the demo's"),
            new($"resident memory, {DemoRows * Copies:N0} rows against the demo's", PeakResident() - plainPeak, MemoryGoalMegabytes, "MB",
                $"peak {PeakResident():0} MB"),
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
