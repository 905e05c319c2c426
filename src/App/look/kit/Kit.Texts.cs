namespace Aldimor.Look;

// Every piece with words takes a translation key, a literal text, or both: the text then stands in while the key has no translation.
// With neither, it is empty until a behaviour fills it. Words wrap, and shrink where they would not fit; what still does not fit ends in
// an ellipsis, so that no text runs over the controls around it (GivesWay).
public static partial class Kit
{
    public static SceneObject Title(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Title, FontWeight.Bold, Colors.Text);

    public static SceneObject Heading(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Heading, FontWeight.Bold, Colors.Text);

    /// <summary>The heading of a card.</summary>
    public static SceneObject Subheading(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Subheading, FontWeight.Bold, Colors.Text);

    public static SceneObject Body(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Body, FontWeight.Regular, Colors.Text);

    /// <summary>Body text in the quiet colour.</summary>
    public static SceneObject Note(string name, string? key = null, string? text = null) => Body(name, key, text).Tinted(Colors.Quiet);

    /// <summary>The name of a thing in a row or on a card.</summary>
    public static SceneObject Label(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Body, FontWeight.SemiBold, Colors.Text);

    /// <summary>Small and quiet: a date, a unit, the name of a field.</summary>
    public static SceneObject Caption(string name, string? key = null, string? text = null) =>
        Words(name, key, text, FontSizes.Caption, FontWeight.Regular, Colors.Quiet);

    /// <summary>A few accented capitals over a title.</summary>
    public static SceneObject Overline(string name, string? key = null, string? text = null)
    {
        var overline = Words(name, key, text?.ToUpperInvariant(), FontSizes.Caption, FontWeight.Bold, Colors.Accent);
        overline.Get<Translation>()?.uppercase = true;
        return overline;
    }

    /// <summary>Says what went wrong.</summary>
    public static SceneObject Error(string name, string? key = null, string? text = null) =>
        Label(name, key, text).Tinted(Colors.AlarmText);

    /// <summary>A large figure on one line.</summary>
    public static SceneObject Number(string name, string? text = null, float size = FontSizes.Number) =>
        Words(name, null, text, size, FontWeight.Bold, Colors.Text).Lines(1).Centered();

    private static SceneObject Words(string name, string? key, string? text, float size, FontWeight weight, Color color)
    {
        var words = new SceneObject(name)
            .With(new Text { Value = text, FontSize = size, MinFontSize = FontSizes.Smallest, Weight = weight, Color = color, Ellipsis = true },
                new GivesWay());
        return key == null ? words : words.With(new Translation { code = key, noasset_tr = text ?? "" });
    }
}
