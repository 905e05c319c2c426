namespace Tarvo.Simulator;

public enum PatientMode
{
    Follow,
    Still,
    Weak,
    Late,

    /// <summary>A person moves the patient with the keys or the mouse. Each new exercise begins at rest.</summary>
    Steered,

    /// <summary>The patient keeps the given angles, from one exercise to the next.</summary>
    Held,

    /// <summary>The sensor keeps a given orientation, even during a calibration.</summary>
    Posed,
}

/// <summary>
/// The person who wears the simulated sensor. Like a real one, it looks at what the application asks for: it stands still in the right
/// position for a calibration, and then does the exercise on screen.
/// </summary>
/// <param name="asked">The movement that is asked for now; the same object for as long as the exercise is the same.</param>
/// <param name="calibrating">The calibration under way, if there is one.</param>
public sealed class VirtualPatient(Func<Movement> asked, Func<CalibParams?> calibrating)
{
    /// <summary>Nobody stands square to the sensor's north. The calibration has to take this out.</summary>
    private const float HeadingDegrees = 20;

    private Vector2 commanded;
    private Movement? steeredMovement;
    private Quaternion pose = Quaternion.Identity;

    public PatientMode Mode { get; set; }

    public Movement Movement => asked();

    /// <summary>The angles in the exercise's own terms.</summary>
    public Vector2 Angles =>
        Effort is { } effort ? Movement.Perform(effort)
        : Mode == PatientMode.Held || (Mode == PatientMode.Steered && steeredMovement == Movement) ? commanded
        : Movement.Rest;

    public JointAngles Joint => calibrating() is null ? Movement.ToJoint(Angles) : default;

    private Effort? Effort => Mode switch
    {
        PatientMode.Follow => Effort.Good,
        PatientMode.Still => Effort.None,
        PatientMode.Weak => Effort.Weak,
        PatientMode.Late => Effort.Late,
        _ => null,
    };

    /// <summary>Takes over from wherever the patient is. See <see cref="Movement.Steer"/> for the push.</summary>
    public void Steer(Vector2 push) => (commanded, steeredMovement, Mode) = (Movement.Steer(Angles, push), Movement, PatientMode.Steered);

    public void Hold(Vector2 angles) => (commanded, Mode) = (angles, PatientMode.Held);

    /// <param name="orientation">In the application's frame.</param>
    public void Pose(Quaternion orientation) => (pose, Mode) = (orientation, PatientMode.Posed);

    /// <summary>What the body does to the sensor now.</summary>
    public Motion Sense()
    {
        if (Mode == PatientMode.Posed)
            return new(pose);
        if (calibrating() is { } calibration)
            return new(Mounting.Orientation(calibration.sPos, default, HeadingDegrees));
        return Movement.Exert(new(Mounting.Orientation(Movement.Position, Joint, HeadingDegrees)), Effort);
    }
}
