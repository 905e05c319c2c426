using System.Runtime.CompilerServices;

namespace Tarvo.Engine;

/// <summary>
/// Work handed to the thread that owns some state, which runs it at one fixed point of its loop, in the order given: the main thread at
/// the start of each frame (<see cref="MainLoop.Scheduler"/>), a worker between two of its passes. Any thread may add work.
/// </summary>
/// <remarks>
/// Owned state says whose it is with <see cref="EnsureOwner"/> at its entry points. With <see cref="Checked"/> on, as in tests and in the
/// driver, a touch from another thread is logged as uncaught and throws; off, the check costs the reading of one flag.
/// </remarks>
public sealed class Scheduler(string owner)
{
    private const int NoThread = 0;

    private readonly Lock turn = new();
    private readonly Queue<Action> pending = new();
    private int ownerThread = NoThread;

    /// <summary>Whether <see cref="EnsureOwner"/> checks. Tests turn it on.</summary>
    public static bool Checked { get; set; }

    private static readonly ProcessState Statics = new(() => Checked = false);

    /// <summary>Who owns the state, for messages: "the main thread".</summary>
    public string Owner => owner;

    /// <summary>Whether the calling thread owns the state.</summary>
    public bool IsOwner => Volatile.Read(ref ownerThread) == Environment.CurrentManagedThreadId;

    /// <summary>Makes the calling thread the owner, which alone runs what waits.</summary>
    public void Claim() => Volatile.Write(ref ownerThread, Environment.CurrentManagedThreadId);

    /// <summary>Leaves the state to nobody: until the next claim, <see cref="Run"/> runs at once on any thread.</summary>
    public void Release() => Volatile.Write(ref ownerThread, NoThread);

    /// <summary>Has the owner run the action at its next <see cref="Update"/>, after what was added before. Any thread may call it.</summary>
    public void Add(Action action)
    {
        lock (turn)
            pending.Enqueue(action);
    }

    /// <summary>Runs the action at once when the calling thread owns the state, or nobody does; otherwise as <see cref="Add"/>.</summary>
    public void Run(Action action)
    {
        var current = Volatile.Read(ref ownerThread);
        if (current == NoThread || current == Environment.CurrentManagedThreadId)
            action();
        else
            Add(action);
    }

    /// <summary>
    /// Runs what was added before this call, in order, each guarded so that a failure ends only itself; what they add waits for the next
    /// call. Only the owner calls it.
    /// </summary>
    public void Update()
    {
        EnsureOwner();
        for (var count = Count(); count > 0 && TryTake(out var action); count--)
            Log.Guard($"Work handed to {owner}", action);
    }

    /// <summary>Whether nothing waits to be run.</summary>
    public bool IsEmpty => Count() == 0;

    /// <summary>Forgets what waits.</summary>
    public void Clear()
    {
        lock (turn)
            pending.Clear();
    }

    /// <summary>
    /// With <see cref="Checked"/> on, fails unless the calling thread owns the state or nobody does. Owned state calls it where it is
    /// entered.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another thread owns the state.</exception>
    public void EnsureOwner([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (!Checked)
            return;
        var current = Volatile.Read(ref ownerThread);
        if (current != NoThread && current != Environment.CurrentManagedThreadId)
            Refuse(owner, file, member);
    }

    /// <summary>
    /// With <see cref="Checked"/> on, fails when the calling thread owns the state: work that is kept off the owner's thread, so that it
    /// never holds the owner up, calls it where it is entered.
    /// </summary>
    /// <exception cref="InvalidOperationException">The owner runs it.</exception>
    public void EnsureElsewhere([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (Checked && IsOwner)
            Fail(file, member, $"is kept off {owner}, but ran on it");
    }

    /// <summary>
    /// With <see cref="Checked"/> on, fails unless the calling thread holds the lock under which some state is shared. Such state calls
    /// it where it is entered, as owned state calls <see cref="EnsureOwner"/>.
    /// </summary>
    /// <param name="holder">Who holds the lock, for messages: "the holder of the logic's lock".</param>
    /// <exception cref="InvalidOperationException">The calling thread does not hold the lock.</exception>
    public static void EnsureHeld(
        Lock shared, string holder, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (Checked && !shared.IsHeldByCurrentThread)
            Refuse(holder, file, member);
    }

    private static void Refuse(string owner, string file, string member) =>
        Fail(file, member, $"belongs to {owner}, but ran on {Thread.CurrentThread.Name ?? $"thread {Environment.CurrentManagedThreadId}"}");

    private static void Fail(string file, string member, string what)
    {
        var touched = $"{Path.GetFileNameWithoutExtension(file)}.{member}";
        var failure = new InvalidOperationException($"{touched} {what}.");
        Log.Uncaught(failure, touched);
        throw failure;
    }

    private int Count()
    {
        lock (turn)
            return pending.Count;
    }

    private bool TryTake(out Action action)
    {
        lock (turn)
            return pending.TryDequeue(out action!);
    }
}
