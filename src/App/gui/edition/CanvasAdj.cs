namespace Aldimor.GUI;

/// <summary>Makes its object, the one child of a canvas, a surface that is 768 units high and as wide as the screen's shape asks.</summary>
public sealed class CanvasAdj : Behaviour
{
    private const int ReferenceHeight = 768;

    protected override void OnStart()
    {
        Transform.Size = new Vector2(Display.Width * ReferenceHeight / Display.Height, ReferenceHeight);
        Transform.LocalScale = new Vector3((float)Display.Height / ReferenceHeight);
    }
}
