namespace Tarvo.Driver;

/// <summary>What a user sees at this moment: what is drawn, within its masks, and not under a panel or a dialog's veil.</summary>
internal sealed class Sight
{
    private const float FaintestAlpha = 0.02f;
    private const float CoveringAlpha = 0.4f;

    private readonly List<SceneObject> drawn = Renderer.ShownObjects();
    private readonly Dictionary<SceneObject, int> order;
    private readonly List<(SceneObject Owner, Rect Area)> covers;

    public Sight()
    {
        order = drawn.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        covers = [.. Running<Graphic>().Where(Covers).Select(graphic => (graphic.Object, graphic.Object.VisibleRect))];
    }

    /// <summary>In the order of their drawing.</summary>
    public IEnumerable<Text> Texts => Running<Text>().Where(Sees);

    public IEnumerable<Control> Controls => Running<Control>().Where(control => Sees(control.Object, control.Object.VisibleRect));

    /// <summary>The objects that a tap at their centre would reach.</summary>
    public IEnumerable<SceneObject> Tappable => drawn
        .Where(node => node.Components.Any(part => part is IClickHandler or IPressHandler))
        .Where(node => node.VisibleRect is { IsEmpty: false } area && Pointer.TargetAt(area.Center) == node);

    /// <summary>The part of its letters that the masks leave.</summary>
    public static Rect InkOf(Text text) => text.InkRect.Intersect(text.Object.ClipRect);

    public static bool Encloses(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    public bool Sees(Text text) =>
        !string.IsNullOrWhiteSpace(text.Plain) && AlphaOf(text) >= FaintestAlpha && Sees(text.Object, InkOf(text));

    /// <summary>An object that is on no canvas, such as a manager or a thing in a game's world, is seen while it is active.</summary>
    public bool Sees(SceneObject node) =>
        node.GetInParents<Canvas>() is null ? node.IsActive
        : node.ScreenRect.IsEmpty ? node.Children.Any(Sees)
        : Sees(node, node.VisibleRect);

    /// <summary>Whether something drawn after the object, and not a part of it, hides the whole area.</summary>
    public bool IsCovered(SceneObject node, Rect area) =>
        covers.Any(cover => order[cover.Owner] > order[node] && Encloses(cover.Area.Inflate(1), area) && !cover.Owner.IsWithin(node));

    /// <summary>The visible texts at and below the object.</summary>
    public IEnumerable<Text> TextsOf(SceneObject node) => node.GetAllInChildren<Text>().Where(text => text.IsRunning && Sees(text));

    private static float AlphaOf(Graphic graphic) => graphic.Color.A * graphic.Alpha * graphic.Object.Opacity;

    /// <summary>Plates hide what is beneath them. Pictures and drawings may have holes, unless they stand as a backdrop.</summary>
    private static bool Covers(Graphic graphic) => AlphaOf(graphic) >= CoveringAlpha && graphic switch
    {
        Text or Image { FillAmount: < 1 } => false,
        VideoView or Image { Sprite: null, Material: null } or Image { Fit: ImageFit.Cover } => true,
        _ => graphic.BlocksPointer && Encloses(graphic.Object.ScreenRect.Inflate(1), Canvas.Screen),
    };

    private bool Sees(SceneObject node, Rect area) => !area.IsEmpty && order.ContainsKey(node) && !IsCovered(node, area);

    private IEnumerable<T> Running<T>() where T : Component => drawn.SelectMany(node => node.GetAll<T>()).Where(part => part.IsRunning);
}
