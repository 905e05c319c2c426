namespace Aldimor.Look;

public static partial class Kit
{
    private const float BarThickness = 20, PillHeight = 52, GaugeProportion = 0.6f, RingInsetShare = 0.14f;

    /// <summary>A ring around what it is given. It is an <see cref="Image"/>: set its <see cref="Image.FillAmount"/>.</summary>
    public static SceneObject Ring(string name, float size, float value = 0, params IEnumerable<SceneObject?> inside) =>
        new SceneObject(name, inside).With(new ProgressRing { Color = Colors.Accent, FillAmount = value })
            .Column(padding: (size * RingInsetShare, 0)).Centered().Size(size);

    /// <summary>A half ring with a knob, for an angle. It is an <see cref="Image"/>: set its <see cref="Image.FillAmount"/>.</summary>
    public static SceneObject Gauge(string name, float width, float value = 0) =>
        new SceneObject(name).With(new ProgressRing { IsGauge = true, Color = Colors.Secondary, FillAmount = value })
            .Size(width, width * GaugeProportion);

    /// <summary>A progress bar as wide as its column. It is an <see cref="Image"/>: set its <see cref="Image.FillAmount"/>.</summary>
    public static SceneObject Bar(string name, float value = 0) =>
        new SceneObject(name).With(new RoundedBar { Color = Colors.Accent, FillAmount = value }).Height(BarThickness);

    /// <summary>A row of <see cref="ProgressDots"/>.</summary>
    public static SceneObject Dots(string name, int count = 0, int done = 0) =>
        new SceneObject(name).With(new ProgressDots { Color = Colors.Accent, Count = count, Done = done });

    /// <summary>Turns by itself while it is active.</summary>
    public static SceneObject Spinner(string name, float size = Sizes.Control) =>
        new SceneObject(name).With(new BusyArc { Color = Colors.Accent }).Size(size);

    /// <summary>A few dark words on a bright tag, in the accent unless a colour is given. In a column, have it Aligned.</summary>
    public static SceneObject Pill(string name, string? key = null, string? text = null, Color? color = null) =>
        Row(Caption(name + "Text", key, text).Bold().Tinted(Colors.OnAccent).Lines(1)).Named(name).Centered()
            .Padded((Sizes.SmallGap + 4, 0))
            .Background(color ?? Colors.Accent, Image.Round).Height(PillHeight).MinSize(PillHeight);

    /// <summary>A rounded strip of icons and short texts, such as the sensor's state in a header.</summary>
    public static SceneObject Chip(string name, params IEnumerable<SceneObject?> children) =>
        Row(children).Named(name).Spaced(Sizes.SmallGap).Padded((Sizes.Gap, 0)).Background(Colors.Surface, Image.Round).Height(Sizes.Touch);

    /// <summary>A figure, the text "xValue", over what it counts, "xText". The figure is the tile's first text.</summary>
    public static SceneObject StatTile(string name, string? key = null, string? text = null, string? value = null) =>
        Panel(name, Number(name + "Value", value, FontSizes.Heading), Caption(name + "Text", key, text).Lines(2))
            .Background(Colors.Panel, Sizes.SmallCorner).Padded(Sizes.SmallGap).Spaced(0).Centered();

    /// <summary>
    /// An icon, a figure, "xValue", and its unit, "xText", on one line. The figure is the first text. A unit that wraps takes its last
    /// word along with the one before it. Words that go on from the unit, such as what the figure leaves out, follow it a space apart.
    /// </summary>
    public static SceneObject Stat(string name, Icons icon, string? key = null, string? text = null, string? value = null,
        SceneObject? after = null)
    {
        var unit = Note(name + "Text", key, text).Set<Text>(words => words.KeepsLastWords = true);
        return Row(Icon(name + "Icon", icon, color: Colors.Accent), Number(name + "Value", value, FontSizes.Heading),
                after == null ? unit : Row(unit, after).Named(name + "Words").Spaced(Sizes.TinyGap))
            .Named(name).Spaced(Sizes.SmallGap).Padded(new Insets(Right: Sizes.Gap));
    }

    /// <summary>Says why there is nothing to show. Anything added with Containing, such as a button, stands beneath.</summary>
    public static SceneObject EmptyState(string name, Icons icon, string? key = null, string? text = null) =>
        Column(Emblem(name + "Emblem", icon, color: Colors.Quiet), Note(name + "Text", key, text).MaxWidth(Sizes.Form)).Named(name)
            .Centered();

    /// <summary>
    /// A small spinner and the words that say what is awaited, for a wait inside a card or a dialog that leaves the rest of it usable.
    /// </summary>
    public static SceneObject Waiting(string name, string? key = null, string? text = null) =>
        Row(Spinner(name + "Spinner", Sizes.Icon), Note(name + "Text", key, text).Flex()).Named(name).Spaced(Sizes.SmallGap);

    /// <summary>Dims and blocks the whole screen during a wait, and says what it is for.</summary>
    public static SceneObject Busy(string name, string? key = null, string? text = null) =>
        Page(name, Spinner(name + "Spinner", Sizes.LargeIcon), Subheading(name + "Text", key, text)).Tinted(Colors.Scrim).Centered();
}
