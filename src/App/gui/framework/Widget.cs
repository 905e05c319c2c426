/*
 * Gives interface elements a common initialisation hook and a set of preset placements. A preset
 * picks one span for the horizontal axis and one for the vertical, and Anchor spreads that pair
 * over the minimum anchor, the maximum anchor and the pivot.
 */
namespace Aldimor.GUI.Core;

/// <summary>A piece of the interface that the page above it initialises.</summary>
public class Widget : Behaviour
{
    /// <summary>
    /// On the vertical axis 0 is the bottom and 1 the top, so this span means left or bottom.
    /// </summary>
    private static readonly Span Start = new(0, 0, 0);
    private static readonly Span Middle = new(0.5f, 0.5f, 0.5f);
    private static readonly Span End = new(1, 1, 1);
    /// <summary>
    /// Unlike in the other spans, minimum and maximum differ here, so the element follows the whole
    /// axis, pivoted at its centre.
    /// </summary>
    private static readonly Span Stretch = new(0, 1, 0.5f);

    /// <summary>May run before the object was ever active, and more than once.</summary>
    public virtual void init()
    {
    }

    public void setAnchorMin(Vector2 anchVect) => Transform.AnchorMin = anchVect;

    public void setAnchorMax(Vector2 anchVect) => Transform.AnchorMax = anchVect;

    public void setPivot(Vector2 pivotVect) => Transform.Pivot = pivotVect;

    public void topLeft() => Anchor(Start, End);

    public void topCenter() => Anchor(Middle, End);

    public void topRight() => Anchor(End, End);

    public void topStretch() => Anchor(Stretch, End);

    public void middleLeft() => Anchor(Start, Middle);

    public void middleCenter() => Anchor(Middle, Middle);

    public void middleRight() => Anchor(End, Middle);

    public void middleStretch() => Anchor(Stretch, Middle);

    public void bottomLeft() => Anchor(Start, Start);

    public void bottomCenter() => Anchor(Middle, Start);

    public void bottomRight() => Anchor(End, Start);

    public void bottomStretch() => Anchor(Stretch, Start);

    public void stretchLeft() => Anchor(Start, Stretch);

    public void stretchCenter() => Anchor(Middle, Stretch);

    public void stretchRight() => Anchor(End, Stretch);

    public void stretchStretch() => Anchor(Stretch, Stretch);

    /// <summary>
    /// topStretch, for example, yields minimum (0, 1), maximum (1, 1) and pivot (0.5, 1).
    /// </summary>
    private void Anchor(Span x, Span y)
    {
        setAnchorMin(new Vector2(x.Min, y.Min));
        setAnchorMax(new Vector2(x.Max, y.Max));
        setPivot(new Vector2(x.Pivot, y.Pivot));
    }

    /// <summary>The anchors and the pivot along one axis.</summary>
    private readonly record struct Span(float Min, float Max, float Pivot);
}
