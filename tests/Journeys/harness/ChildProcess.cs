using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Tarvo.Journeys;

/// <summary>A program that a test talks to line by line. Disposing it ends it and whatever it started.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>
    /// The program's own processor time after which it counts as hung when it has not answered, so that a busy machine, which gives it
    /// less of each second, does not cut a long answer short.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>Real time in which a program that uses no processor at all, and does not answer, counts as stuck.</summary>
    public static readonly TimeSpan Standstill = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1);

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
    /// <exception cref="TimeoutException">It is hung, or stuck: see <see cref="Patience"/> and <see cref="Standstill"/>.</exception>
    public string? ReadLine()
    {
        var first = ProcessorTime();
        var (last, still) = (first, Stopwatch.StartNew());
        while (true)
        {
            if (output.TryTake(out var line, Look) || output.IsCompleted)
                return line;

            var now = ProcessorTime();
            if (now != last)
            {
                last = now;
                still.Restart();
            }

            if (now - first > Patience || still.Elapsed > Standstill)
                throw new TimeoutException("The program does not answer.");
        }
    }

    /// <summary>The rest of its standard output.</summary>
    public IEnumerable<string> ReadToEnd()
    {
        while (ReadLine() is { } line)
            yield return line;
    }

    private TimeSpan ProcessorTime()
    {
        try
        {
            return process.TotalProcessorTime;
        }
        catch (Exception ended) when (ended is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It has ended, or is ending and its figures are already gone: its output ends soon after.
            return TimeSpan.Zero;
        }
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
