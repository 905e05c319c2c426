using System.Diagnostics;

namespace Tarvo.Engine.Media;

/// <summary>
/// Runs one decoder on a thread of its own and keeps a few pieces of its output ready. The decoder stalls while nobody takes them,
/// and is gone when <see cref="Dispose"/> returns.
/// </summary>
internal sealed class DecoderPipe<T> : IDisposable
    where T : class
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    private readonly Queue<T> ready = new();
    private Process? process;
    private bool ended;

    /// <param name="start">Starts the decoder.</param>
    /// <param name="read">Reads the next piece, or throws at the end of the stream.</param>
    /// <param name="capacity">How many pieces are decoded ahead.</param>
    public DecoderPipe(Func<Process> start, Func<Stream, T> read, int capacity) =>
        new Thread(() => Pump(start, read, capacity)) { IsBackground = true, Name = "Video decoder" }.Start();

    /// <summary>No more pieces will come.</summary>
    public bool IsDrained
    {
        get
        {
            lock (ready)
                return ended && ready.Count == 0;
        }
    }

    /// <summary>The next piece; null at the end, and when none is ready and the caller will not wait.</summary>
    public T? Take(bool wait)
    {
        lock (ready)
        {
            while (wait && !ended && ready.Count == 0)
                ended |= !Monitor.Wait(ready, LongestWait);
            Monitor.PulseAll(ready);
            return ready.TryDequeue(out var piece) ? piece : null;
        }
    }

    public void Dispose()
    {
        lock (ready)
        {
            End();
            while (ready.TryDequeue(out var piece))
                (piece as IDisposable)?.Dispose();
        }
    }

    private void Pump(Func<Process> start, Func<Stream, T> read, int capacity)
    {
        try
        {
            using var output = Begin(start);
            while (output is not null && Put(read(output), capacity))
            {
            }
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or System.ComponentModel.Win32Exception)
        {
            // The file is over, the decoder was stopped, or it could not start: for the reader these are all the end.
        }
        finally
        {
            lock (ready)
                End();
        }
    }

    private Stream? Begin(Func<Process> start)
    {
        lock (ready)
        {
            process = ended ? null : start();
            return process?.StandardOutput.BaseStream;
        }
    }

    private bool Put(T piece, int capacity)
    {
        lock (ready)
        {
            while (!ended && ready.Count >= capacity)
                Monitor.Wait(ready);
            if (ended)
            {
                (piece as IDisposable)?.Dispose();
                return false;
            }

            ready.Enqueue(piece);
            Monitor.PulseAll(ready);
            return true;
        }
    }

    private void End()
    {
        ended = true;
        process?.Kill();
        process?.Dispose();
        process = null;
        Monitor.PulseAll(ready);
    }
}
