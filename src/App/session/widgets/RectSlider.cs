namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A marker that a fraction moves along its parent. It stays put until <see cref="setParent"/> has measured it.</summary>
public sealed class RectSlider : Widget
{
    public Vector2 slideDirection;

    /// <summary>Whether it travels the parent's width rather than its height.</summary>
    public bool IsHorizontal;

    private Transform? parentRect;
    private Vector2 startPosition;

    /// <summary>Takes the present place as the start, and the parent as the track.</summary>
    public void setParent()
    {
        parentRect = Object.Parent?.Transform;
        startPosition = Transform.AnchoredPosition;
    }

    /// <param name="perc">From -1 to 1: half of the parent either way from the start.</param>
    /// <param name="width">Travel the width, whatever <see cref="IsHorizontal"/> says.</param>
    public void setPosition(float perc, bool width = false)
    {
        if (parentRect == null)
            return;

        var half = (width || IsHorizontal ? parentRect.Size.X : parentRect.Size.Y) / 2;
        Transform.AnchoredPosition = startPosition + slideDirection * half * perc;
    }

    /// <summary>The height in the world at which <see cref="setPosition"/> would put the marker.</summary>
    public float GetPosition(float perc, bool width = false)
    {
        var present = Transform.AnchoredPosition;
        setPosition(perc, width);
        var height = Transform.Position.Y;
        Transform.AnchoredPosition = present;
        return height;
    }

    /// <summary>Moves the marker from the start by a share, 0 to 1, of the distance between two ends.</summary>
    public void setPosition_Mean(float perc, float startX, float EndX) =>
        Transform.AnchoredPosition = startPosition + slideDirection * (EndX - startX) * Maths.Clamp01(perc);
}
