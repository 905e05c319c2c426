/*
 * Turns pointer positions from InputFeed into press, click, drag, hover and wheel calls on the
 * handlers of scene objects. An event finds the topmost hit, then climbs from it through
 * CanvasParent to an object with a fitting handler. Static fields carry one gesture: Press fills
 * them, Move may turn the press into a drag, and Release empties them. They are updated before the
 * handlers they concern are told, so a handler that calls back in here meets the new state.
 */
namespace Tarvo.Engine.UI;

/// <summary>Finds what is under the pointer and tells its handlers.</summary>
public static class Pointer
{
    /// <summary>Pixels that an unsteady hand may slip before a tap becomes a drag.</summary>
    private const float DragThreshold = 20;

    private static PointerEvent current;
    private static List<SceneObject> hovered = [];
    /// <summary>
    /// pressed is still owed an OnPointerUp, clickable may yet be clicked, and dragSource is the
    /// object hit by the press until a drag has been tried.
    /// </summary>
    private static SceneObject? pressed, clickable, dragSource, dragged;

    private static readonly ProcessState Statics = new(() =>
    {
        (current, hovered) = (default, []);
        pressed = clickable = dragSource = dragged = null;
    });

    /// <summary>The topmost object at a screen point that stops the pointer: one with a blocking graphic or a pointer handler.</summary>
    public static SceneObject? HitAt(Vector2 point)
    {
        LayoutQueue.Settle();
        return Canvas.Screen.Contains(point)
            ? Canvas.Showing.Reverse().Select(canvas => HitWithin(canvas.Object, canvas.Object.FromScreen(point)))
                .FirstOrDefault(hit => hit != null)
            : null;
    }

    /// <summary>The object that a tap at the point would press or click; null when there is none or it is disabled.</summary>
    public static SceneObject? TargetAt(Vector2 point) =>
        Usable(Upwards(HitAt(point))
            .FirstOrDefault(node => node.Running<IPressHandler>() != null || node.Running<IClickHandler>() != null));

    internal static void Press(Vector2 position)
    {
        // Moving first brings current.Hit up to date, which the lines below rely on.
        Move(position);
        current = current with { PressPosition = position, Delta = default };
        dragSource = current.Hit;
        pressed = Usable(Nearest<IPressHandler>(current.Hit));
        clickable = Usable(Nearest<IClickHandler>(current.Hit));
        Focus.Point(current.Hit?.GetInParents<Control>());
        Tell<IPressHandler>(pressed, handler => handler.OnPointerDown(current));
    }

    internal static void Move(Vector2 position)
    {
        // Delta is taken from the old Position: from (10, 10) to (13, 10) it is (3, 0).
        current = current with { Position = position, Delta = position - current.Position, Hit = HitAt(position) };
        Hover([.. Upwards(current.Hit)]);
        if (dragSource != null && Vector2.Distance(position, current.PressPosition) > DragThreshold)
            BeginDrag();
        // The move that begins a drag gets here too. Pressed at x = 100 and moved to 115, then
        // 125, the drag begins at 125 and OnDrag follows at once with a Delta of 10, not 25.
        if (current.Delta != Vector2.Zero)
            Tell<IDragHandler>(dragged, handler => handler.OnDrag(current));
    }

    internal static void Release(bool clicks)
    {
        var (clicked, dropped) = (clickable, dragged);
        clickable = dragSource = dragged = null;
        EndPress();
        // A click needs the release to resolve to the same object as the press; a cancelled touch
        // gets only OnPointerUp and OnDragEnd.
        if (clicks && clicked != null && Usable(Nearest<IClickHandler>(current.Hit)) == clicked)
            Tell<IClickHandler>(clicked, handler => handler.OnClick(current));
        Tell<IDragHandler>(dropped, handler => handler.OnDragEnd(current));
    }

    internal static void Leave() => Hover([]);

    /// <summary>
    /// Climbs until a handler returns true, so an inner one that declines passes the wheel to those
    /// around it.
    /// </summary>
    internal static void Turn(Vector2 position, Vector2 notches) =>
        _ = Upwards(HitAt(position)).Any(node => node.Running<IWheelHandler>()?.OnWheel(notches) == true);

    private static void BeginDrag()
    {
        dragged = Upwards(dragSource).FirstOrDefault(node => Usable(node)?.Running<IDragHandler>()?.WantsDrag(current) == true);
        // Cleared even when nothing wants the drag, so it is tried once for each press and a click
        // remains possible.
        dragSource = null;
        if (dragged == null)
            return;
        clickable = null;
        // Another object's press ends as the drag takes over; the dragged object's own press lasts
        // until Release.
        if (pressed != dragged)
            EndPress();
        Tell<IDragHandler>(dragged, handler => handler.OnDragBegin(current));
    }

    private static void EndPress()
    {
        var released = pressed;
        pressed = null;
        Tell<IPressHandler>(released, handler => handler.OnPointerUp(current));
    }

    private static void Hover(List<SceneObject> now)
    {
        // Both lists include ancestors, so passing between two children of one parent neither
        // exits nor enters the parent.
        var before = hovered;
        hovered = now;
        foreach (var node in before.Except(now))
            Tell<IHoverHandler>(node, handler => handler.OnPointerExit(current));
        foreach (var node in now.Except(before))
            Tell<IHoverHandler>(node, handler => handler.OnPointerEnter(current));
    }

    private static SceneObject? HitWithin(SceneObject node, Vector2 local)
    {
        var inside = node.Transform.Rect is { IsEmpty: false } rect && rect.Contains(local);
        // A mask hides children outside its rectangle from the pointer; without one they can still
        // be hit there.
        if (node.Running<CanvasGroup>() is { BlocksPointer: false } || (!inside && node.Running<Mask>() != null))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            // Nested canvases are left to HitAt, and a child whose matrix has no inverse, as when
            // scaled to zero, cannot be hit.
            if (child.IsActive && child.Get<Canvas>() == null && Matrix3x2.Invert(child.FlatMatrix, out var inverse)
                && HitWithin(child, Vector2.Transform(local, inverse)) is { } hit)
                return hit;
        }
        return inside && node.Components.Any(StopsPointer) ? node : null;
    }

    private static bool StopsPointer(Component part) =>
        part is { IsRunning: true } and (IPointerHandler or Graphic { BlocksPointer: true });

    private static IEnumerable<SceneObject> Upwards(SceneObject? node)
    {
        for (; node != null; node = node.CanvasParent)
            yield return node;
    }

    private static SceneObject? Nearest<T>(SceneObject? hit) where T : class =>
        Upwards(hit).FirstOrDefault(node => node.Running<T>() != null);

    /// <summary>A disabled control silences the other handlers on its object too.</summary>
    private static SceneObject? Usable(SceneObject? node) => node?.Running<Control>() is { IsUsable: false } ? null : node;

    private static void Tell<T>(SceneObject? node, Action<T> tell) where T : class
    {
        // Those that were running when the event came all hear of it, even if the first of them closes the screen.
        foreach (var handler in node?.Components.Where(part => part.IsRunning).OfType<T>().ToList() ?? [])
            Log.Guard($"Pointer event for {handler}", () => tell(handler));
    }
}
