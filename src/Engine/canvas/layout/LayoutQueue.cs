namespace Tarvo.Engine.UI;

/// <summary>Collects the objects whose layout is out of date, and settles them. A frame without changes costs nothing.</summary>
internal static class LayoutQueue
{
    private static readonly HashSet<SceneObject> Pending = [];
    private static bool settling;

    private static readonly ProcessState Statics = new(() =>
    {
        Pending.Clear();
        settling = false;
    });

    static LayoutQueue()
    {
        Stage.StructureChanged += changed =>
        {
            Add(changed);
            AddStretchedBelow(changed);
        };
        Transform.Resized += resized =>
        {
            if (!settling)
                Add(resized);
            AddStretchedBelow(resized);
        };
        MainLoop.Layout += Settle;
    }

    /// <summary>Whether no layout is out of date.</summary>
    public static bool IsSettled => Pending.Count == 0;

    /// <summary>Notes that the object's content or size changed, which bears on every layout that holds it.</summary>
    public static void Add(SceneObject changed)
    {
        changed.Get<Layout>()?.Forget();
        // The parent hears of a child that has only just begun to float, too.
        if (changed.Parent?.Get<Layout>() != null)
            Add(changed.Parent);
        Enqueue(changed);
    }

    public static void Settle()
    {
        if (settling)
            return;
        settling = true;
        try
        {
            // Each round can only add objects that lie deeper than those it settled.
            while (Pending.Count > 0)
            {
                var round = Pending.Where(root => root.IsActive && !Layout.Manages(root)).OrderBy(Depth).ToList();
                Pending.Clear();
                foreach (var root in round)
                {
                    new Box(root).FitContent();
                    root.Get<Layout>()?.Settle();
                }
            }
        }
        finally
        {
            settling = false;
        }
    }

    private static void Enqueue(SceneObject root)
    {
        if (root.Get<IMeasurable>() != null && !Layout.Manages(root))
            Pending.Add(root);
    }

    private static void AddStretchedBelow(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.IsActive || child.Transform.AnchorMin == child.Transform.AnchorMax)
                continue;
            Enqueue(child);
            AddStretchedBelow(child);
        }
    }

    private static int Depth(SceneObject node) => node.Parent == null ? 0 : 1 + Depth(node.Parent);
}
