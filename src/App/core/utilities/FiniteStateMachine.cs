namespace Aldimor.Utilities;

/// <summary>One state of a <see cref="FiniteStateMachine{T}"/>; each operation receives the machine's owner.</summary>
public abstract class FSMState<T>
{
    public abstract void enter(T entity);

    public abstract void exit(T entity);

    public abstract void update(T entity);
}

/// <summary>Keeps an owner in at most one state, and tells the states when they are entered, updated and left.</summary>
public sealed class FiniteStateMachine<T>(T owner)
{
    private readonly T m_Owner = owner;

    public FSMState<T>? currentState { get; private set; }

    public void configure(FSMState<T>? initialState) => changeState(initialState);

    /// <summary>Leaves the current state and enters the new one. Changing to the current state does nothing.</summary>
    public void changeState(FSMState<T>? newState)
    {
        if (Equals(newState, currentState))
            return;

        currentState?.exit(m_Owner);
        currentState = newState;
        currentState?.enter(m_Owner);
    }

    public bool inState(FSMState<T>? state) => currentState is not null && currentState.Equals(state);

    public void update() => currentState?.update(m_Owner);

    public void stop() => changeState(null);

    /// <summary>Enters the current state again, without leaving it first.</summary>
    public void reset() => currentState?.enter(m_Owner);
}
