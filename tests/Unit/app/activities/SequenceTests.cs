/*
 * Checks what a sequence adds up from two balance activities, one begun and one marked as skipped:
 * each name is followed by a space, and the sensor code appears once although two activities are
 * in the list.
 */
using Aldimor.Activities.Sequences;

namespace Tarvo.Tests;

public sealed class SequenceTests : ActivityTest
{
    [Fact]
    public void A_sequence_sums_up_its_activities()
    {
        var sequence = new ThighSupSeq(new(RehabSequence.OperationType.ACL, "EARLY", 1, 4, [], []));
        sequence.activities.Add(Begin<Exercise.StabilityExercise>(Balance));
        sequence.activities.Add(
            new Exercise.MovementExercise(Balance with { duration_balance = 40 }, Base.instance.appDevMgr.devMgr) { skipped = true });

        Assert.Equal((106, 1, "STAND STAND ", "supine"),
            (sequence.duration, sequence.activityDone, sequence.exercisesNames, sequence.calibParams?.keyID));
        Assert.Equal([SensorCode.QUIB], sequence.sensorCodes);
    }
}
