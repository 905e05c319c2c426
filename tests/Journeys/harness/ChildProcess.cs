using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Tarvo.Journeys;

/// <summary>A program that a test talks to line by line. Disposing it ends it and whatever it started.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Real time after which a silent program counts as hung. Generous: many run at once.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process process;
    private readonly BlockingCollection<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Thread errorReader;

    public ChildProcess(string program, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var utf8 = new UTF8Encoding(false);
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
            StandardOutputEncoding = utf8,
            StandardErrorEncoding = utf8,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        Pump(process.StandardOutput, output.Add, output.CompleteAdding);
        errorReader = Pump(process.StandardError, errors.Enqueue, () => { });
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>What it has written to its standard error so far.</summary>
    public IReadOnlyList<string> Errors => [.. errors];

    /// <summary>The next line of its standard output; null once that has ended.</summary>
    public string? ReadLine() =>
        output.TryTake(out var line, Patience) || output.IsCompleted ? line : throw new TimeoutException("The program does not answer.");

    /// <summary>The rest of its standard output.</summary>
    public IEnumerable<string> ReadToEnd()
    {
        while (ReadLine() is { } line)
            yield return line;
    }

    public void WriteLine(string line)
    {
        try
        {
            process.StandardInput.WriteLine(line);
        }
        catch (IOException)
        {
            // It has ended, which the next read reports.
        }
    }

    /// <summary>Waits for it to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException("The program does not end.");
        errorReader.Join(TimeSpan.FromSeconds(5));
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    // Threads of their own: journeys block the pool's threads while they wait for these lines.
    private static Thread Pump(StreamReader reader, Action<string> onLine, Action onEnd)
    {
        var thread = new Thread(() =>
        {
            while (reader.ReadLine() is { } line)
                onLine(line);
            onEnd();
        });
        thread.IsBackground = true;
        thread.Start();
        return thread;
    }
}
