namespace Tarvo.Engine;

// Every search goes depth first, an object before its children. T may be a component class or an interface.
public sealed partial class SceneObject
{
    /// <summary>The first component of the type on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of the type on this object, which must have one.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first component of the type on this object or below. Switched-off descendants count only when asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        FirstWhere(static candidate => candidate.Get<T>() != null, includeInactive)?.Get<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first component of the type on this object or above.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public SceneObject Child(int index) => children[index];

    /// <summary>The child of that name, or the descendant at a path like "row/label", which must exist.</summary>
    public SceneObject Child([ObjectName] string path) => FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child {path}.");

    /// <summary>The child of that name, or the descendant at a path like "row/label", active or not.</summary>
    public SceneObject? FindChild([ObjectName] string path) => FindChild(path.Split('/'), includeInactive: true);

    /// <summary>The first object of that name at any depth below this one, active or not.</summary>
    public SceneObject? FindDescendant([ObjectName] string name) =>
        FirstWhere(candidate => candidate != this && candidate.Name == name, includeInactive: true);

    public List<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var found = new List<SceneObject>();
        FirstWhere(
            candidate =>
            {
                found.Add(candidate);
                return false;
            },
            includeInactive);
        return found;
    }

    internal SceneObject? FindChild(ReadOnlySpan<string> names, bool includeInactive)
    {
        if (names.IsEmpty)
            return this;

        foreach (var child in children)
        {
            if (child.Name == names[0] && (includeInactive || child.IsActiveSelf)
                && child.FindChild(names[1..], includeInactive) is { } found)
                return found;
        }

        return null;
    }

    internal SceneObject? FirstWhere(Func<SceneObject, bool> matches, bool includeInactive)
    {
        if (matches(this))
            return this;

        foreach (var child in children)
        {
            if ((includeInactive || child.IsActiveSelf) && child.FirstWhere(matches, includeInactive) is { } found)
                return found;
        }

        return null;
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
