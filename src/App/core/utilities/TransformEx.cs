namespace Aldimor.Utilities;

public static class TransformEx
{
    /// <summary>Gives <paramref name="t"/> the other's rectangle.</summary>
    public static void Copy(this Transform t, Transform RTToCopy)
    {
        t.AnchorMin = RTToCopy.AnchorMin;
        t.AnchorMax = RTToCopy.AnchorMax;
        t.SizeDelta = RTToCopy.SizeDelta;
        t.Pivot = RTToCopy.Pivot;
        t.AnchoredPosition = RTToCopy.AnchoredPosition;
    }

    /// <summary>Destroys the children from an index on, at the end of the frame.</summary>
    public static void Clear(this Transform t, int startFrom = 0)
    {
        foreach (var child in t.Object.Children.Skip(startFrom))
            child.Destroy();
    }

    /// <summary>Deactivates the direct children.</summary>
    public static void DisableAllChildren(this Transform t)
    {
        foreach (var child in t.Object.Children.ToArray())
            child.SetActive(false);
    }

    /// <summary>Activates the object itself and everything below it, at any depth.</summary>
    public static void EnableAllChildren(this Transform t) =>
        t.Object.SelfAndDescendants(includeInactive: true).ForEach(member => member.SetActive(true));
}
