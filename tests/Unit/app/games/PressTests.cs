/*
 * Draws a hundred random sequences for each row and checks rules that must hold in every draw,
 * whether there are fewer buttons than colours or more.
 */
using Aldimor.Games.ColorDisks;

namespace Tarvo.Tests;

public sealed class PressTests : StageTest
{
    [Theory]
    [InlineData(3, 4)]
    [InlineData(12, 2)]
    [InlineData(12, 18)]
    public void A_sequence_pairs_buttons_with_colours_and_never_repeats_a_button_at_once(int length, int buttons)
    {
        for (var draw = 0; draw < 100; draw++)
        {
            var sequence = Press.generateNewColorSequence(length, buttons);

            Assert.Equal(length, sequence.Count);
            // Zipping the list with itself less its first entry pairs each press with the next.
            Assert.All(sequence.Zip(sequence[1..]), pair => Assert.NotEqual(pair.First.Button, pair.Second.Button));
            Assert.All(sequence, press => Assert.Contains(press.Colour, myColor.colors.Take(length)));
            // Repeated presses are dropped first, so a button that is left twice must have had two
            // colours; the next line checks the reverse.
            Assert.Distinct(sequence.Distinct().Select(press => press.Button));
            Assert.Distinct(sequence.Distinct().Select(press => press.Colour));
        }
    }
}
