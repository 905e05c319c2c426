namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>Turns its child "needle" over a half circle.</summary>
public sealed class Gauge : Widget
{
    /// <summary>The degrees by which the needle stops short of either end.</summary>
    public float visualLimit = 10;

    /// <param name="value">From 0 to 1, whatever its sign.</param>
    public void setValue(float value)
    {
        var end = 90 - visualLimit;
        Object.Child("needle").Transform.LocalEuler = new Vector3(0, 0, Maths.Lerp(-end, end, Math.Abs(value)));
    }
}
