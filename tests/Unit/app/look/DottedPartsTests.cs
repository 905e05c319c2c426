using Aldimor.Look;

namespace Tarvo.Tests;

public sealed class DottedPartsTests : StageTest
{
    /// <summary>A tally too long for its line breaks between two counts: no line ends or begins with the dot, and no count is split.</summary>
    [Fact]
    public void Parts_too_long_for_one_line_break_between_two_parts_with_no_dot_at_either_end()
    {
        string[] parts = ["Geschaffte\u00A0Übungen:\u00A00", "Abgebrochen:\u00A01", "Nicht\u00A0begonnen:\u00A03"];
        foreach (var (width, lines) in ((float, string[])[])[(2000, [string.Join(" · ", parts)]), (640, [$"{parts[0]} · {parts[1]}", parts[2]])])
        {
            var dotted = new DottedParts();
            Stage.Add(Kit.Column(Kit.Note("tally").Lines(2).Centered().Width(width).With(dotted)).Centered().Size(2400, 200));
            dotted.Show(parts);
            RunSeconds(0.1);
            Assert.Equal(lines, dotted.Object.Require<Text>().Value.Split('\n'));
        }
    }
}
