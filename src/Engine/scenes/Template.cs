namespace Tarvo.Engine;

/// <summary>A recipe for objects that are made while a scene runs, such as list rows or balls.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private static readonly Dictionary<string, Template> Registered = [];
    private static readonly ProcessState Statics = new(Registered.Clear);

    public string Name => name;

    /// <summary>Makes a template known to <see cref="Find"/>, in place of any of that name.</summary>
    public static void Register(string name, Func<SceneObject> build) => Registered[name] = new Template(name, build);

    public static Template? Find(string name) => Registered.GetValueOrDefault(name);

    /// <summary>Builds an object named "Name(Clone)" and puts it under the parent, or among the stage's roots.</summary>
    /// <param name="prepare">Runs before any of the new object's hooks: the place to position it and set its fields.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var clone = build().Named($"{name}(Clone)");
        prepare?.Invoke(clone);
        clone.SetParent(parent);
        return clone;
    }
}
