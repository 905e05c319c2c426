/*
 * Holds the fixed catalogue of five goals, each of which carries its own three steps of 100.
 */
namespace Aldimor.Storage.Legacy;

/// <summary>A goal that a patient can choose, in three steps.</summary>
/// <param name="name">A translation key.</param>
public sealed record ObjectiveStructure(int id, string name, string spriteName)
{
    private const int StepAmount = 100;

    public static IReadOnlyList<ObjectiveStructure> All { get; } =
    [
        new(0, "OBJ_WALK", "obj_walk"),
        new(1, "OBJ_RUN", "obj_run"),
        new(2, "OBJ_WEIGHT_LIFT", "obj_weight"),
        new(3, "OBJ_CYCLE", "obj_bike"),
        new(4, "OBJ_ACTIVITY", "obj_active"),
    ];

    /// <summary>
    /// The steps of each goal repeat the ids 0 to 2 and the same keys, so a step is identified only
    /// together with its goal's id.
    /// </summary>
    public SubObjStrcture subObj1 { get; } = new(0, "SUB_OBJ_0", StepAmount);
    public SubObjStrcture subObj2 { get; } = new(1, "SUB_OBJ_1", StepAmount);
    public SubObjStrcture subObj3 { get; } = new(2, "SUB_OBJ_2", StepAmount);

    public SubObjStrcture[] subObjs => [subObj1, subObj2, subObj3];
}

public sealed record SubObjStrcture(int id, string name, int totalAmount);
