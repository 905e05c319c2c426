namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>An upright bar for an angle. Its children "bar", "line" and "zone" stand on its bottom edge; "value_label" is a text.</summary>
public class Histogram : Widget
{
    public bool useText = true;

    private Vector2 limits = new(0, 10);

    public float range => limits.Y - limits.X;

    private Vector2 barSize => Transform.Size;

    /// <param name="abs">Show the value's size, whatever its sign.</param>
    public void setValue(float value, bool abs = false)
    {
        var shown = abs ? Math.Abs(value) : value;
        Object.Child("bar").Transform.SizeDelta = barSize with { Y = getRelativeY(shown) };
        if (useText)
            Object.Child("value_label").Require<Text>().Value = $"{Maths.RoundToInt(shown)}°";
    }

    public void useLine(bool use) => Object.Child("line").SetActive(use);

    public void useZone(bool use) => Object.Child("zone").SetActive(use);

    /// <summary>Only their distance counts: the bar always begins at 0.</summary>
    public void setLimits(Vector2 limits) => this.limits = limits;

    public void setLine(float value) => Object.Child("line").Transform.AnchoredPosition = new Vector2(0, getRelativeY(value));

    public void setBarColor(Color color) => Object.Child("bar").Tinted(color);

    /// <summary>Marks a range around a value.</summary>
    public void setZone(float value, float range) => PlaceZone("zone", value, range);

    /// <summary>The height of a value on the bar.</summary>
    public float getRelativeY(float value) => Maths.Clamp01(value / range) * barSize.Y;

    protected override void OnCreate()
    {
        setValue(0);
        useLine(false);
        useZone(false);
        Object.Child("value_label").SetActive(useText);
    }

    protected void PlaceZone([ObjectName] string name, float value, float extent)
    {
        var zone = Object.Child(name).Transform;
        var height = getRelativeY(extent);
        zone.SizeDelta = barSize with { Y = height };
        zone.AnchoredPosition = new Vector2(0, getRelativeY(value) - height / 2);
    }
}
