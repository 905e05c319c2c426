using SkiaSharp;

namespace Tarvo.Engine.World;

/// <summary>
/// Vector art that changes, such as a liquid's surface or a road's moving stripes. It is painted anew for every picture, in the object's
/// units with y up, so keep it to plain fills. The painter applies <see cref="Visual.Color"/> itself, if it wants it.
/// </summary>
public sealed class WorldShape(Action<SKCanvas> paint) : FlatVisual
{
    internal override void Draw(WorldView view)
    {
        view.EnterPlane(Placement(view));
        paint(view.Canvas);
    }
}
