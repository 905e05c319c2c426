namespace Tarvo.Engine;

/// <summary>
/// How one class puts what it keeps in static fields back as a new process has it. A class with such state declares one of these
/// beside that state, so that it is registered as soon as the class is first used, and <see cref="ResetAll"/> is the one point that puts
/// the state of every class back: a test begins and ends with it.
/// </summary>
/// <remarks>
/// A test reflects over the application's assemblies for static fields that can change, makes each one differ, resets, and fails on any
/// that stays changed. A read-only field counts as constant unless it holds a collection that can be changed.
/// </remarks>
public sealed class ProcessState
{
    private static readonly Lock Turn = new();
    private static readonly List<ProcessState> Registered = [];

    private readonly Action reset;

    /// <param name="reset">Gives every static field of the class its first value again, and lets go of what it holds.</param>
    public ProcessState(Action reset)
    {
        this.reset = reset;
        lock (Turn)
            Registered.Add(this);
    }

    /// <summary>
    /// Puts the static state of every class that has been used back as a new process has it. Every object is destroyed first, so that
    /// what their destruction hooks change is put back too, and the calling thread becomes the main one.
    /// </summary>
    public static void ResetAll()
    {
        Stage.Clear();
        ProcessState[] all;
        lock (Turn)
            all = [.. Registered];
        foreach (var state in all)
            state.reset();
        MainLoop.Scheduler.Claim();
    }
}
