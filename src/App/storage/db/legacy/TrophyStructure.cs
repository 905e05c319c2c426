/*
 * Builds the twelve trophies once, with ids 0 to 11 in list order, the order by which
 * PatientEntity picks its trophies.
 */
namespace Aldimor.Storage.Legacy;

/// <summary>A trophy: what it counts, and the quantities that end its four levels.</summary>
/// <param name="description">A translation key.</param>
public sealed record TrophyStructure(int id, TrophyStructure.TrophyTipology typology, string description, int[] levelTH)
{
    public enum TrophyTipology
    {
        REPETITIONS,
        ISOMETRIC,
        BALANCE,
    }

    public static IReadOnlyList<TrophyStructure> All { get; } =
    [
        .. ForEachKind(0, ["TROPHY_REP_SCORE", "TROPHY_ISO_SCORE", "TROPHY_BAL_SCORE"], [1000, 5000, 8000, 10000]),
        .. ForEachKind(3, ["TROPHY_REP_EXERS", "TROPHY_ISO_EXERS", "TROPHY_BAL_EXERS"], [50, 100, 500, 1000]),
        .. ForEachKind(6, ["TROPHY_REP_BEST", "TROPHY_ISO_BEST", "TROPHY_BAL_BEST"], [1, 5, 10, 20]),
        .. ForEachKind(9, ["TROPHY_REP_STREAK", "TROPHY_ISO_STREAK", "TROPHY_BAL_STREAK"], [5, 10, 20, 50]),
    ];

    /// <summary>
    /// Runs parallel to levelTH: TrophyPatient uses one index for both. A quantity of 5000 against
    /// 1000, 5000, 8000, 10000 has index 2, hence TRP-Gold.
    /// </summary>
    public string[] spriteNames { get; } = ["TRP-Bronze", "TRP-Silver", "TRP-Gold", "TRP-Master"];

    /// <summary>
    /// The place in descriptions gives both id and typology: firstId 3 and kind 1 make id 4,
    /// ISOMETRIC. The three trophies share one levels array.
    /// </summary>
    private static IEnumerable<TrophyStructure> ForEachKind(int firstId, string[] descriptions, int[] levels) =>
        descriptions.Select((description, kind) => new TrophyStructure(firstId + kind, (TrophyTipology)kind, description, levels));
}
