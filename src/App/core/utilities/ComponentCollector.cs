namespace Aldimor.Utilities;

/// <summary>The components of one type below an object, by the names that their objects have now, in hierarchy order.</summary>
public sealed class ComponentCollector<T> where T : Component
{
    private readonly bool m_AlsoInactive;

    public ComponentCollector(Component parent, bool getAlsoInactive)
        : this(parent.Object, getAlsoInactive)
    {
    }

    public ComponentCollector(SceneObject parent, bool getAlsoInactive)
    {
        this.parent = parent;
        m_AlsoInactive = getAlsoInactive;
        collect();
    }

    public OrderedDictionary<string, T> comps { get; } = [];

    public SceneObject parent { get; }

    /// <exception cref="KeyNotFoundException">No object of that name carries one.</exception>
    public T this[string name] =>
        comps.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{parent.Path} has no {typeof(T).Name} named {name}.");

    private void collect()
    {
        foreach (var component in parent.GetAllInChildren<T>(m_AlsoInactive).Where(component => component.Object != parent))
        {
            if (!comps.TryAdd(component.Name, component))
                throw new ArgumentException($"Duplicate key: {comps[component.Name]} and {component} have the same name.");
        }
    }
}
