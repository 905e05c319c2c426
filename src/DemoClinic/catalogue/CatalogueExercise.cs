namespace Tarvo.DemoClinic;

/// <summary>An exercise that the clinic can prescribe. Its title is the text of its code, its instruction that of
/// <see cref="InstructionKey"/>.</summary>
public sealed record CatalogueExercise(int Id, string Code, ExerciseKind Kind)
{
    /// <summary>Where the sensor is worn.</summary>
    public BodyPart BodyPart { get; init; } = BodyPart.Chest;

    public Posture Posture { get; init; } = Posture.Standing;

    public MovementPlane Plane { get; init; } = MovementPlane.Sagittal;

    /// <summary>How far the body part moves from its rest at 0, in degrees.</summary>
    public int WorkAngle { get; init; }

    /// <summary>The body part moves backwards, so the measured angle is negated.</summary>
    public bool Backwards { get; init; }

    /// <summary>The exercise is done with one limb, or to one side, at a time.</summary>
    public bool Sided { get; init; }

    public Tempo Tempo { get; init; } = Tempo.Steady;

    /// <summary>Repetitions or jumps of an easy set; 0 for a breathing or speech exercise that is timed.</summary>
    public int Repetitions { get; init; } = 6;

    /// <summary>The length of an easy set, for the kinds whose tempo does not settle it.</summary>
    public int Seconds { get; init; } = 30;

    /// <summary>What the patient prepares, by the codes that the application knows.</summary>
    public IReadOnlyList<string> Tools { get; init; } = [];

    /// <summary>The name, without extension, of its video, its picture and its spoken instruction.</summary>
    public string MediaName => Code.ToLowerInvariant();

    public string InstructionKey => Code + "_DESC";

    public bool UsesSensor => Kind is not (ExerciseKind.Aerobic or ExerciseKind.Respiratory or ExerciseKind.Speech);

    public int RepetitionsAt(Difficulty difficulty) => Repetitions == 0 ? 0 : Repetitions + 2 * (int)difficulty;

    public int SecondsAt(Difficulty difficulty) => Kind switch
    {
        ExerciseKind.Repetition or ExerciseKind.Isometric => (int)(Tempo.InitialRest + Tempo.Repetition * RepetitionsAt(difficulty)),
        _ when UsesSensor => Seconds + 15 * (int)difficulty,
        _ => Seconds,
    };
}

public enum ExerciseKind { Repetition, Isometric, Balance, Jump, Aerobic, Respiratory, Speech }

public enum BodyPart { Thigh = 1, Tibia, Chest, Arm, Wrist }

public enum Posture { Standing = 1, Sitting, Supine }

public enum MovementPlane { Sagittal = 1, Frontal, FrontalAndSagittal }

public enum Difficulty { Easy, Medium, Hard }

/// <summary>The seconds of stillness before the first repetition, and of the four phases of every repetition.</summary>
public sealed record Tempo(float InitialRest, float Rise, float Hold, float Return, float Rest)
{
    public static readonly Tempo Steady = new(2, 1, 2, 1, 2);
    public static readonly Tempo Slow = new(2, 2, 1, 2, 2);
    public static readonly Tempo Held = new(2, 1, 5, 1, 2);

    public float Repetition => Rise + Hold + Return + Rest;
}
