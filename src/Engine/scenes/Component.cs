namespace Tarvo.Engine;

/// <summary>One aspect of a <see cref="SceneObject"/>. An exception in a hook is logged and ends only that call.</summary>
public abstract class Component : IDestroyable
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool dying;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    public Transform Transform => Object.Transform;

    /// <summary>The name of its object.</summary>
    public string Name => Object.Name;

    /// <summary>The component's own switch. It runs only while this is on and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner != null)
                Sync();
        }
    }

    /// <summary>True between the enabling hook and the disabling hook.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAttached => owner != null;

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    /// <summary>Removes this component, and not its object, at the end of the frame.</summary>
    public void DestroyComponent() => Roster.DestroyLater(DestroyNow, 0);

    public override string ToString() => owner == null ? GetType().Name : $"{GetType().Name} on {owner.Path}";

    /// <summary>Runs once, when the component first is on an active object, enabled or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once at destruction, if the creation hook ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(SceneObject target)
    {
        if (owner != null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        owner = target;
    }

    /// <summary>Runs the hooks that the present state calls for. A hook may change that state, so it is read anew after each.</summary>
    internal void Sync()
    {
        if (!IsCreated && !dying && Object.IsActive)
        {
            IsCreated = true;
            Call(Hook.Create);
        }

        var shouldRun = IsCreated && enabled && !dying && Object.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        RunningChanged();
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void DestroyNow()
    {
        if (dying)
            return;

        dying = true;
        Sync();
        if (IsCreated)
            Call(Hook.Destroy);
        Halt();
        IsDestroyed = true;
        Object.Forget(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception, $"On{hook} of {this}");
        }
    }

    /// <summary>Ends whatever the component has under way, because its object became inactive or it is destroyed.</summary>
    internal virtual void Halt()
    {
    }

    private protected virtual void RunningChanged()
    {
    }

    private protected virtual void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
        }
    }
}
