namespace Aldimor.Storage.Legacy;

/// <summary>A stored record that has a picture.</summary>
public abstract class Entity : StoredRecord
{
    private Sprite? icon;

    public string spriteName
    {
        get;
        set
        {
            field = value;
            icon = null;
        }
    } = "";

    /// <summary>The built-in picture of that name; null when there is none.</summary>
    public virtual Sprite? getIcon() => icon ??= Helper.BuiltInSprite("Sprites/" + spriteName);
}
