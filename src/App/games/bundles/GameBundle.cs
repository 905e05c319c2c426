using System.Runtime.CompilerServices;

namespace Aldimor.Games;

/// <summary>
/// The data that a game is played with, as the clinic serves it: a JSON object whose members are the public fields of a subclass. It comes
/// from outside, so nothing in it is trusted before <see cref="Validate"/>.
/// </summary>
public abstract class GameBundle
{
    /// <summary>The game that it is for: its name in lower case, followed by "game".</summary>
    public string asset = "";

    /// <summary>Refuses what could not be played: values out of range, and anything that would make a random draw go on for ever.</summary>
    /// <exception cref="InvalidDataException">With the rule that is broken.</exception>
    public abstract void Validate();

    protected static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new InvalidDataException(rule);
    }

    protected static void RequireRange(float value, float min, float max, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Require(value >= min && value <= max, $"{name} must be from {min} to {max}.");
}
