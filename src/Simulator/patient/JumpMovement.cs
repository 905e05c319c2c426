namespace Tarvo.Simulator;

/// <summary>Bouncing on the spot for as long as the exercise measures. A person in control jumps by pushing up.</summary>
public sealed class JumpMovement(DynamicExercise exercise) : ActivityMovement(exercise)
{
    /// <summary>It does not divide the page's windows of 2.4 s: one that always began on a crest would count no jump.</summary>
    private const double SecondsPerJump = 0.7;

    /// <summary>The swing of the vertical acceleration at full strength, in m/s².</summary>
    private const float FullLift = 9;

    /// <summary>The swing of the angular velocity at full strength, in degrees a second.</summary>
    private const float FullShake = 200;

    private double tookOffAt, landsAt;

    private static double Now => Clock.Elapsed.TotalSeconds;

    public override Vector2 Steer(Vector2 angles, Vector2 push)
    {
        if (push.Y > 0 && Now >= landsAt)
            (tookOffAt, landsAt) = (Now, Now + SecondsPerJump);
        return Rest;
    }

    public override Motion Exert(Motion motion, Effort? effort)
    {
        var strength = effort is null ? (Now < landsAt ? 1 : 0) : IsUnderWay ? effort.Strength : 0;
        var swing = strength * (float)Math.Sin(Math.Tau * (Now - tookOffAt) / SecondsPerJump);
        return motion with { Lift = swing * FullLift, Shake = new(swing * FullShake) };
    }
}
