namespace Tarvo.Engine.UI;

/// <summary>Content that knows the size it would like: a text or a layout.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}

/// <summary>How an object is sized. The calls of <see cref="Placement"/> add it and set it.</summary>
public sealed class LayoutItem : CanvasComponent
{
    private static readonly LayoutItem None = new();

    /// <summary>The object keeps the width that its transform has.</summary>
    public bool FixedWidth { get; set => ChangeLayout(ref field, value); }

    public bool FixedHeight { get; set => ChangeLayout(ref field, value); }

    public float MinWidth { get; set => ChangeLayout(ref field, value); }

    public float MinHeight { get; set => ChangeLayout(ref field, value); }

    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its share of the space that the other children leave along a row or a column.</summary>
    public float Flex { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its place across a row or a column, when that differs from its siblings'.</summary>
    public Align? Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>The parent's layout passes over it.</summary>
    public bool Floats { get; set => ChangeLayout(ref field, value); }

    /// <summary>
    /// Outside a layout, it takes its content's size in each direction in which it is neither fixed nor stretched by its anchors.
    /// </summary>
    public bool FitsContent { get; set => ChangeLayout(ref field, value); }

    internal static LayoutItem Of(SceneObject target) => target.Get<LayoutItem>() ?? None;
}
