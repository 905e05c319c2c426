namespace Aldimor.Session;

/// <summary>
/// How far the jump exercise's ring moves on as the count rises: a fixed share for each quarter of the jumps to do that the count passes,
/// however many of them one window of the signal brings, and whatever is left once all the jumps are done.
/// </summary>
public sealed class RingEchelons(JumpExercisesLogic logic)
{
    /// <summary>The next quarter to pass, from 1.</summary>
    private int currentEchelon = 1;

    /// <summary>
    /// The note under the ring, as a key and what it puts in: how many jumps move the ring on. It names no share, which the ring's fill,
    /// rolling up to it, would then seem to contradict.
    /// </summary>
    public static (string Key, string[] Values) Note(JumpExercisesLogic logic) => logic.incrementNumber switch
    {
        0 => ("JUMPS_RING_NOTE_AT_END", []),
        1 => ("JUMPS_RING_NOTE_EACH", []),
        _ => ("JUMPS_RING_NOTE_EVERY", [DbText.Of(logic.incrementNumber)]),
    };

    /// <summary>The steps by which the ring moves on when the count rises to <paramref name="jumpsDone"/>.</summary>
    /// <param name="overallProgress">Where the ring stands.</param>
    public int StepsFor(int jumpsDone, int overallProgress)
    {
        if (jumpsDone >= logic.numberOfJumpsToDo)
            return ProgressNumbers.Complete - overallProgress;

        var steps = 0;
        for (; logic.incrementNumber > 0 && jumpsDone >= logic.incrementNumber * currentEchelon; currentEchelon++)
            steps += logic.incrementPercentage;
        return steps;
    }
}
