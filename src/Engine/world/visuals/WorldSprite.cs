namespace Tarvo.Engine.World;

/// <summary>Shows a piece of art. It is quickest upright, at scale 1 and untinted, or at a size that changes slowly.</summary>
public sealed class WorldSprite(Art? art = null) : FlatVisual
{
    private readonly ShownSize shown = new();

    public Art? Art
    {
        get;
        set
        {
            if (value != field)
                shown.Dispose();
            field = value;
        }
    } = art;

    internal override void Draw(WorldView view) => Art?.Draw(view, Placement(view), Color, shown);

    protected override void OnDisable() => shown.Dispose();
}
