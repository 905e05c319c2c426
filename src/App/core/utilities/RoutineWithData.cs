namespace Aldimor.Utilities;

/// <summary>Runs a routine that produces something: wait on <see cref="routine"/>, then read <see cref="result"/>.</summary>
public sealed class RoutineWithData(Behaviour owner, IEnumerator target)
{
    public Routine routine { get; } = owner.StartRoutine(target);

    /// <summary>The last value that the routine yielded.</summary>
    public object? result => routine.LastValue;
}
