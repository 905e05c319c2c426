namespace Tarvo.Simulator;

/// <summary>Standing on the spot, with a slow sway. The angles are frontal and sagittal.</summary>
public sealed class BalanceMovement(Exercise exercise) : ActivityMovement(exercise)
{
    /// <summary>The sway, in degrees, of a patient with no strength at all; a strong one has little of it.</summary>
    private const float WidestSway = 18;

    private const float SteeringRange = 30;

    public override Vector2 Perform(Effort effort)
    {
        if (effort == Effort.None || exercise.rtLogic is not { doneAcquiring: false, time: var t })
            return Rest;

        // Waves whose periods do not fit each other, so that the path never closes.
        var path = new Vector2(
            0.8f * MathF.Sin(0.9f * t) + 0.3f * MathF.Sin(2.3f * t),
            0.7f * MathF.Sin(0.55f * t) - 0.3f * MathF.Sin(1.7f * t));
        return path * WidestSway * (1 - effort.Strength);
    }

    /// <summary>The bull's-eye shows both angles negated.</summary>
    public override Vector2 Steer(Vector2 angles, Vector2 push) => Within(angles - push * SteeringRange, exercise.maxAngRange);
}
