namespace Tarvo.Engine.UI;

/// <summary>The control that the keyboard works. Tab and Shift+Tab go through those that a tap could reach, in drawing order.</summary>
public static class Focus
{
    private static Control? current;

    public static Control? Current => current;

    public static Color RingColor { get; set; } = Color.White;

    private static readonly ProcessState Statics = new(() => (current, RingColor) = (null, Color.White));

    /// <summary>Moves the focus; null takes it away.</summary>
    public static void Set(Control? control)
    {
        if (control is { IsUsable: false })
            control = null;
        if (control == current)
            return;

        var previous = current;
        current = control;
        Display.Invalidate();
        if (previous != null)
            Log.Guard($"Leaving {previous}", () => previous.OnFocusChanged(false));
        if (control != null && control == current)
            control.OnFocusChanged(true);
    }

    /// <summary>A press focuses a control that takes text, and no other: a later Enter must not repeat a tap.</summary>
    internal static void Point(Control? control) => Set(control is { TakesText: true } ? control : null);

    internal static void Press(Key key)
    {
        if (key == Key.Tab)
            Advance(backwards: Input.IsDown(Key.Shift));
        else if (current is { } control && control.IsUsable && (control.TakesText || IsReachable(control)))
            control.OnKey(key);
    }

    private static void Advance(bool backwards)
    {
        var controls = Renderer.ShownObjects().Select(node => node.Running<Control>()).OfType<Control>().ToList();
        if (backwards)
            controls.Reverse();
        var after = current == null ? 0 : controls.IndexOf(current) + 1;
        var next = controls.Skip(after).Concat(controls.Take(after))
            .FirstOrDefault(control => control is { IsTabStop: true, IsUsable: true } && IsReachable(control));
        if (next == null)
            return;
        Set(next);
        next.Object.GetInParents<ScrollView>()?.Reveal(next.Object);
    }

    private static bool IsReachable(Control control)
    {
        // One that is scrolled out of sight is as reachable as its list.
        var shown = control.Object.VisibleRect.IsEmpty ? control.Object.GetInParents<ScrollView>()?.Object : control.Object;
        return shown?.VisibleRect is { IsEmpty: false } rect && Pointer.HitAt(rect.Center)?.IsWithin(shown) == true;
    }
}
