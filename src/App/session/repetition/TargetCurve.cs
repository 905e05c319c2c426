namespace Aldimor.Session;

/// <summary>The corners of the curve that the patient follows, in the tempo by which the logic scores them.</summary>
public static class TargetCurve
{
    /// <summary>The curve from so many seconds into the set, with times counted from then. It begins and ends at rest.</summary>
    public static IEnumerable<(float Angle, float Seconds)> From(Exercise exercise, float now) =>
        Corners(exercise).Where(corner => corner.Seconds > now)
            .Select(corner => (corner.Angle, corner.Seconds - now))
            .Prepend((exercise.targetRest, 0));

    private static IEnumerable<(float Angle, float Seconds)> Corners(Exercise exercise)
    {
        var tempo = exercise.timer;
        var start = tempo.rest_init;
        for (var repetition = 0; repetition < exercise.repetitions; repetition++)
        {
            var (rise, hold, fall, rest) = repetition % 2 == 0
                ? (tempo.trans_up_1, tempo.work_1, tempo.trans_down_1, tempo.rest_1)
                : (tempo.trans_up_2, tempo.work_2, tempo.trans_down_2, tempo.rest_2);
            yield return (exercise.targetRest, start);
            yield return (exercise.targetMeanMax, start + rise);
            yield return (exercise.targetMeanMax, start + rise + hold);
            yield return (exercise.targetRest, start + rise + hold + fall);
            start += rise + hold + fall + rest;
        }

        yield return (exercise.targetRest, Math.Max(start, exercise.time));
    }
}
