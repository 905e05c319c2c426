namespace Aldimor.GUI;

/// <summary>Puts its object back where it was first shown, each time it is shown again.</summary>
public sealed class RestorePos : Behaviour
{
    private Vector3? pos;

    protected override void OnEnable() => Transform.LocalPosition = pos ??= Transform.LocalPosition;
}
