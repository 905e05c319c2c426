using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// A way to paint an image from named numbers and colours. Every image is given one of its own, so a change shows on that image alone.
/// <see cref="Materials"/> has the common ones.
/// </summary>
/// <param name="painter">Paints the box (y down) from the material's values.</param>
public sealed class Material(Action<SKCanvas, SKRect, Material> painter)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    /// <summary>The image that the material was copied for, which alone it changes.</summary>
    internal Graphic? Owner { get; set; }

    public float GetFloat(string name, float fallback = 0) => floats.GetValueOrDefault(name, fallback);

    /// <summary>White when it was never set.</summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public Material SetFloat(string name, float value) => Set(floats, name, value);

    public Material SetColor(string name, Color value) => Set(colors, name, value);

    public Material Copy()
    {
        var copy = new Material(painter);
        foreach (var (name, value) in floats)
            copy.floats[name] = value;
        foreach (var (name, value) in colors)
            copy.colors[name] = value;
        return copy;
    }

    public void Paint(SKCanvas canvas, SKRect box) => painter(canvas, box, this);

    private Material Set<T>(Dictionary<string, T> values, string name, T value) where T : struct
    {
        if (values.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return this;
        values[name] = value;
        if (Owner is { } owner)
            owner.Repaint();
        else
            Display.Invalidate();
        return this;
    }
}
