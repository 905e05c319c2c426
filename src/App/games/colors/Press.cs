namespace Aldimor.Games.ColorDisks;

/// <summary>One press of a sequence: the index of its button, and the colour that this lights up in.</summary>
public readonly record struct Press(int Button, myColor Colour)
{
    /// <summary>
    /// Draws a sequence in which no button comes twice in a row, each button keeps one colour and each colour one button. It takes its
    /// colours from as many of the palette's first as it is long.
    /// </summary>
    /// <param name="buttons">At least two.</param>
    public static List<Press> generateNewColorSequence(int length, int buttons)
    {
        var colours = Math.Min(length, myColor.colors.Count);
        List<Press> sequence = [];
        while (sequence.Count < length)
        {
            var press = new Press(Rng.Shared.Range(0, buttons), myColor.colors[Rng.Shared.Range(0, colours)]);
            if (sequence.Count == 0 || (press.Button != sequence[^1].Button && sequence.TrueForAll(press.AgreesWith)))
                sequence.Add(press);
        }

        return sequence;
    }

    private bool AgreesWith(Press other) => (Button == other.Button) == (Colour == other.Colour);
}
