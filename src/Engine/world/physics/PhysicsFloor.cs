namespace Tarvo.Engine.World;

/// <summary>
/// Makes its object's x and z a plane with a simulation of its own, such as a board that tilts. For the bodies and flat colliders
/// below it, x and y mean x and z; they keep their height, and feel the share of gravity that lies along the board.
/// </summary>
public sealed class PhysicsFloor : Component
{
    internal PhysicsSpace Space => field ??= new PhysicsSpace(Transform);
}
