namespace Tarvo.Engine;

/// <summary>
/// A named node of the scene tree, with components and ordered children. A new object is off the stage, where no hook runs: build a
/// whole tree, set its fields, then give it to a scene, to <see cref="Stage.Add"/> or to a parent on the stage.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool dying;

    /// <param name="children">Nulls are passed over, so a screen can leave a child out with a conditional.</param>
    public SceneObject([NewObjectName] string name, params IEnumerable<SceneObject?> children)
    {
        Name = name;
        Transform = new Transform(this);
        this.Containing(children);
    }

    [NewObjectName]
    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch, whatever its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>True when the object is on the stage and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The position among its parent's children, which is also the drawing order. Values past the end mean last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            NoteChange();
        }
    }

    internal bool IsStageRoot { get; set; }

    /// <summary>Whether this root outlives scene loads.</summary>
    internal bool IsKept { get; set; }

    /// <summary>Switches the object on or off. The hooks of its components and descendants run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;
        IsActiveSelf = active;
        Refresh();
    }

    /// <summary>Adds a component. On an active object its creation and enabling hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        NoteChange();
        component.Sync();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes the object this one's last child, keeping its local placement, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object to the end of another's children, or with null to the roots of the stage.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (dying || (parent == Parent && (parent != null || IsStageRoot)))
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put under itself.");

        var pose = keepWorldPose ? (Transform.Position, Transform.Rotation, Transform.WorldScale) : default;
        Detach();
        Parent = parent;
        if (parent == null)
            Stage.AddRoot(this);
        else
            parent.children.Add(this);

        Transform.Invalidate();
        if (keepWorldPose)
            (Transform.Position, Transform.Rotation, Transform.WorldScale) = pose;
        NoteChange();
        Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and all below it at the end of the frame, or of the frame so many game seconds from now.</summary>
    public void Destroy(float afterSeconds = 0) => Roster.DestroyLater(DestroyNow, afterSeconds);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    /// <summary>Destroys the object inside this call, for code that counts children straight afterwards.</summary>
    public void DestroyNow()
    {
        Retire();
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
            component.DestroyNow();
        foreach (var descendant in SelfAndDescendants(includeInactive: true))
            descendant.IsDestroyed = descendant.dying = true;
        Detach();
    }

    public override string ToString() => Path;

    /// <summary>Makes the object inactive for good: the first half of its destruction.</summary>
    internal void Retire()
    {
        dying = true;
        Refresh();
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        NoteChange();
    }

    /// <summary>Brings <see cref="IsActive"/> up to date here and below, and lists the components whose object changed.</summary>
    internal void Propagate(List<Component> affected)
    {
        var active = IsActiveSelf && !dying && (Parent?.IsActive ?? IsStageRoot);
        if (active == IsActive)
            return;

        IsActive = true;
        NoteChange();
        IsActive = active;
        affected.AddRange(components);
        if (!active)
            components.ForEach(static component => component.Halt());
        foreach (var child in children)
            child.Propagate(affected);
    }

    private void Refresh()
    {
        // The whole tree changes state before any hook runs, so that a hook finds the objects that come after its own.
        var affected = new List<Component>();
        Propagate(affected);
        affected.ForEach(static component => component.Sync());
    }

    private void Detach()
    {
        NoteChange();
        Parent?.children.Remove(this);
        Parent = null;
        Stage.RemoveRoot(this);
    }

    private void NoteChange()
    {
        if (IsActive)
            Stage.NoteChange(this);
    }
}
