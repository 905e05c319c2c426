namespace Tarvo.Engine.UI;

/// <summary>
/// A value picked by a tap or a drag along the control. It moves the anchors of its fill and its handle, so the handle's parent, or
/// else the fill's, is the track.
/// </summary>
public class Slider : Control, IDragHandler
{
    private const float KeySteps = 20;

    private float value;

    public float Min { get; set => Rescale(ref field, value); }

    public float Max { get; set => Rescale(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Rescale(ref field, value); }

    /// <summary>From bottom to top instead of from left to right.</summary>
    public bool Vertical { get; init; }

    public SceneObject? Fill { get; set => Rescale(ref field, value); }

    public SceneObject? Handle { get; set => Rescale(ref field, value); }

    /// <summary>Within the range. Setting another value calls <see cref="Changed"/>.</summary>
    public float Value
    {
        get => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public Action<float>? Changed { get; set; }

    private int Axis => Vertical ? 1 : 0;

    public void SetSilently(float value) => Rescale(ref this.value, float.IsNaN(value) ? Min : value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Object;
        Fraction = Maths.InverseLerp(track.Transform.Rect.Min[Axis], track.Transform.Rect.Max[Axis],
            track.FromScreen(pointer.Position)[Axis]);
    }

    internal override void OnKey(Key key)
    {
        var step = WholeNumbers ? MathF.Ceiling((Max - Min) / KeySteps) : (Max - Min) / KeySteps;
        Value += key is Key.Right or Key.Up ? step : key is Key.Left or Key.Down ? -step : 0;
    }

    private protected override void RunningChanged()
    {
        base.RunningChanged();
        Show();
    }

    private void Rescale<T>(ref T target, T changed)
    {
        if (Change(ref target, changed) && IsRunning)
            Show();
    }

    private void Show()
    {
        Anchor(Fill, 0, Fraction);
        Anchor(Handle, Fraction, Fraction);
    }

    private void Anchor(SceneObject? part, float from, float to)
    {
        part?.Transform.AnchorMin = part.Transform.AnchorMin.WithElement(Axis, from);
        part?.Transform.AnchorMax = part.Transform.AnchorMax.WithElement(Axis, to);
    }
}
