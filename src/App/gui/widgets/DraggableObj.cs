namespace Aldimor.GUI.Core;

/// <summary>A panel that follows the pointer to the left of and below its starting place, and says where it was dropped.</summary>
public sealed class DraggableObj : Behaviour, IDragHandler
{
    /// <summary>The furthest world position that the panel may be dragged to.</summary>
    private static readonly Vector2 Limit = new(-65, -40);

    /// <summary>Runs when a drag ends.</summary>
    public ShowPanel? endCb;

    public float screenPointWidth = Display.Width * 1.031f;

    private Vector3 initPos;

    /// <param name="_out">The pointer was let go in the left half.</param>
    public delegate IEnumerator ShowPanel(bool _out);

    /// <summary>The component on the object or on its nearest ancestor that has one.</summary>
    public static T? FindInParents<T>(SceneObject? go) where T : class => go?.GetInParents<T>();

    public void OnDragBegin(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (WorldPoint(pointer) is { } point)
            Transform.Position = Vector2.Max(Vector2.Min(point, initPos.XY), Limit).WithZ(Transform.Position.Z);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (WorldPoint(pointer) is { } endPos && endCb != null)
            StartRoutine(endCb(endPos.X <= screenPointWidth / 2));
    }

    protected override void OnCreate() => initPos = Transform.Position;

    // A canvas is flat, so its own plane serves for every surface on it.
    private Vector2? WorldPoint(PointerEvent pointer) => FindInParents<Canvas>(Object)?.ScreenToWorld(pointer.Position).XY;
}
