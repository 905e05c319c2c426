namespace Aldimor.Look;

public static partial class Kit
{
    /// <summary>
    /// A column that scrolls, and takes the spare room of its parent. Rows that come later go into its content:
    /// <c>.Content(out list.rows)</c>.
    /// </summary>
    public static SceneObject ScrollList(string name, params IEnumerable<SceneObject?> rows) =>
        Scrolling(name, Column(rows).Spaced(Sizes.SmallGap), horizontal: false);

    /// <summary>A grid that scrolls, like <see cref="ScrollList"/>.</summary>
    public static SceneObject ScrollGrid(string name, int columns, float cellHeight, params IEnumerable<SceneObject?> cells) =>
        Scrolling(name, Grid(name, columns, cellHeight, cells), horizontal: false);

    /// <summary>A row of cards that scrolls sideways, like <see cref="ScrollList"/>. Give the cards a width.</summary>
    public static SceneObject ScrollRow(string name, params IEnumerable<SceneObject?> cards) =>
        Scrolling(name, Row(cards).Stretched(), horizontal: true);

    /// <summary>
    /// A line of a list, in which the first text or stack takes the spare width. It has a <see cref="Highlight"/>; make it Tappable if
    /// it leads somewhere.
    /// </summary>
    public static SceneObject ListRow(string name, params IEnumerable<SceneObject?> children)
    {
        var row = Row(children).Named(name).Spaced(Sizes.MediumGap).Padded((Sizes.MediumGap, Sizes.TinyGap))
            .MinSize(height: Sizes.Touch + 2 * Sizes.TinyGap).Background(Colors.Panel, Sizes.SmallCorner).Ref(out Image fill);
        row.Children.FirstOrDefault(child =>
            child.Get<Text>() != null || child.Get<ColumnLayout>() != null && child.Get<Graphic>() == null)?.Flex();
        fill.BorderColor = Colors.Accent;
        return row.With(new Highlight(on => (fill.Color, fill.BorderWidth) = on ? (Colors.Raised, EdgeWidth) : (Colors.Panel, 0)));
    }

    /// <summary>The arrow at the end of a row that leads somewhere.</summary>
    public static SceneObject Chevron() => Icon("Chevron", Icons.ChevronRight, color: Colors.Quiet);

    // The scroll bar runs in a gutter beside the list, so that the rows line up with what stands above them.
    private static SceneObject Scrolling(string name, SceneObject content, bool horizontal)
    {
        var gutter = horizontal ? new Insets(Bottom: Sizes.MediumGap) : new Insets(Right: Sizes.MediumGap);
        content.Named("Content").Padded(gutter).Dock(horizontal ? Edge.Left : Edge.Top);
        var viewport =
            new SceneObject("Viewport", content).Background(Color.Clear, 0).Fill(new Insets(0, 0, -gutter.Right, -gutter.Bottom));
        return new SceneObject(name, viewport).With(new ScrollView { Content = content, Horizontal = horizontal }).Flex();
    }
}
