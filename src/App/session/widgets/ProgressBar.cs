namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>Widens its child "bar", and lights its child "star" when the bar is full.</summary>
public class ProgressBar : Widget
{
    /// <summary>The earned star and the empty one.</summary>
    public Sprite[] starSprites = [Sprites.Of(Icons.Star), Sprites.Of(Icons.StarOutline)];

    /// <param name="value">From 0 to 1.</param>
    public virtual void setValue(float value)
    {
        ShowBar(value);
        ShowStar("star", earned: value >= 1);
    }

    protected void ShowBar(float value)
    {
        var bar = Object.Child("bar").Transform;
        bar.SizeDelta = bar.SizeDelta with { X = Maths.Clamp01(value) * Transform.Size.X };
    }

    protected void ShowStar([ObjectName] string name, bool earned) => Object.Child(name).Require<Image>().Sprite = starSprites[earned ? 0 : 1];
}
