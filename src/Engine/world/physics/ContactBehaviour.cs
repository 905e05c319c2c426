namespace Tarvo.Engine.World;

/// <summary>Two solid colliders touch.</summary>
/// <param name="Speed">How fast they moved against each other just before this physics step, in units a second.</param>
public readonly record struct Contact(Collider Other, float Speed);

/// <summary>
/// A behaviour that is told what its object's colliders touch and, on the object of a <see cref="RigidBody"/>, what the body's other
/// colliders touch. It is told after each physics step, enabled or not. A collider that is disabled or destroyed gives no exit.
/// </summary>
public abstract class ContactBehaviour : Behaviour
{
    /// <summary>Two colliders began to overlap, and one of them, or both, is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnContactEnter(Contact contact)
    {
    }

    protected virtual void OnContactStay(Contact contact)
    {
    }

    protected virtual void OnContactExit(Contact contact)
    {
    }

    internal void Receive(TouchPhase phase, bool isTrigger, Contact contact)
    {
        Action hook = (phase, isTrigger) switch
        {
            (TouchPhase.Enter, true) => () => OnTriggerEnter(contact.Other),
            (TouchPhase.Stay, true) => () => OnTriggerStay(contact.Other),
            (_, true) => () => OnTriggerExit(contact.Other),
            (TouchPhase.Enter, _) => () => OnContactEnter(contact),
            (TouchPhase.Stay, _) => () => OnContactStay(contact),
            _ => () => OnContactExit(contact),
        };
        Log.Guard($"A contact of {GetType().Name}", hook);
    }
}

internal enum TouchPhase
{
    Enter,
    Stay,
    Exit,
}
