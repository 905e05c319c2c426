namespace Tarvo.Simulator;

/// <summary>Repetitions in time with the exercise's own clock. The one angle is that of the graph, on which work lies above rest.</summary>
public sealed class RepetitionMovement(Exercise exercise) : ActivityMovement(exercise)
{
    // How far a person can steer below rest and above work, in ranges: far enough for the page to warn of it.
    private const float Below = 0.2f, Beyond = 0.5f;

    public override Vector2 Rest => new(Direction * exercise.origRestIdeal, 0);

    private float Range => Math.Abs(exercise.origWorkIdeal - exercise.origRestIdeal);

    private int Direction => exercise.origWorkIdeal < exercise.origRestIdeal ? -1 : 1;

    public override Vector2 Perform(Effort effort)
    {
        if (exercise.rtLogic is not { doneAcquiring: false } logic)
            return Rest;

        var point = exercise.timer.At(logic.time - effort.Delay);
        var height = point.Phase switch
        {
            Phase.UpTransation => Maths.SmoothStep(0, 1, point.Progress),
            Phase.Work => 1,
            Phase.DownTransation => Maths.SmoothStep(1, 0, point.Progress),
            _ => 0,
        };
        return Rest + Vector2.UnitX * height * effort.Strength * Range;
    }

    public override Vector2 Steer(Vector2 angles, Vector2 push) =>
        new(Maths.Clamp(angles.X + push.Y * Range, Rest.X - Below * Range, Rest.X + (1 + Beyond) * Range), 0);

    /// <summary>Takes the logic's corrections back, last first.</summary>
    public override JointAngles ToJoint(Vector2 angles)
    {
        var angle = angles.X * Direction / (exercise.sign == 0 ? 1 : exercise.sign) - exercise.offset;
        if (exercise.flip_left && exercise.side == Activity.Side.LEFT)
            angle = -angle;
        return base.ToJoint(new(angle + exercise.angOffset, 0));
    }
}
