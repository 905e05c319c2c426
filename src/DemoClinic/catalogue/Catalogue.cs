using static Tarvo.DemoClinic.ExerciseKind;

namespace Tarvo.DemoClinic;

/// <summary>The clinic's exercises.</summary>
public static class Catalogue
{
    /// <summary>The exercises that can be prescribed, each with its texts and media.</summary>
    public static IReadOnlyList<CatalogueExercise> Exercises { get; } =
    [
        new(2, "KNEE_LIFT", Repetition) { BodyPart = BodyPart.Thigh, WorkAngle = 80, Sided = true },
        new(3, "HIP_ABDUCTION", Repetition)
        {
            BodyPart = BodyPart.Thigh, Plane = MovementPlane.Frontal, WorkAngle = 40, Sided = true, Tools = ["CHAIR"],
        },
        new(4, "MINI_SQUAT", Repetition) { BodyPart = BodyPart.Thigh, WorkAngle = 50, Tempo = Tempo.Slow },
        new(5, "LEG_RAISE", Repetition)
        {
            BodyPart = BodyPart.Thigh, Posture = Posture.Supine, WorkAngle = 45, Sided = true, Tempo = Tempo.Slow, Tools = ["PILLOW"],
        },
        new(6, "KNEE_HOLD", Isometric)
        {
            BodyPart = BodyPart.Tibia, Posture = Posture.Sitting, WorkAngle = 40, Sided = true, Tempo = Tempo.Held, Repetitions = 4,
            Tools = ["CHAIR", "ELASTIC_BAND"],
        },
        new(7, "KNEE_EXTENSION", Repetition)
        {
            BodyPart = BodyPart.Tibia, Posture = Posture.Sitting, WorkAngle = 75, Sided = true, Tools = ["CHAIR"],
        },
        new(8, "HEEL_CURL", Repetition) { BodyPart = BodyPart.Tibia, WorkAngle = 75, Backwards = true, Sided = true, Tools = ["CHAIR"] },
        new(9, "ARM_RAISE", Repetition) { BodyPart = BodyPart.Arm, WorkAngle = 80, Sided = true, Tempo = Tempo.Slow },
        new(10, "ELBOW_CURL", Repetition) { BodyPart = BodyPart.Wrist, WorkAngle = 80, Sided = true, Tools = ["DUMBBELL"] },
        new(11, "STAND_BALANCE", Balance) { Plane = MovementPlane.FrontalAndSagittal },
        new(12, "CUSHION_BALANCE", Balance) { Plane = MovementPlane.FrontalAndSagittal, Tools = ["BALANCE_CUSHION"] },
        new(13, "SMALL_JUMPS", Jump),

        // The partner edition reads meaning out of a code: PULMORA admits it, TIME makes it timed, SITTING words the instruction.
        new(20, "PULMORA_BIKE", Aerobic) { Posture = Posture.Sitting, Seconds = 240, Tools = ["EXERCISE_BIKE"] },
        new(21, "PULMORA_TREADMILL", Aerobic) { Seconds = 240, Tools = ["TREADMILL"] },
        new(22, "PULMORA_BREATH_SITTING_TIME", Respiratory) { Posture = Posture.Sitting, Repetitions = 0, Seconds = 60 },
        new(23, "PULMORA_ARMS_SITTING", Respiratory) { Posture = Posture.Sitting, Seconds = 90 },
        new(24, "PULMORA_VOWEL_TIME", Speech) { Posture = Posture.Sitting, Repetitions = 0, Seconds = 60 },
        new(25, "PULMORA_LIPS", Speech) { Posture = Posture.Sitting },
        new(26, "PULMORA_CHIN", Speech) { Posture = Posture.Sitting },
    ];

    /// <summary>The row that every game reads. It is sent to everyone, is never prescribed and has no media.</summary>
    public static CatalogueExercise GameRow { get; } = new(1, "01", Repetition) { BodyPart = BodyPart.Thigh, WorkAngle = 80 };

    public static CatalogueExercise? Find(string code) => Exercises.FirstOrDefault(exercise => exercise.Code == code);

    /// <exception cref="ArgumentException">No exercise has that code; the message lists the codes.</exception>
    public static CatalogueExercise Get(string code) =>
        Find(code) ?? throw new ArgumentException($"no exercise {code}; there are {string.Join(", ", Exercises.Select(e => e.Code))}");
}
