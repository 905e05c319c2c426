using Band = (int Min, int Max);

namespace Tarvo.DemoClinic;

/// <summary>One set of one side of an exercise, which is how plans travel.</summary>
/// <param name="Order">The exercise's place in the session, from 0.</param>
/// <param name="Set">The set's running number, from 1.</param>
internal sealed record PlanRow(CatalogueExercise Exercise, Difficulty Difficulty, int Order, Sides Side, int Set)
{
    /// <summary>What placing the sensor, calibrating and resting add to each row.</summary>
    private const int ChangeoverSeconds = 25;

    /// <summary>The rows in the order left 1, right 1, left 2, right 2.</summary>
    public static List<PlanRow> Of(IEnumerable<PlanItem> items) =>
    [
        .. from entry in items.Index()
           let exercise = Catalogue.Get(entry.Item.Code)
           from set in entry.Item.SetNumber is { } number ? [number] : Enumerable.Range(1, entry.Item.Sets)
           from side in SidesOf(entry.Item, exercise)
           select new PlanRow(exercise, entry.Item.Difficulty, entry.Index, side, set),
    ];

    private static Sides[] SidesOf(PlanItem item, CatalogueExercise exercise) => item.Sides switch
    {
        Sides.Left or Sides.Right => [item.Sides.Value],
        Sides.Both when exercise.BodyPart != BodyPart.Chest => [Sides.Left, Sides.Right],
        null when exercise.Sided => [Sides.Left, Sides.Right],
        _ => [Sides.Both],
    };

    public static int Seconds(IEnumerable<PlanRow> rows) => rows.Sum(row => row.Exercise.SecondsAt(row.Difficulty) + ChangeoverSeconds);

    public static bool TrunkOnly(IEnumerable<PlanRow> rows) => rows.All(row => row.Exercise.BodyPart == BodyPart.Chest);

    public object ToWire(Call call) => new
    {
        code = Exercise.Code,
        title = call.Translate(Exercise.Code),
        difficulty = Wire.IdCode((int)Difficulty + 1, Difficulty.ToString().ToLowerInvariant()),
        order = Order,
        side = Side.ToString().ToLowerInvariant(),
        group_id = (int)Exercise.BodyPart,
        show_side = Side == Sides.Both ? 0 : 1,
        sets = Set,
        phases = Phases(),
    };

    // The application ranks the heart-rate bands of all of a day's flows together, by phase code: so there are just two.
    private object[] Phases()
    {
        var seconds = Exercise.SecondsAt(Difficulty);
        return Exercise.Kind switch
        {
            ExerciseKind.Aerobic => [Gentle(seconds / 4), Brisk(seconds / 2), Gentle(seconds / 4)],
            ExerciseKind.Respiratory or ExerciseKind.Speech => [Gentle(seconds)],
            _ => [],
        };

        static object Gentle(int seconds) => Phase("GENTLE", seconds, percent: (45, 60), bpm: (70, 100), effort: (1, 3));

        static object Brisk(int seconds) => Phase("BRISK", seconds, percent: (60, 80), bpm: (100, 125), effort: (3, 6));
    }

    private static object Phase(string code, int duration, Band percent, Band bpm, Band effort) => new
    {
        code,
        duration,
        heart_rate_min_perc = percent.Min,
        heart_rate_max_perc = percent.Max,
        heart_rate_min = bpm.Min,
        heart_rate_max = bpm.Max,
        effort_min = effort.Min,
        effort_max = effort.Max,
    };
}
