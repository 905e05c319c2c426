using SkiaSharp;

namespace Tarvo.Engine.World;

/// <summary>
/// Something that the <see cref="Camera"/> draws: by rising order, then from far to near, then as they stand in the tree.
/// </summary>
public abstract class Visual : Behaviour
{
    public int Order { get; set; }

    /// <summary>Its colour, or the tint over its own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Set it when it looks the same in every picture for as long as it and the camera stay where they are, as the ground under a fixed
    /// camera does. Under a <see cref="Backdrop"/>'s art, and ordered beneath every visual that is not still, it is then painted into the
    /// backdrop's picture once rather than in every picture.
    /// </summary>
    public bool IsStill { get; init; }

    /// <summary>The point whose distance from the camera counts.</summary>
    internal virtual Vector3 Centre => Transform.Position;

    /// <summary>Draws it. The canvas's state is restored afterwards.</summary>
    internal abstract void Draw(WorldView view);

    /// <summary>
    /// A convex outline in pixels inside which it will paint every pixel opaquely, whatever lies beneath, so that the backdrop may leave
    /// those alone; null for none.
    /// </summary>
    internal virtual SKPoint[]? Hiding(WorldView view) => null;
}

/// <summary>A visual that lies in its object's x and y.</summary>
public abstract class FlatVisual : Visual
{
    /// <summary>Keeps it turned to the camera, however its object is turned.</summary>
    public bool FacesCamera { get; set; }

    private protected Matrix4x4 Placement(WorldView view) =>
        FacesCamera ? view.Facing(Transform.Position, Transform.WorldScale) : Transform.WorldMatrix;
}
