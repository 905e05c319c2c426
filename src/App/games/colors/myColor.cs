/*
 * Holds the palette from which press sequences take their colours.
 */
namespace Aldimor.Games.ColorDisks;

/// <summary>A colour that a button can light up in.</summary>
public sealed record myColor(Color col, string name)
{
    /// <summary>
    /// The order matters: a sequence of three presses draws from the first three entries only.
    /// </summary>
    public static IReadOnlyList<myColor> colors { get; } =
    [
        new(Color.FromBytes(255, 214, 0), "giallo"),
        new(Color.FromBytes(255, 0, 0), "rosso"),
        new(Color.FromBytes(100, 221, 23), "verde"),
        new(Color.FromBytes(41, 98, 255), "blu"),
        new(Color.FromBytes(225, 115, 2), "arancione"),
        new(Color.FromBytes(152, 0, 172), "viola"),
    ];
}
