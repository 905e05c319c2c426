namespace Aldimor.MobileApplication.Logics.GameActors;

/// <summary>Suggests depth in a flat view, by scaling its object with its z.</summary>
public sealed class Fake3D : Behaviour
{
    /// <summary>The units of z that add 1 to the scale.</summary>
    public required float scaleFactor;
    public Vector3 initScale = Vector3.One;

    protected override void OnUpdate() => Transform.LocalScale = initScale + new Vector3(Transform.Position.Z / scaleFactor);
}
