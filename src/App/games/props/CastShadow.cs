namespace Aldimor.Games;

/// <summary>Keeps its object, a shadow, at one offset in the world from its parent's middle, however the parent turns.</summary>
public sealed class CastShadow : Behaviour
{
    /// <summary>In world units.</summary>
    public required Vector2 offset;

    protected override void OnCreate() => Transform.LocalPosition = offset.WithZ(0);

    protected override void OnLateUpdate() => Transform.Position = Object.Parent!.Transform.Position + offset.WithZ(0);
}
