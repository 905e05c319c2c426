/*
 * Drives a simulated ring from two sides, a panel of controls and typed commands, which both act
 * on the SimulatedRing that they are given and keep no state of their own. The panel's controls
 * hold getters and setters, while Run matches the words after "ring" and changes the ring at once.
 * Typed numbers pass through Number first, so a bad one throws before the ring is touched.
 */
using System.Globalization;

namespace Tarvo.Simulator;

/// <summary>The simulated ring's section of the panel, and the driver's words for it.</summary>
public static class RingControls
{
    public const string Help = """
        ring                        the link's state and the readings
        ring pulse N|auto           hold the pulse, or let it follow the effort
        ring spo2 N                 set the oxygen saturation in percent
        ring on|off                 put the ring on the finger, take it off
        ring freeze|lose|restore    stop the answers, take the ring out of range, undo both
        ring battery N              set the battery level in percent
        ring recordings N           set how many recordings it holds
        """;

    /// <summary>
    /// The two lowest values bound only the sliders. Typed numbers start at 0, so "ring pulse 10"
    /// is accepted.
    /// </summary>
    private const int LowestPulse = 40, HighestPulse = 220, LowestSaturation = 70, MostRecordings = 8, Percent = 100;

    /// <summary>
    /// Switching "Pulse follows the effort" off holds the pulse at its present value. Moving the
    /// pulse slider sets HeldPulse too, so that switch then reads as off.
    /// </summary>
    public static PanelSection Section(SimulatedRing ring) => new("Ring", () =>
    [
        PanelKit.Switch("ringWorn", "On the finger", () => ring.IsWorn, on => ring.IsWorn = on),
        PanelKit.Slider("ringSpo2", level => $"SpO2 {level}%", LowestSaturation, Percent, () => ring.Saturation,
            level => ring.Saturation = level),
        PanelKit.Slider("ringPulse", rate => $"Pulse {rate}", LowestPulse, HighestPulse, () => ring.Pulse, rate => ring.HeldPulse = rate),
        PanelKit.Switch("ringEffort", "Pulse follows the effort", () => ring.HeldPulse == null,
            on => ring.HeldPulse = on ? null : ring.Pulse),
        PanelKit.Switch("ringLost", "Out of range", () => !ring.IsInRange, on => ring.IsInRange = !on),
        PanelKit.Slider("ringBattery", level => $"Battery {level}%", 0, Percent, () => ring.Battery, level => ring.Battery = level),
        PanelKit.Slider("ringRecordings", count => $"Recordings {count}", 0, MostRecordings, () => ring.Recordings,
            count => ring.Recordings = count),
    ]);

    /// <param name="words">What follows "ring".</param>
    /// <returns>The lines of the answer.</returns>
    /// <exception cref="ArgumentException">The words are no command.</exception>
    public static IReadOnlyList<string> Run(SimulatedRing ring, IReadOnlyList<string> words)
    {
        switch (words)
        {
            case []:
                return [Describe(ring)];
            case ["pulse", var rate]:
                ring.HeldPulse = rate == "auto" ? null : Number(rate, HighestPulse);
                break;
            case ["spo2", var level]:
                ring.Saturation = Number(level, Percent);
                break;
            case ["on" or "off"]:
                ring.IsWorn = words[0] == "on";
                break;
            // The ring then ignores requests for samples, so its last packet stays as it was,
            // count included.
            case ["freeze"]:
                ring.IsFrozen = true;
                break;
            case ["lose"]:
                ring.IsInRange = false;
                break;
            case ["restore"]:
                (ring.IsFrozen, ring.IsInRange) = (false, true);
                break;
            case ["battery", var level]:
                ring.Battery = Number(level, Percent);
                break;
            case ["recordings", var count]:
                ring.Recordings = Number(count, MostRecordings);
                break;
            // The patterns match the exact number of words, and case matters, so "ring pulse",
            // "ring on now" and "ring ON" all end here.
            default:
                throw new ArgumentException($"no command \"ring {string.Join(' ', words)}\"; see help");
        }
        // A change answers with no lines; a bare "ring" shows its result.
        return [];
    }

    private static string Describe(SimulatedRing ring) =>
        $"{(ring.IsLinked ? "connected" : "released")}, {(ring.IsWorn ? "worn" : "off")}, pulse {ring.Pulse}, spo2 {ring.Saturation}, "
        + $"battery {ring.Battery}, recordings {ring.Recordings}";

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a space, a decimal point or an overflow
    /// fails the parse. For "spo2", 100 passes, while 101 and -1 throw.
    /// </summary>
    private static int Number(string word, int max) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value <= max
            ? value
            : throw new ArgumentException($"{word} is not a whole number from 0 to {max}");
}
