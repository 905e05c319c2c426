namespace Tarvo.Engine;

/// <summary>
/// Everything that exists now: the objects of the current scene and those kept from earlier ones. Searches go through the roots in the
/// order of their arrival, so kept objects first, and depth first within each; they see active objects unless told otherwise.
/// </summary>
public static class Stage
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject?>>> Scenes = [];
    private static readonly List<SceneObject> AllRoots = [];
    private static SceneLoad? pendingLoad;

    /// <summary>Raised with the new scene's name, after its objects' creation and enabling hooks.</summary>
    public static event Action<string>? SceneChanged;

    /// <summary>Raised when an active object is moved in the tree, gains or loses a component, or becomes or ceases to be active.</summary>
    internal static event Action<SceneObject>? StructureChanged;

    /// <summary>The name of the current scene; empty before the first.</summary>
    public static string SceneName { get; private set; } = "";

    private static readonly ProcessState Statics = new(Reset);

    public static IReadOnlyList<SceneObject> Roots => AllRoots;

    /// <summary>The roots that go with the current scene.</summary>
    public static IEnumerable<SceneObject> SceneRoots => AllRoots.Where(root => !root.IsKept);

    public static IReadOnlyCollection<string> SceneNames => Scenes.Keys;

    /// <param name="build">Makes the scene's roots, off the stage, after the previous scene has gone. Nulls are passed over.</param>
    public static void Register(string name, Func<IEnumerable<SceneObject?>> build) => Scenes[name] = build;

    /// <summary>Replaces the current scene at the start of the next frame. Of several calls in one frame the last counts.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene {name}.", nameof(name));

        pendingLoad ??= new SceneLoad();
        pendingLoad.SceneName = name;
        return pendingLoad;
    }

    /// <summary>Makes the object a root of the current scene and returns it. Its hooks run inside this call.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.SetParent(null);
        return root;
    }

    /// <summary>Makes the object a root that outlives scene loads, with its children, and returns it.</summary>
    public static SceneObject Keep(SceneObject root)
    {
        root.SetParent(null, keepWorldPose: root.Parent != null);
        root.IsKept = true;
        return root;
    }

    /// <summary>The first object of that name, or the first at the end of a path like "Canvas/menu" that starts at any depth.</summary>
    public static SceneObject? Find([ObjectName] string nameOrPath, bool includeInactive = false)
    {
        var names = nameOrPath.Split('/');
        return FirstWhere(start => start.Name == names[0] && Follow(start) != null, includeInactive) is { } first ? Follow(first) : null;

        SceneObject? Follow(SceneObject start) => start.FindChild(names.AsSpan(1), includeInactive);
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        FirstWhere(static candidate => candidate.Get<T>() != null, includeInactive)?.Get<T>();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in SearchedRoots(includeInactive))
            root.Collect(found, includeInactive);
        return found;
    }

    public static SceneObject? FindTagged(string tag, bool includeInactive = false) =>
        FirstWhere(candidate => candidate.Tag == tag, includeInactive);

    public static List<SceneObject> FindAllTagged(string tag, bool includeInactive = false) =>
        [.. AllObjects(includeInactive).Where(candidate => candidate.Tag == tag)];

    public static List<SceneObject> AllObjects(bool includeInactive = false) =>
        [.. SearchedRoots(includeInactive).SelectMany(root => root.SelfAndDescendants(includeInactive))];

    internal static void AddRoot(SceneObject root)
    {
        root.IsStageRoot = true;
        AllRoots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        if (root.IsStageRoot)
            AllRoots.Remove(root);
        root.IsStageRoot = root.IsKept = false;
    }

    internal static void NoteChange(SceneObject changed)
    {
        Display.Invalidate(changed);
        StructureChanged?.Invoke(changed);
    }

    internal static bool HasPendingLoad => pendingLoad is not null;

    internal static void LoadPendingScene()
    {
        if (pendingLoad is not { } load)
            return;

        pendingLoad = null;
        Destroy([.. SceneRoots]);
        SceneName = load.SceneName;

        // A pause or a slow motion ends with its scene.
        Time.Resume();
        Log.Guard($"Building the scene {SceneName}", () => Present([.. Scenes[SceneName]().OfType<SceneObject>()]));
        load.IsDone = true;
        foreach (var listener in Delegate.EnumerateInvocationList(SceneChanged))
            Log.Guard(nameof(SceneChanged), () => listener(SceneName));
    }

    internal static void Clear() => Destroy([.. AllRoots]);

    private static void Reset()
    {
        Clear();
        Scenes.Clear();
        pendingLoad = null;
        SceneName = "";
        SceneChanged = null;
    }

    private static void Present(List<SceneObject> roots)
    {
        // All the roots arrive before any hook runs, so that a hook finds the whole scene.
        var affected = new List<Component>();
        foreach (var root in roots.Where(root => !root.IsStageRoot))
        {
            AddRoot(root);
            root.Propagate(affected);
        }

        affected.ForEach(static component => component.Sync());
    }

    private static void Destroy(List<SceneObject> roots)
    {
        // Last first, so that the services at the head of a scene outlast the objects that use them.
        roots.Reverse();
        roots.ForEach(static root => root.Retire());
        roots.ForEach(static root => root.DestroyNow());
    }

    private static IEnumerable<SceneObject> SearchedRoots(bool includeInactive) => AllRoots.Where(root => includeInactive || root.IsActive);

    private static SceneObject? FirstWhere(Func<SceneObject, bool> matches, bool includeInactive) =>
        SearchedRoots(includeInactive).Select(root => root.FirstWhere(matches, includeInactive)).FirstOrDefault(found => found != null);
}

/// <summary>A scene load that is under way. A routine on a kept object may wait for it.</summary>
public sealed class SceneLoad : Wait
{
    public string SceneName { get; internal set; } = "";

    public bool IsDone { get; internal set; }

    protected internal override bool IsOver => IsDone;
}
