/*
 * Acts as parent and as child. Called with names or with nothing, Main starts this same assembly
 * once more for each benchmark through RunApart, and again for its window variant where it has
 * one. The child lands in RunHere, which writes each figure as a line of JSON to standard output;
 * the parent parses those lines, prints the table and sums up in its exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tarvo.Bench;

/// <summary>Runs each benchmark in a process of its own, so that each meets a fresh application, and prints their figures.</summary>
internal static class Program
{
    private const string InProcess = "--in-process";
    private const string InWindow = "--in-window";
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        // Keeps the decimal point in the table whatever the machine's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var all = Benchmark.All.ToDictionary(benchmark => benchmark.Name, StringComparer.OrdinalIgnoreCase);
        // The child's forms come before the check of names, which would reject their flags.
        if (arguments is [InProcess, var name])
            return RunHere(all[name].Name, all[name].Run);
        if (arguments is [InProcess, var windowed, InWindow])
            return RunHere(all[windowed].Name, all[windowed].RunInWindow!);
        // No arguments pass this check too, and then every benchmark runs.
        if (!arguments.All(all.ContainsKey))
        {
            Console.Error.WriteLine($"Usage: scripts/bench [NAME...], with names from: {string.Join(' ', all.Keys)}");
            return BadUsage;
        }

        List<Figure> figures = [];
        Console.WriteLine(Figure.Heading);
        foreach (var benchmark in arguments.Length == 0 ? all.Values : arguments.Select(chosen => all[chosen]))
        {
            Print(RunApart(benchmark, inWindow: false));
            if (benchmark.RunInWindow is not null)
                Print(RunApart(benchmark, inWindow: true));
        }
        Print(ScreenBenchmarks.MedianScreen(figures));
        // A failed benchmark has no value, and null is under no goal, so it yields 1 just as a
        // missed goal does.
        return figures.All(figure => figure.IsMet) ? 0 : 1;

        void Print(IEnumerable<Figure> more)
        {
            // Copied first, because a lazy sequence over the figures would break once the loop
            // adds to them.
            foreach (var figure in more.ToList())
            {
                Console.WriteLine(figure);
                figures.Add(figure);
            }
        }
    }

    private static int RunHere(string name, Func<IEnumerable<Figure>> run)
    {
        try
        {
            // Written one by one, so figures measured before a failure still reach the parent.
            foreach (var figure in run())
                Console.WriteLine(JsonSerializer.Serialize(figure));
            return 0;
        }
        catch (Exception failure) when (failure is CommandException or StartupException)
        {
            Console.Error.WriteLine($"{name}: {failure.Message}");
            return 1;
        }
    }

    private static List<Figure> RunApart(Benchmark benchmark, bool inWindow)
    {
        string[] where = inWindow ? [InWindow] : [];
        string[] command = ["dotnet", typeof(Program).Assembly.Location, InProcess, benchmark.Name, .. where];
        var needsDisplay = benchmark.NeedsDisplay || inWindow;
        if (needsDisplay && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            command = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1600x1000x24", .. command];

        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true };
        // Without a sound card the sound library tells the terminal so at length, through SDL, for each window.
        if (needsDisplay && OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")
            && Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null or "")
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        using var child = Process.Start(start)!;
        // Reads to the end before waiting: a child blocked on a full pipe would never exit. Lines
        // that are not JSON objects are passed over.
        List<Figure> figures = [.. child.StandardOutput.ReadToEnd().Split('\n')
            .Where(line => line.StartsWith('{')).Select(line => JsonSerializer.Deserialize<Figure>(line)!)];
        child.WaitForExit();
        // A non-zero exit keeps the figures that arrived and adds a failed row.
        return child.ExitCode == 0 ? figures : [.. figures, Figure.Failed(inWindow ? $"{benchmark.Name} in the window" : benchmark.Name)];
    }
}
