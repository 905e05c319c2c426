using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tarvo.Bench;

/// <summary>Runs each benchmark in a process of its own, so that each meets a fresh application, and prints their figures.</summary>
internal static class Program
{
    private const string InProcess = "--in-process";
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var all = Benchmark.All.ToDictionary(benchmark => benchmark.Name, StringComparer.OrdinalIgnoreCase);
        if (arguments is [InProcess, var name])
            return RunHere(all[name]);
        if (!arguments.All(all.ContainsKey))
        {
            Console.Error.WriteLine($"Usage: scripts/bench [NAME...], with names from: {string.Join(' ', all.Keys)}");
            return BadUsage;
        }

        List<Figure> figures = [];
        Console.WriteLine(Figure.Heading);
        foreach (var benchmark in arguments.Length == 0 ? all.Values : arguments.Select(chosen => all[chosen]))
            Print(RunApart(benchmark));
        Print(ScreenBenchmarks.MedianScreen(figures));
        return figures.All(figure => figure.IsMet) ? 0 : 1;

        void Print(IEnumerable<Figure> more)
        {
            foreach (var figure in more.ToList())
            {
                Console.WriteLine(figure);
                figures.Add(figure);
            }
        }
    }

    private static int RunHere(Benchmark benchmark)
    {
        try
        {
            foreach (var figure in benchmark.Run())
                Console.WriteLine(JsonSerializer.Serialize(figure));
            return 0;
        }
        catch (Exception failure) when (failure is CommandException or StartupException)
        {
            Console.Error.WriteLine($"{benchmark.Name}: {failure.Message}");
            return 1;
        }
    }

    private static List<Figure> RunApart(Benchmark benchmark)
    {
        string[] command = ["dotnet", typeof(Program).Assembly.Location, InProcess, benchmark.Name];
        if (benchmark.NeedsDisplay && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            command = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1600x1000x24", .. command];

        using var child = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        List<Figure> figures = [.. child.StandardOutput.ReadToEnd().Split('\n')
            .Where(line => line.StartsWith('{')).Select(line => JsonSerializer.Deserialize<Figure>(line)!)];
        child.WaitForExit();
        return child.ExitCode == 0 ? figures : [.. figures, Figure.Failed(benchmark.Name)];
    }
}
