namespace Tarvo.Engine.World;

/// <summary>Shows a piece of art. It is quickest upright, at scale 1 and untinted.</summary>
public sealed class WorldSprite(Art? art = null) : FlatVisual
{
    public Art? Art { get; set; } = art;

    internal override void Draw(WorldView view) => Art?.Draw(view, Placement(view), Color);
}
