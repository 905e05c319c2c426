namespace Tarvo.Engine.UI;

/// <summary>An object as a layout sees it.</summary>
internal readonly struct Box(SceneObject target)
{
    private readonly IMeasurable? content = target.Get<Layout>() is { Enabled: true } layout
        ? layout
        : target.Get<IMeasurable>() is { } other and not Layout ? other : null;

    public LayoutItem Item { get; } = LayoutItem.Of(target);

    public bool HasContent => content != null;

    public Vector2 Size => target.Transform.Size;

    /// <summary>The width it asks for: its own when that is fixed, else its content's, else <paramref name="bare"/>.</summary>
    public float Width(float bare) => LimitWidth(Item.FixedWidth ? Size.X : content?.PreferredWidth ?? bare);

    public float Height(float width, float bare) => LimitHeight(Item.FixedHeight ? Size.Y : content?.PreferredHeight(width) ?? bare);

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
