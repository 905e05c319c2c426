using System.Collections.Concurrent;

namespace Tarvo.Driver;

/// <summary>What the application has logged since this start.</summary>
internal sealed class Journal
{
    private const int MostLines = 100_000;

    private readonly ConcurrentQueue<(DateTime Time, LogEntry Entry)> lines = new();
    private readonly ConcurrentDictionary<string, LogEntry> uncaught = new();

    public Journal() => Log.Written += Add;

    /// <summary>A line for each entry, with its time and level.</summary>
    public IEnumerable<string> Lines =>
        lines.Select(line => $"{line.Time:HH:mm:ss.fff} {line.Entry.Level} {line.Entry.Message.ReplaceLineEndings(" ")}");

    /// <summary>The exceptions that the application did not catch, each once, with its stack.</summary>
    public IEnumerable<string> Uncaught =>
        uncaught.Values.Select(entry => $"uncaught exception in {entry.Message}\n{entry.Stack}").Order(StringComparer.Ordinal);

    public void ForgetUncaught() => uncaught.Clear();

    /// <summary>Lets go of the lines so far, which the application itself never holds, and keeps the exceptions.</summary>
    public void ForgetLines() => lines.Clear();

    private void Add(LogEntry entry)
    {
        if (entry.Level == LogLevel.Uncaught)
            uncaught.TryAdd(entry.Stack, entry);
        lines.Enqueue((Clock.Now, entry));
        if (lines.Count > MostLines)
            lines.TryDequeue(out _);
    }
}
