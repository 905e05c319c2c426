namespace Tarvo.Engine.UI;

/// <summary>An object as a layout sees it.</summary>
internal readonly struct Box(SceneObject target)
{
    /// <summary>The height of a line of text, in font sizes.</summary>
    private const float LineHeight = 1.3f;

    private readonly IMeasurable? content = target.Get<Layout>() is { Enabled: true } layout
        ? layout
        : target.Get<IMeasurable>() is { } other and not Layout ? other : null;

    public LayoutItem Item { get; } = LayoutItem.Of(target);

    public bool HasContent => content != null;

    public Vector2 Size => target.Transform.Size;

    /// <summary>The width it asks for: its own when that is fixed, else its content's, else <paramref name="bare"/>.</summary>
    public float Width(float bare) => LimitWidth(Item.FixedWidth ? Size.X : content?.PreferredWidth ?? bare);

    public float Height(float width, float bare) => LimitHeight(Item.FixedHeight ? Size.Y : content?.PreferredHeight(width) ?? bare);

    /// <summary>
    /// The height that it can give way to: a text keeps one line, a layout gives what its own children can, and the rest keep
    /// <see cref="Height"/>.
    /// </summary>
    public float LeastHeight(float width, float bare)
    {
        var height = Height(width, bare);
        if (Item.FixedHeight)
            return height;
        var least = content switch
        {
            Text text => MathF.Ceiling(text.FontSize * LineHeight),
            Layout layout => layout.LeastHeight(width),
            _ => height,
        };
        return MathF.Min(height, LimitHeight(least));
    }

    public float LimitWidth(float width) => Maths.Clamp(width, Item.MinWidth, Item.MaxWidth);

    public float LimitHeight(float height) => MathF.Max(height, Item.MinHeight);

    /// <summary>Puts it at a distance from its parent's top left corner, and arranges its own children.</summary>
    public void Place(float left, float top, float width, float height)
    {
        var transform = target.Transform;
        transform.AnchorMin = transform.AnchorMax = Vector2.UnitY;
        transform.SizeDelta = new Vector2(width, height);
        // Whole units keep edges sharp.
        transform.AnchoredPosition = new Vector2(MathF.Round(left), -MathF.Round(top) - height) + transform.SizeDelta * transform.Pivot;
        target.Get<Layout>()?.Settle();
    }

    public void FitContent()
    {
        if (!Item.FitsContent || !HasContent)
            return;
        var transform = target.Transform;
        if (transform.AnchorMin.X == transform.AnchorMax.X)
            transform.SizeDelta = transform.SizeDelta with { X = Width(0) };
        if (transform.AnchorMin.Y == transform.AnchorMax.Y)
            transform.SizeDelta = transform.SizeDelta with { Y = Height(Size.X, 0) };
    }
}
