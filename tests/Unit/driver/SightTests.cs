/*
 * Checks the driver's judgement on small screens built by hand. Lint must report the one thing
 * wrong with a screen, or nothing, and Target must either refuse a tap with its reason or aim at
 * the right control. Show puts the objects on a canvas and lets a simulated second pass before the
 * driver is asked. Words and Key place their objects at a given x, from which overlaps and cut
 * edges can be worked out.
 */
using Tarvo.Driver;

namespace Tarvo.Tests;

/// <summary>Every journey trusts what the driver says is visible, tappable and wrong.</summary>
public sealed class SightTests : AppTest
{
    /// <summary>
    /// Functions, so that each screen is built within its own test and not when the class loads.
    /// Finding is how the one expected message begins; null means that there must be none.
    /// </summary>
    private static readonly Dictionary<string, (Func<SceneObject[]> Screen, string? Finding)> Screens = new()
    {
        ["two texts apart"] = (() => [Words("one", 100), Words("two", 600)], null),
        ["two texts in one place"] = (() => [Words("one", 100), Words("two", 110)], "texts overlap"),
        ["a text under a dialog"] =
            (() => [Words("one", 0).At(Anchor.Center), Kit.Dialog("dialog", Kit.Body("two", text: "two").Centered())], null),
        ["a text too long for its box"] = (() => [Words(string.Join(' ', Enumerable.Repeat("word", 60)), 100)], "text does not fit"),
        ["a long text of the kit that ends in an ellipsis"] =
            (() => [Kit.Body("long", text: string.Join(' ', Enumerable.Repeat("word", 60))).Size(400, 60).At(Anchor.BottomLeft, 100, 100)],
                "text does not fit"),
        ["a long name that ends in an ellipsis by design"] =
            (() => [Kit.Body("name", text: string.Join(' ', Enumerable.Repeat("word", 60))).Verbatim().Size(400, 60)
                .At(Anchor.BottomLeft, 100, 100)], null),
        ["a text over the edge"] = (() => [Words("beyond the edge", -60)], "text is cut off"),
        ["a character that the typeface lacks"] = (() => [Words("漢", 100)], "text has a character"),
        ["an untranslated key"] = (() => [Kit.Page("page", Kit.Body("text", key: "NO_SUCH_KEY"))], "missing translation: NO_SUCH_KEY"),
        ["rows scrolled out of a list"] = (() => [ListOverFooter()], null),
        ["a small button"] = (() => [Key("small", 100).Size(60, 60)], "control of 60 x 60"),
        ["a button over the edge"] = (() => [Key("half", -50)], "control is partly off"),
        ["a button parked off the canvas"] = (() => [Key("parked", -500)], null),
    };

    /// <summary>
    /// Only the name travels through the theory, and the test looks up the screen by it.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void The_lint_finds_what_is_wrong_and_nothing_else(string name)
    {
        var (screen, finding) = Screens[name];
        Show(screen());

        if (finding is null)
            Assert.Empty(Lint.Findings());
        else
            Assert.StartsWith(finding, Assert.Single(Lint.Findings()));
    }

    [Fact]
    public void A_tap_is_refused_with_its_reason()
    {
        // The lid spans 290 to 410 and so covers the key from 300 to 400 on all sides. It has an
        // image but no button, and takes the tap all the same.
        Show(
            Key("disabled", 100).Set<Button>(button => button.Interactable = false),
            Key("covered", 300),
            new SceneObject("lid").With(new Image()).Size(120, 120).At(Anchor.BottomLeft, 290, 290),
            Key("hidden", 500).Inactive(),
            Words("Go", 1000),
            Kit.Layer("group", Kit.PrimaryButton("go", text: "Go").At(Anchor.Center)));

        Assert.Equal("disabled is disabled", new Target("disabled").WhyNoTap());
        Assert.EndsWith("lands on Canvas/lid", new Target("covered").WhyNoTap());
        Assert.Equal("hidden is hidden (inactive)", new Target("hidden").WhyNoTap());
        // "G" in quotation marks must match the whole text, so it does not find "Go", and the path
        // lid/go fails because the button is not under the lid.
        Assert.All(["disabled", "covered", "hidden", "\"G\"", "lid/go"], (string target) => Assert.Null(new Target(target).TapPoint()));
        // Different ways to name one button. The loose text "Go" outside the group reads the same
        // but is no button, and must not draw the tap.
        Assert.All(["go", "Canvas/go", "\"Go\"", "group/~\"G\"", "group/@Control"],
            (string target) => Assert.Equal("go", Pointer.TargetAt(new Target(target).TapPoint()!.Value)?.Name));
        Assert.Null(new Target("covered").Visible());
    }

    /// <summary>
    /// 400 wide: at 100 it ends at 500, clear of one at 600 but across one at 110. At -60 its start
    /// is cut off.
    /// </summary>
    private static SceneObject Words(string text, float x) =>
        new SceneObject("words").With(new Text { Value = text }).Size(400, 60).At(Anchor.BottomLeft, x, 100);

    /// <summary>
    /// 100 wide: at -50 half of it is off the canvas, at -500 all of it, which counts as parked
    /// there on purpose.
    /// </summary>
    private static SceneObject Key(string name, float x) =>
        new SceneObject(name).With(new Image(), new Button()).Size(100, 100).At(Anchor.BottomLeft, x, 300);

    /// <summary>
    /// Thirty rows are more than the list can show, so some lie scrolled out where the footer
    /// stands and must not count as overlapping its note.
    /// </summary>
    private static SceneObject ListOverFooter() =>
        Kit.Page("page",
            Kit.ScrollList("list", Enumerable.Range(0, 30).Select(row => Kit.SecondaryButton($"row{row}", text: $"Row {row}"))),
            Kit.Footer(Kit.Body("note", text: "Beneath the list").Centered().Flex()));

    /// <summary>
    /// The root's name is the "Canvas" with which full paths begin.
    /// </summary>
    private void Show(params SceneObject[] screen)
    {
        Stage.Add(Kit.Root("Canvas", screen));
        RunSeconds(1);
    }
}
