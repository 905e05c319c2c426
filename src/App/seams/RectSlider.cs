/*
 * BalancePage keeps two of these, one for each trace, and moves each to its graph's current value.
 */
namespace Aldimor;

public sealed class RectSlider : Widget
{
    public Vector2 slideDirection;

    public void setParent(SceneObject parent, bool forcedLimit)
    {
    }

    public void setPosition(float perc, bool width, float offset)
    {
    }
}
