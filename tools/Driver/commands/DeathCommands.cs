using System.Diagnostics;

namespace Tarvo.Driver;

/// <summary>
/// Ends the process from another thread while frames run, as a flat battery does: wherever the main thread is, inside a frame, a
/// statement or a transaction. It never answers.
/// </summary>
internal sealed class DeathCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("die SECONDS MS|writing N", "let time pass, and kill the process after MS real milliseconds, or in the Nth write to the\n"
            + "database that begins meanwhile; else when the time is up", arguments =>
        {
            var count = arguments.TakeNumber();
            Action moment = arguments.Words is [_, "writing"]
                ? () => AwaitWrites((int)count)
                : () => Thread.Sleep(TimeSpan.FromMilliseconds(count));
            if (arguments.Words is [_, "writing"])
                _ = arguments.TakeLast();
            Die(arguments.TakeNumber(), moment);
        }),
    ];

    /// <summary>
    /// Waits until a write transaction has begun for the nth time. A write keeps the pages that it changes in the journal beside the file
    /// until it commits, and a journal that a kill leaves behind is rolled back at the next opening.
    /// </summary>
    private static void AwaitWrites(int writes)
    {
        var journal = DB.FilePath + "-journal";
        var writing = false;
        while (writes > 0)
        {
            var seen = File.Exists(journal);
            if (seen && !writing)
                writes--;
            writing = seen;
        }
    }

    private void Die(double seconds, Action awaitMoment)
    {
        var killer = new Thread(() =>
        {
            awaitMoment();
            Kill();
        })
        { IsBackground = true };
        killer.Start();
        app.Wait(seconds);
        Kill();
    }

    private static void Kill()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }
}
