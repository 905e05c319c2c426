namespace Aldimor.GUI.Core;

/// <summary>Tells the material of its object's image, as "_Aspect", the rectangle's height over its width.</summary>
public sealed class ShaderAspectAuto : Behaviour
{
    public void setAspect()
    {
        if (Transform.Size is { X: > 0 } size)
            Object.Require<Image>().Material?.SetFloat("_Aspect", size.Y / size.X);
    }

    protected override void OnUpdate() => setAspect();
}
