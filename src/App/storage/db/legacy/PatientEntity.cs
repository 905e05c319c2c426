/*
 * Keeps a patient's stored columns beside the trophies and objectives loaded for them. An exercise
 * finds its trophy by position in the list, not by trStructureID: the start of a run plus
 * exer.TrophyIndex. The list must therefore hold all twelve, in the order of TrophyStructure.All,
 * before an add or set method is called; on an empty list these throw.
 */
namespace Aldimor.Storage.Legacy;

/// <summary>A patient with the experience, trophies and objectives earned.</summary>
public sealed class PatientEntity : Entity
{
    // The trophies come in four runs of three: one of each run for every kind of exercise.
    private const int ScoreTrophies = 0;
    private const int QuantityTrophies = 3;
    private const int PerfectTrophies = 6;
    private const int StreakTrophies = 9;

    /// <summary>
    /// Both lists are fields, and RecordMapping maps only properties: they get no column, and a
    /// patient just read from the database has them empty.
    /// </summary>
    public List<TrophyPatient> trophies = [];
    public List<ObjectivePatient> objectives = [];

    /// <summary>
    /// Stored as an integer, LEFT as 0 and RIGHT as 1, so a change of order would change what
    /// existing rows mean.
    /// </summary>
    public enum PatientSide
    {
        LEFT,
        RIGHT,
    }

    public enum OperationType
    {
        HIP_REPLACEMENT,
        KNEE_REPLACEMENT,
        ACL,
    }

    public string name { get; set; } = "";
    public string operationDate { get; set; } = "";
    public int experience { get; set; }
    public PatientSide side { get; set; }
    public OperationType operationType { get; set; }

    internal override string Table => "patient";

    public string getSideString() => side switch
    {
        PatientSide.LEFT => "left",
        PatientSide.RIGHT => "right",
        _ => "",
    };

    public void addExperience(int increment) => experience += increment;

    public int[] getObjectivesIDs() => [.. objectives.Select(objective => objective.obj_structure_id)];

    /// <summary>
    /// TrophyIndex must be 0 to 2, since a 3 would land in the next run.
    /// </summary>
    public void addTrophyScore(Exercise exer, int score) => trophies[ScoreTrophies + exer.TrophyIndex].addQuantity(score);

    public void addTrophyQuantity(Exercise exer) => trophies[QuantityTrophies + exer.TrophyIndex].addQuantity(1);

    public void addTrophyPerfect(Exercise exer) => trophies[PerfectTrophies + exer.TrophyIndex].addQuantity(1);

    /// <summary>
    /// Replaces the quantity where the others add to it, so a shorter streak lowers the progress.
    /// With TrophyIndex 2 it sets trophies[11].
    /// </summary>
    public void setTrophyStreak(int quantity, Exercise exer) => trophies[StreakTrophies + exer.TrophyIndex].setQuantity(quantity);

    public override string ToString() =>
        $"[PatientEntity: name={name}, operationDate={operationDate}, experience={experience}, side={side}, operationType={operationType} "
        + $"\n trophies={Lines(trophies)}, \nobjectives={Lines(objectives)}]";

    private static string Lines(IEnumerable<Entity> entities) => string.Concat(entities.Select(entity => $"{entity}\n"));
}
