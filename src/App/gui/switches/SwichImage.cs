namespace Aldimor.GUI;

/// <summary>Swaps its object's image between two pictures, beginning with <see cref="on"/> each time it is shown.</summary>
public sealed class SwichImage : Behaviour
{
    public required Sprite on;
    public required Sprite off;

    private Image Picture => Object.Require<Image>();

    public void SwitchImage() => Picture.Sprite = Picture.Sprite == on ? off : on;

    protected override void OnEnable() => Picture.Sprite = on;
}
