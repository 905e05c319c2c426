namespace Tarvo.Engine.UI;

/// <summary>
/// What changed on the canvases since the last drawing: objects whose look or place changed, each with all that lies under it, or
/// everything. <see cref="Renderer.DrawChanges"/> redraws only the pixels around them, where they were and where they are.
/// </summary>
internal static class ChangedRegion
{
    /// <summary>How many objects are kept apart before the whole counts as changed, so that what no drawing takes stays bounded.</summary>
    private const int MostObjects = 4096;

    private static readonly Lock Guard = new();
    private static HashSet<SceneObject> objects = [];
    private static HashSet<SceneObject> spare = [];
    private static bool everything = true;

    private static readonly ProcessState Statics = new(() =>
    {
        lock (Guard)
            (objects, spare, everything) = ([], [], true);
    });

    public static void NoteEverything()
    {
        lock (Guard)
        {
            everything = true;
            objects.Clear();
        }
    }

    public static void Note(SceneObject changed)
    {
        lock (Guard)
        {
            if (everything || !objects.Add(changed))
                return;
        }
        // What lies on no canvas belongs to the world, which is drawn beneath every canvas.
        if (changed.GetInParents<Canvas>() == null || objects.Count > MostObjects)
            NoteEverything();
    }

    /// <summary>Hands over what changed, and starts to gather anew. The set is the caller's until the next call.</summary>
    public static (bool Everything, HashSet<SceneObject> Objects) Take()
    {
        lock (Guard)
        {
            var taken = (everything, objects);
            (objects, spare, everything) = (spare, objects, false);
            objects.Clear();
            return taken;
        }
    }
}
