namespace Tarvo.Engine.UI;

/// <summary>Shows sprites one after another in its object's image, from the first each time it is enabled.</summary>
public sealed class SpriteSequence : Behaviour
{
    private double seconds;

    public required IReadOnlyList<Sprite> Frames { get; set; }

    public float FramesPerSecond { get; set; } = 12;

    /// <summary>When false it rests on the last sprite.</summary>
    public bool Loop { get; set; } = true;

    protected override void OnEnable() => Show(0);

    protected override void OnUpdate() => Show(seconds + Time.Delta);

    private void Show(double at)
    {
        seconds = at;
        var index = (int)((at + Time.Tolerance) * FramesPerSecond);
        if (Frames.Count > 0)
            Object.Require<Image>().Sprite = Frames[Loop ? index % Frames.Count : Math.Min(index, Frames.Count - 1)];
    }
}
