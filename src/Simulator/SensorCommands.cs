/*
 * Turns the words after "sensor" into changes to a simulation's patient and sensor, by matching
 * their number and content in a single switch. No words at all gives one line of status from
 * Describe; a command that succeeds answers with an empty list. Numbers pass through Number, or
 * Component for orientations, before anything is set, so a command refused for a bad number leaves
 * the simulation as it was. The class keeps no state of its own.
 */
using System.Globalization;

namespace Tarvo.Simulator;

/// <summary>The driver's words for the virtual patient and its sensor.</summary>
public static class SensorCommands
{
    public const string Help = """
        sensor                          the link's state, the battery, and what the patient is doing
        sensor follow|still|weak|late   how the patient does the exercise on screen
        sensor angle A [B]              hold the exercise's angle, and its second one (frontal and sagittal outside an exercise)
        sensor pose W X Y Z             hold a raw orientation, during calibrations too; NaN and Infinity are sent as they are
        sensor freeze|lose|restore      stop the samples, take the sensor out of range, undo both
        sensor battery N                set the battery level in percent
        """;

    /// <param name="words">What follows "sensor".</param>
    /// <returns>The lines of the answer.</returns>
    /// <exception cref="ArgumentException">The words are no command.</exception>
    public static IReadOnlyList<string> Run(Simulation simulation, IReadOnlyList<string> words)
    {
        var (patient, sensor) = (simulation.Patient, simulation.Sensor);
        switch (words)
        {
            case []:
                return [Describe(simulation)];
            case ["follow" or "still" or "weak" or "late"]:
                // The pattern admits just these four lower-case words, so each needs a member of
                // the same name in PatientMode, or Parse throws.
                patient.Mode = Enum.Parse<PatientMode>(words[0], ignoreCase: true);
                break;
            case ["angle", var first]:
                // A single angle also sets the second one to 0 rather than leaving it as it was.
                patient.Hold(new(Number(first), 0));
                break;
            case ["angle", var first, var second]:
                patient.Hold(new(Number(first), Number(second)));
                break;
            case ["pose", var w, var x, var y, var z]:
                // The driver types W first, but it is passed last here.
                patient.Pose(new(Component(x), Component(y), Component(z), Component(w)));
                break;
            case ["freeze"]:
                sensor.IsFrozen = true;
                break;
            case ["lose"]:
                sensor.IsLost = true;
                break;
            case ["restore"]:
                // Freezing and losing set separate flags, so both are cleared.
                sensor.IsFrozen = sensor.IsLost = false;
                break;
            case ["battery", var level]:
                // The cast drops any fraction: 99.9 becomes 99.
                sensor.Battery = (int)Number(level, 100, 0);
                break;
            default:
                throw new ArgumentException($"no command \"sensor {string.Join(' ', words)}\"; see help");
        }
        return [];
    }

    private static string Describe(Simulation simulation)
    {
        var (patient, sensor) = (simulation.Patient, simulation.Sensor);
        var link = simulation.Plugin.BLEGetState() + (sensor.IsFrozen ? " (frozen)" : "");
        var mode = patient.Mode.ToString().ToLowerInvariant();
        var (first, second) = (patient.Angles.X, patient.Angles.Y);
        // Invariant formatting keeps the decimal point on every machine: 12.34 is shown as 12.3.
        return FormattableString.Invariant($"{link}, battery {sensor.Battery}, {mode}, angles {first:0.#} {second:0.#}");
    }

    /// <summary>A component of an orientation: from -1 to 1, or NaN or an infinity, which a faulty sensor may send.</summary>
    private static float Component(string word) => word switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => Number(word, 1),
    };

    /// <summary>
    /// Without a min the range is symmetric, so the default admits -360 to 360. TryParse accepts
    /// "NaN", but it fails both comparisons and is refused, which is why Component handles it
    /// beforehand.
    /// </summary>
    private static float Number(string word, float max = 360, float? min = null) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var value) && value >= (min ?? -max) && value <= max
            ? value
            : throw new ArgumentException($"{word} is not a number from {min ?? -max} to {max}");
}
