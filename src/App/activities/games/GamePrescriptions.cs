/*
 * Holds the table of playable games, each entry built by Lying or Upright and changed with a with
 * expression where it departs from the record's defaults. Find searches All, which extends
 * Offered. Offered must stay above All, because static initialisers run in textual order and All
 * copies its entries. Game matches these strings to pick the logic, angles and tool, so both sides
 * must agree.
 */
namespace Aldimor.Activities.SmartObjects.Games;

/// <summary>Every way to play every game.</summary>
public static class GamePrescriptions
{
    /// <summary>
    /// A prescription's Id takes only the first letter, so these names need different initials to
    /// keep Cart-J and Cart-P apart.
    /// </summary>
    private const string Joystick = "Joystick", Plate = "Plate", Glass = "Glass";
    /// <summary>
    /// TwoAngles must go with Tilt or Aim, because its logic reads a second data parameter, which a
    /// single-angle plane does not create.
    /// </summary>
    private const string OneAngle = "TYPE_KEY", TwoAngles = "TYPE_FRONTALPLANE";
    private const string Frontal = "ANGLE_FRONTAL", Sagittal = "ANGLE_SAGITTAL", Horizontal = "ANGLE_HORIZONTAL";
    private const string Tilt = "ANGLE_FRONTAL_SAGITTAL", Aim = "ANGLE_HORIZONTAL_SAGITTAL";

    /// <summary>Those that the choice page offers, in its order.</summary>
    public static IReadOnlyList<GamePrescription> Offered { get; } =
    [
        Lying("Cart", Joystick, OneAngle, Frontal) with { duration = 200 },
        Upright("Cart", Plate, OneAngle, Frontal),
        Lying("Cars", Joystick, OneAngle, Frontal) with { duration = 120 },
        Upright("Cars", Plate, OneAngle, Frontal) with { duration = 120 },
        Upright("Balls", Glass, OneAngle, Frontal) with { side = "right" },
        Upright("Balls", Plate, OneAngle, Frontal) with { duration = 120, side = "right", sign = -1 },
        Upright("Water", Glass, OneAngle, Frontal) with { sign = -1 },
        Lying("Lumberjack", Glass, OneAngle, Sagittal),
        Lying("Unlocker", Joystick, OneAngle, Horizontal),
        Lying("Unlocker", Plate, OneAngle, Horizontal),
        Lying("Colors", Joystick, TwoAngles, Tilt),
        Lying("Colors", Plate, TwoAngles, Tilt),
        Lying("Labirinth", Joystick, TwoAngles, Tilt),
        Lying("Labirinth", Plate, TwoAngles, Tilt),
        Lying("Memory", Joystick, TwoAngles, Tilt),
        Upright("Memory", Glass, TwoAngles, Aim),
        Lying("Monsters", Joystick, TwoAngles, Tilt) with { side = "right" },
        Upright("Monsters", Glass, TwoAngles, Aim),
        Lying("Clawcrane", Joystick, TwoAngles, Tilt),
        Upright("Clawcrane", Glass, TwoAngles, Aim),
        Lying("Constellation", Joystick, TwoAngles, Tilt) with { sign = -1 },
    ];

    /// <summary>With the games that no page offers.</summary>
    public static IReadOnlyList<GamePrescription> All { get; } =
    [
        .. Offered,
        Upright("Drawbridge", Plate, OneAngle, Frontal),
        Upright("Flowers", Plate, OneAngle, Frontal),
        Lying("Rabbit", Joystick, TwoAngles, Tilt),
    ];

    /// <summary>
    /// The match is case-sensitive, and an unknown id gives null. The first match wins, so an entry
    /// repeating both game and initial could not be found.
    /// </summary>
    public static GamePrescription? Find(string id) => All.FirstOrDefault(plan => plan.Id == id);

    /// <summary>
    /// Unless overridden, an entry is for the left side and lasts 64 seconds, to which Game adds 1.
    /// </summary>
    private static GamePrescription Lying(string game, string holder, string typology, string plane) =>
        new(game, holder, typology, plane, "CALIB_SUPINE", "WORK_POS_LAY_UP");

    private static GamePrescription Upright(string game, string holder, string typology, string plane) =>
        new(game, holder, typology, plane, "CALIB_STAND", "WORK_POS_STAND_FORWARD");
}
