/*
 * Checks how controls look in special states: that their words contrast enough with what lies
 * behind them, and that disabling a button is undone in full. Pairs lists ink, ground and least
 * ratio; Over flattens a see-through plate first, and Contrast compares the Luminance of the two
 * colours.
 */
namespace Tarvo.Tests;

public sealed class StateLookTests : StageTest
{
    public static TheoryData<string, Color, Color, double> Pairs => new()
    {
        { "words in a refused code box", Colors.Text, Colors.AlarmSurface, 7 },
        { "a disabled button's words on a card", DisabledLook.Ink, Over(DisabledLook.Plate, Colors.Surface), 4.5 },
        { "a disabled button's words on the ground", DisabledLook.Ink, Over(DisabledLook.Plate, Colors.Ground), 4.5 },
        { "a disabled bare button on the ground", DisabledLook.BareInk, Colors.Ground, 4.5 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_words_of_a_state_stay_readable(string where, Color ink, Color ground, double least) =>
        Assert.True(Contrast(ink, ground) >= least, $"{where}: {Contrast(ink, ground):0.0}:1");

    [Fact]
    public void A_disabled_button_looks_alike_whatever_its_kind_and_gets_its_colours_back()
    {
        var buttons = new[] { Kit.PrimaryButton("main", text: "Go"), Kit.SecondaryButton("other", text: "Back") };
        Stage.Add(Kit.Root("Canvas", Kit.Page("page", Kit.Row(buttons))));
        RunFrames(2);
        // ToList reads the colours now; a lazy query would run at the final check and compare the
        // buttons with themselves.
        var usual = buttons.Select(button => button.Require<Image>().Color).ToList();

        foreach (var button in buttons)
            button.Require<Button>().Interactable = false;
        RunFrames();
        Assert.All(buttons, button => Assert.Equal((DisabledLook.Plate, DisabledLook.Ink),
            (button.Require<Image>().Color, button.GetInChildren<Text>()!.Color)));

        foreach (var button in buttons)
            button.Require<Button>().Interactable = true;
        RunFrames();
        Assert.Equal(usual, buttons.Select(button => button.Require<Image>().Color));
    }

    /// <summary>
    /// Contrast ignores alpha, so the plate is blended first: white at alpha 0.5 over black gives
    /// 0.5 grey.
    /// </summary>
    private static Color Over(Color top, Color under) => Color.Lerp(under, top with { A = 1 }, top.A);

    /// <summary>
    /// The WCAG contrast ratio: equal colours give 1, black on white gives 1.05 / 0.05 = 21. The
    /// swap makes the order of arguments irrelevant.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        if (light < dark)
            (light, dark) = (dark, light);
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }
}
