namespace Aldimor.Session;

/// <summary>One face of something that turns about the vertical axis: it shows only while it looks at the viewer.</summary>
public sealed class FrontFace : Behaviour
{
    protected override void OnLateUpdate() => Object.Require<CanvasGroup>().Alpha = Transform.Forward.Z > 0 ? 1 : 0;
}
