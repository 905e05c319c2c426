namespace Aldimor.Look;

/// <summary>
/// The pieces that every screen is made of. Each call returns a detached object to nest in another. A piece called "x" names its
/// text "xText" and its icon "xIcon", so that texts are unique under a page for as long as the pieces' names are.
/// </summary>
public static partial class Kit
{
    public const int ToastLines = 3;

    /// <summary>A canvas, the root of what a scene shows. One of a higher order is drawn on top.</summary>
    public static SceneObject Root(string name, int order, params IEnumerable<SceneObject?> children)
    {
        // The lists and calendars that the engine opens over a canvas take the edition's accent too.
        PopupStyle.Current = PopupStyle.Current with { Accent = Colors.Accent };
        return new SceneObject(name, children).AsCanvas(order);
    }

    public static SceneObject Root(string name, params IEnumerable<SceneObject?> children) => Root(name, 0, children);

    /// <summary>An invisible object that covers its parent. Its children place themselves.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject?> children) => new SceneObject(name, children).Fill();

    /// <summary>
    /// Room for messages that come and go, such as an error, kept as high as the tallest of them: each covers it when shown, and
    /// showing one moves nothing around it.
    /// </summary>
    public static SceneObject Slot(string name, params IEnumerable<SceneObject> messages) =>
        new SceneObject(name, messages.Select(message => message.Fill())).With(new RoomForWords());

    /// <summary>The ground over the whole parent, with the canvas group that a page needs. Its children place themselves.</summary>
    public static SceneObject Screen(string name, params IEnumerable<SceneObject?> children) =>
        Layer(name, children).Background(Colors.Ground, 0).With(new CanvasGroup());

    /// <summary>
    /// A <see cref="Screen"/> whose children stand in a column within the margins: a header, content that flexes, a footer.
    /// </summary>
    public static SceneObject Page(string name, params IEnumerable<SceneObject?> children) =>
        Screen(name, children).Column(Sizes.Gap, Sizes.Margin);

    /// <summary>
    /// The top line of a page: usually a way back, a title, and what belongs at the right. The first text takes the spare width.
    /// </summary>
    public static SceneObject Header(params IEnumerable<SceneObject?> children)
    {
        var header = Row(children).Named("Header").Height(Sizes.Control);
        header.Children.FirstOrDefault(child => child.Get<Text>() != null)?.Lines(1).Flex();
        return header;
    }

    /// <summary>
    /// The band at the foot of a <see cref="Page"/>, as its last child. What it holds stands at the right, unless a spacer parts it.
    /// </summary>
    public static SceneObject Footer(params IEnumerable<SceneObject?> children) =>
        new SceneObject("Footer",
                Row(children).Named("Band").Justified(Align.End).Padded((Sizes.Margin, 0)).Background(Colors.Surface, 0)
                    .Fill(new Insets(-Sizes.Margin, 0, -Sizes.Margin, -Sizes.Margin)))
            .Height(Sizes.Footer - Sizes.Margin);

    public static SceneObject Row(params IEnumerable<SceneObject?> children) => new SceneObject("Row", children).Row(Sizes.Gap);

    public static SceneObject Column(params IEnumerable<SceneObject?> children) => new SceneObject("Column", children).Column(Sizes.Gap);

    /// <summary>A column of lines that belong closely together.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject?> children) => new SceneObject("Stack", children).Column(Sizes.TinyGap);

    /// <summary>Equal columns side by side, each as high as the whole.</summary>
    public static SceneObject Split(params IEnumerable<SceneObject?> children) =>
        Row([.. children.Select(child => child?.Get<LayoutItem>() is { FixedWidth: true } or { Flex: > 0 } ? child : child?.Flex())])
            .Stretched();

    /// <param name="cellHeight">0 makes each row as high as its content.</param>
    public static SceneObject Grid(string name, int columns, float cellHeight, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name, children).Grid(columns, cellHeight, Sizes.Gap);

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Flex();

    public static SceneObject Divider() => new SceneObject("Divider").Background(Colors.Raised, 0).Height(2);

    /// <summary>A rounded surface whose children stand in a column.</summary>
    public static SceneObject Card(string name, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name, children).Background(Colors.Surface).Column(Sizes.MediumGap, Sizes.Padding);

    /// <summary>A card in the lighter colour, for what matters most on its screen or for a tile inside a card.</summary>
    public static SceneObject Panel(string name, params IEnumerable<SceneObject?> children) => Card(name, children).Tinted(Colors.Panel);

    /// <summary>A dark card that floats over a video or a game, its children centred.</summary>
    public static SceneObject Hud(string name, params IEnumerable<SceneObject?> children) =>
        Card(name, children).Tinted(Colors.Glass).Padded(Sizes.Gap).Centered();

    /// <summary>
    /// A card in the middle of a dimmed screen, which takes every tap. Texts, pictures and rows of buttons are centred. The card is the
    /// child "Card", <see cref="Sizes.Dialog"/> wide and as high as its content.
    /// </summary>
    public static SceneObject Dialog(string name, params IEnumerable<SceneObject?> children) => Dialog(name, Sizes.Dialog, children);

    public static SceneObject Dialog(string name, float width, params IEnumerable<SceneObject?> children)
    {
        var card = Card("Card", children).Padded(Sizes.Margin).Spaced(Sizes.Gap).Width(width).At(Anchor.Center);
        foreach (var child in card.Children)
        {
            child.Get<Text>()?.Align = Align.Center;
            if (child.Get<LayoutItem>() is { FixedWidth: true })
                child.Aligned(Align.Center);
            else if (child.Get<RowLayout>() != null && child.Get<Graphic>() == null)
                child.Justified(Align.Center).Padded(new Insets(Top: Sizes.SmallGap));
        }

        return Screen(name, card).Tinted(Colors.Scrim);
    }

    /// <summary>
    /// A short notice at the foot of the screen, which lets taps through. Its owner shows and hides it. It keeps to
    /// <see cref="ToastLines"/>, so that one that waits off the screen stays there.
    /// </summary>
    public static SceneObject Toast(string name, string? key = null, string? text = null, Icons icon = Icons.InformationOutline) =>
        new SceneObject(name, Icon(name + "Icon", icon, color: Colors.Accent), Label(name + "Text", key, text).Lines(ToastLines))
            .With(new Image { Color = Colors.Raised, CornerRadius = Sizes.Padding, BlocksPointer = false })
            .Row(Sizes.MediumGap, (Sizes.Padding, Sizes.MediumGap)).MaxWidth(Sizes.Dialog).At(Anchor.Bottom, y: Sizes.Margin);
}
