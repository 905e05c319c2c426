namespace Tarvo.Engine.UI;

/// <summary>Sizes and places the active children of its object. Changes are settled by the end of their frame.</summary>
public abstract class Layout : CanvasComponent, IMeasurable
{
    private float? preferredWidth;
    private (float Width, float Height)? preferredHeight;
    private Vector2? arrangedSize;

    private protected Layout()
    {
    }

    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    public float Gap { get; set => ChangeLayout(ref field, value); }

    public float PreferredWidth => preferredWidth ??= MeasureWidth(Boxes()) + Padding.Horizontal;

    /// <summary>Settles every pending change now, for code that reads positions in the frame in which it made them.</summary>
    public static void SettleNow() => LayoutQueue.Settle();

    public float PreferredHeight(float width)
    {
        if (preferredHeight?.Width != width)
            preferredHeight = (width, MeasureHeight(Boxes(), width - Padding.Horizontal) + Padding.Vertical);
        return preferredHeight.Value.Height;
    }

    /// <summary>The height that it can give way to when its parent is short of room: its texts cut to a line each.</summary>
    internal float LeastHeight(float width) => MeasureLeastHeight(Boxes(), width - Padding.Horizontal) + Padding.Vertical;

    /// <summary>Whether the object is placed by its parent's layout.</summary>
    internal static bool Manages(SceneObject child) =>
        child.Parent?.Get<Layout>() is { Enabled: true } && !LayoutItem.Of(child).Floats && child.Get<Canvas>() == null;

    internal void Forget() => (preferredWidth, preferredHeight, arrangedSize) = (null, null, null);

    internal void Settle()
    {
        if (!Enabled || arrangedSize == Transform.Size)
            return;
        arrangedSize = Transform.Size;
        Arrange(Boxes(), Transform.Size - new Vector2(Padding.Horizontal, Padding.Vertical));
    }

    // The sizes in these three are those inside the padding.
    private protected abstract float MeasureWidth(Box[] boxes);

    private protected abstract float MeasureHeight(Box[] boxes, float width);

    private protected abstract void Arrange(Box[] boxes, Vector2 size);

    private protected virtual float MeasureLeastHeight(Box[] boxes, float width) => MeasureHeight(boxes, width);

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private Box[] Boxes() => [.. Object.Children.Where(child => child.IsActiveSelf && Manages(child)).Select(child => new Box(child))];
}
