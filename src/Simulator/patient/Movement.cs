namespace Tarvo.Simulator;

/// <summary>
/// What the virtual patient has been asked to do. Its angles are a pair in the exercise's own terms, those that the screen shows: the
/// first and the second value that the exercise reads. This one is for when nothing is asked: the pair is frontal and sagittal.
/// </summary>
public class Movement
{
    /// <summary>The degrees that one whole push of the controls moves an angle that has no range of its own.</summary>
    private const float FreeRange = 90;

    /// <summary>Whether the exercise is measuring.</summary>
    public virtual bool IsUnderWay => false;

    public virtual SensPosition Position => SensPosition.STAND_FORWARD;

    public virtual Stance Stance => Stance.Standing;

    public virtual StrapSite Strap => StrapSite.Thigh;

    public virtual Vector2 Rest => Vector2.Zero;

    /// <summary>The angles of a patient who does the exercise alone.</summary>
    public virtual Vector2 Perform(Effort effort) => Rest;

    /// <summary>Moves the angles the way a push suggests on screen. Right and up are positive, and 1 is the whole range.</summary>
    public virtual Vector2 Steer(Vector2 angles, Vector2 push) => Within(angles + push * FreeRange, FreeRange);

    /// <summary>Undoes what the exercise does to the measure's angles.</summary>
    public virtual JointAngles ToJoint(Vector2 angles) => new(angles.X, angles.Y);

    /// <summary>
    /// Adds the forces of a movement that is more than a change of angle. A null effort means that a person is in control.
    /// </summary>
    public virtual Motion Exert(Motion motion, Effort? effort) => motion;

    protected static Vector2 Within(Vector2 angles, float limit) => Vector2.Clamp(angles, new(-limit), new(limit));
}

/// <param name="Strength">How much of the prescribed movement the patient makes, from 0 to 1.</param>
/// <param name="Delay">How many seconds the patient is behind the exercise's clock.</param>
public sealed record Effort(float Strength, float Delay = 0)
{
    /// <summary>A little short of the prescription, so that the patient's own peak can be told from it.</summary>
    public static Effort Good { get; } = new(0.9f);

    /// <summary>Under the quarter of the range that the application asks for at least.</summary>
    public static Effort Weak { get; } = new(0.2f);

    public static Effort Late { get; } = Good with { Delay = 1.5f };

    public static Effort None { get; } = new(0);
}
