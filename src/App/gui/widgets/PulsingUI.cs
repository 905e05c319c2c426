namespace Aldimor.GUI.Core;

/// <summary>Swells its object by up to twice <see cref="scaleMultiplier"/> of its size, and back, over and over.</summary>
public sealed class PulsingUI : Behaviour
{
    public float scaleMultiplier;

    /// <summary>Radians per second.</summary>
    public float speed;

    private Vector3 initScale;

    /// <summary>Puts the object back to its own size.</summary>
    public void onEnable() => Transform.LocalScale = initScale;

    protected override void OnCreate() => initScale = Transform.LocalScale;

    protected override void OnUpdate() =>
        Transform.LocalScale = initScale * (1 + scaleMultiplier * (1 + (float)Math.Sin(Time.Now * speed)));

    protected override void OnDisable() => onEnable();
}
