namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A round target whose child "pointer" shows two angles at once, around the good area that its child "area" marks.</summary>
public sealed class BullsEye : Widget
{
    private const float AreaEnlargement = 1.1f;
    private const float AreaSharePerFrame = 0.2f;

    /// <summary>Whether to size the good area, and to colour the pointer by it.</summary>
    public bool innerArea;

    /// <summary>Whether to hold the pointer back from the rim.</summary>
    public bool forcedLimit;

    /// <summary>The good area's colour once it has settled, and while it changes size.</summary>
    public Color baseColor, alterColor;

    private Vector2 angleMaxLimits, angleAreaLimits;

    public Image pointer => field ??= Object.Child("pointer").Require<Image>();

    private Image area => field ??= Object.Child("area").Require<Image>();

    private Vector2 maxSizeDelta => Transform.Size;

    /// <summary>The lowest and the highest angle, of the whole target and of the good area.</summary>
    public void setLimits(Vector2 angleMaxLimits, Vector2 angleAreaLimits) =>
        (this.angleMaxLimits, this.angleAreaLimits) = (angleMaxLimits, angleAreaLimits);

    public void setValue(float x, float y)
    {
        pointer.Transform.AnchoredPosition = getRelativePos(x, y);
        if (innerArea)
            pointer.Color = isInsideGoodArea(x, y) ? NamedColors.Jade : NamedColors.OliveDrab;
    }

    /// <summary>Where two angles lie from the centre. Beyond the limit they lie on the rim, in their direction.</summary>
    public Vector2 getRelativePos(float x, float y)
    {
        var angles = Maths.MoveTowards(Vector2.Zero, new Vector2(x, y), Math.Abs(angleMaxLimits.X));
        var reach = (maxSizeDelta.X - (forcedLimit ? pointer.Transform.Size.X / 2 : 0)) / 2;
        return new Vector2(Place(angles.X), Place(angles.Y));

        float Place(float angle) => angle.LinearMap(angleMaxLimits.X, angleMaxLimits.Y, -reach, reach);
    }

    /// <summary>Generous: it reaches as far as the limit on both axes at once.</summary>
    public bool isInsideGoodArea(float x, float y) => new Vector2(x, y).Length() < new Vector2(angleAreaLimits.X).Length();

    protected override void OnUpdate()
    {
        var side = Math.Abs((angleAreaLimits.X - angleAreaLimits.Y) * maxSizeDelta.X / (angleMaxLimits.X - angleMaxLimits.Y));
        if (!innerArea || !float.IsFinite(side))
            return;

        var areaSizeDelta = new Vector2(side * AreaEnlargement);
        area.Transform.SizeDelta = Maths.Lerp(area.Transform.SizeDelta, areaSizeDelta, AreaSharePerFrame);
        area.Color = Color.Lerp(baseColor, alterColor, Vector2.Distance(area.Transform.SizeDelta, areaSizeDelta));
    }
}
