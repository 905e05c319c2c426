namespace Aldimor.Look;

public static partial class Kit
{
    /// <summary>The logo and a column of menu items along the left edge. A spacer sends the items after it to the foot.</summary>
    public static SceneObject SideMenu(string name, params IEnumerable<SceneObject?> items) =>
        new SceneObject(name, [Column(Logo(name + "Logo")).Padded(new Insets(Sizes.MediumGap, Sizes.TinyGap, 0, Sizes.Margin)), .. items])
            .Background(Colors.Surface, 0)
            .Column(Sizes.TinyGap, new Insets(Sizes.MediumGap, Sizes.Margin, Sizes.MediumGap, Sizes.Padding))
            .Dock(Edge.Left, Sizes.SideMenu);

    /// <summary>The rest of the screen beside a <see cref="SideMenu"/>, for its pages.</summary>
    public static SceneObject BesideMenu(string name, params IEnumerable<SceneObject?> pages) =>
        new SceneObject(name, pages).Fill(new Insets(Left: Sizes.SideMenu));

    /// <summary>A line of a side menu. It has a <see cref="Highlight"/>, which a tap leaves alone: use HighlightedWhile.</summary>
    public static SceneObject MenuItem(string name, Icons icon, string? key = null, string? text = null, Action? onClick = null) =>
        Row(Icon(name + "Icon", icon).Ref(out Image mark), Label(name + "Text", key, text).Lines(2).Flex().Ref(out Text label))
            .Named(name).Spaced(Sizes.MediumGap).Padded(new Insets(Sizes.MediumGap, 0, Sizes.TinyGap, 0)).Height(Sizes.Control)
            .Background(Colors.Surface, Sizes.SmallCorner).Ref(out Image fill).Tappable(onClick)
            .With(new Highlight(on => (fill.Color, mark.Color, label.Color) =
                on ? (Colors.Raised, Colors.Accent, Colors.Text) : (Colors.Surface, Colors.Quiet, Colors.Quiet)));

    /// <summary>Tabs of equal width in one strip. The first is chosen unless another is Highlighted.</summary>
    public static SceneObject Tabs(string name, params IReadOnlyList<SceneObject> tabs)
    {
        if (tabs.Count > 0 && !tabs.Any(tab => tab.Require<Highlight>().IsOn))
            tabs[0].Highlighted();
        return Split(tabs).Named(name).Spaced(0).Background(Colors.Surface, Image.Round).Height(Sizes.Control);
    }

    /// <summary>
    /// One of <see cref="Tabs"/>; a tap highlights it. Its image bears being tinted in shades of white by a <see cref="TabButton"/>.
    /// </summary>
    public static SceneObject Tab(string name, string? key = null, string? text = null, Action? onClick = null)
    {
        var tab = Row(Label(name + "Text", key, text).Lines(2).Ref(out Text label)).Named(name).Centered().Padded((Sizes.Gap, 0));
        var fill = tab.Add(new Image { Sprite = Sprites.Of(Colors.Raised), Fit = ImageFit.Stretch, CornerRadius = Image.Round });
        var highlight =
            tab.Add(new Highlight(on => (fill.Color, label.Color) = on ? (Color.White, Colors.Accent) : (Color.Clear, Colors.Quiet)));
        return tab.Tappable(highlight.Choose + onClick);
    }
}
