namespace Tarvo.Engine.UI;

/// <summary>
/// Where the host reports what the user does, on the main thread, in screen pixels from the lower left corner. It takes effect in order,
/// from the start of the next frame.
/// </summary>
public static class InputFeed
{
    /// <summary>Each returns false when it has to wait for the next frame.</summary>
    private static readonly Queue<Func<bool>> Events = [];

    static InputFeed()
    {
        MainLoop.FrameStarted += Deliver;
    }

    /// <summary>The system's clipboard. Without it the application has one of its own.</summary>
    public static (Func<string> Read, Action<string> Write)? Clipboard { get; set; }

    private static readonly ProcessState Statics = new(() =>
    {
        Events.Clear();
        Clipboard = null;
    });

    /// <summary>Whether everything that was reported has taken effect.</summary>
    public static bool IsIdle => Events.Count == 0;

    /// <param name="id">Tells fingers apart.</param>
    public static void PointerDown(Vector2 position, int id = 0) => Events.Enqueue(() => Begin(id, position));

    /// <summary>A move of a finger, or of the mouse with its button down or not.</summary>
    public static void PointerMove(Vector2 position, int id = 0) => Events.Enqueue(() => Continue(id, TouchPhase.Moved, position));

    public static void PointerUp(Vector2 position, int id = 0) => Events.Enqueue(() => Continue(id, TouchPhase.Ended, position));

    /// <summary>Ends a touch without a click.</summary>
    public static void PointerCancel(int id = 0) => Events.Enqueue(() => Continue(id, TouchPhase.Canceled, Input.PointerPosition));

    /// <summary>The mouse left the window, or a finger left the glass: nothing is hovered any more.</summary>
    public static void PointerLeave() => Enqueue(Pointer.Leave);

    /// <summary>A press and a release, which take two frames.</summary>
    public static void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    public static void Wheel(Vector2 notches) => Enqueue(() =>
    {
        Input.Wheel += notches;
        Pointer.Turn(Input.PointerPosition, notches);
    });

    /// <summary>Report it again for each repeat of a held key.</summary>
    public static void KeyDown(Key key) => Enqueue(() =>
    {
        if (Input.Held.Add(key))
            Input.Pressed.Add(key);
        Focus.Press(key);
    });

    public static void KeyUp(Key key) => Enqueue(() =>
    {
        if (Input.Held.Remove(key))
            Input.Released.Add(key);
    });

    /// <summary>Presses the keys in order, then releases them: <c>Stroke(Key.Control, Key.V)</c>.</summary>
    public static void Stroke(params Key[] keys)
    {
        Array.ForEach(keys, KeyDown);
        Array.ForEach(keys, KeyUp);
    }

    public static void Type(string text) => Enqueue(() =>
    {
        Input.Typed += text;
        Focus.Current?.OnText(text);
    });

    private static void Enqueue(Action action) => Events.Enqueue(() =>
    {
        Log.Guard("Input", action);
        return true;
    });

    internal static void Deliver()
    {
        var touches = Input.CurrentTouches;
        touches.RemoveAll(static touch => touch.Phase >= TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        Input.Pressed.Clear();
        Input.Released.Clear();
        (Input.Wheel, Input.Typed) = (default, "");

        while (Events.TryPeek(out var next) && next())
            Events.TryDequeue(out _);
    }

    private static bool Begin(int id, Vector2 position)
    {
        // The same pointer again: let its end be seen first, and supply that end if it was never reported.
        if (Input.CurrentTouches.FindIndex(touch => touch.Id == id) is >= 0 and var index)
        {
            Continue(id, TouchPhase.Canceled, Input.CurrentTouches[index].Position);
            return false;
        }

        Input.CurrentTouches.Add(new Touch(id, TouchPhase.Began, position));
        if (Input.CurrentTouches.Count == 1)
            Pointer.Press(Input.PointerPosition = position);
        return true;
    }

    private static bool Continue(int id, TouchPhase phase, Vector2 position)
    {
        var touches = Input.CurrentTouches;
        var index = touches.FindIndex(touch => touch.Id == id && touch.Phase < TouchPhase.Ended);
        if (index >= 0)
        {
            if (touches[index].Phase == TouchPhase.Began)
                return false;
            touches[index] = new Touch(id, phase, position, touches[index].Delta + position - touches[index].Position);
        }

        // Only the first finger works the controls.
        if (index == 0 || !Input.PointerIsDown)
        {
            Pointer.Move(Input.PointerPosition = position);
            if (phase != TouchPhase.Moved)
                Pointer.Release(clicks: phase == TouchPhase.Ended);
        }
        return true;
    }
}
