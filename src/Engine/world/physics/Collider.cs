namespace Tarvo.Engine.World;

/// <summary>
/// A shape that touches others, in its object's own units. It belongs to the nearest <see cref="RigidBody"/> at or above it, and is
/// scenery if there is none; scenery never touches scenery.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The tag of its object.</summary>
    public string Tag => Object.Tag;

    /// <summary>The body that it belonged to at the last physics step.</summary>
    internal RigidBody? Body { get; set; }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        Physics.Touches.Forget(this);
    }
}
