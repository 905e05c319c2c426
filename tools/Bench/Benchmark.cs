namespace Tarvo.Bench;

/// <param name="Name">One word, by which the command line chooses it.</param>
/// <param name="Run">Starts the application, so it can run only once in a process.</param>
/// <param name="RunInWindow">The same in the real window, in a process of its own after the first.</param>
internal sealed record Benchmark(
    string Name, Func<IEnumerable<Figure>> Run, bool NeedsDisplay = false, Func<IEnumerable<Figure>>? RunInWindow = null)
{
    public static IEnumerable<Benchmark> All =>
        [
            .. ScreenBenchmarks.All, .. WindowBenchmarks.All, .. ChangeBenchmarks.All, .. SessionBenchmarks.All, .. SalvageBenchmarks.All,
            .. ProgrammeBenchmarks.All, .. DayBenchmarks.All,
        ];
}
