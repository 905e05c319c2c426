namespace Tarvo.Engine.UI;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger, or the mouse while its button is down. <c>Delta</c> is how far it moved in this frame.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default);

/// <summary>
/// What the user does in this frame. Positions are screen pixels from the lower left corner. The host feeds it through <see
/// cref="InputFeed"/>.
/// </summary>
public static class Input
{
    internal static readonly List<Touch> CurrentTouches = [];
    internal static readonly HashSet<Key> Held = [], Pressed = [], Released = [];

    /// <summary>In the order in which they began. Every touch is seen beginning in one frame and ending in a later one.</summary>
    public static IReadOnlyList<Touch> Touches => CurrentTouches;

    /// <summary>Where the mouse or the first finger is, or last was.</summary>
    public static Vector2 PointerPosition { get; internal set; }

    public static bool PointerWentDown => CurrentTouches is [{ Phase: TouchPhase.Began }, ..];

    public static bool PointerIsDown => CurrentTouches is [{ Phase: < TouchPhase.Ended }, ..];

    public static bool PointerWentUp => CurrentTouches is [{ Phase: TouchPhase.Ended }, ..];

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel { get; internal set; }

    /// <summary>The text typed in this frame.</summary>
    public static string Typed { get; internal set; } = "";

    public static bool AnyKeyWentDown => Pressed.Count > 0;

    /// <summary>Whether an input field has the focus, so that the host should deliver text and offer a keyboard.</summary>
    public static bool WantsText => Focus.Current is { TakesText: true };

    /// <summary>Whether the system's on-screen keyboard is up. The host sets it.</summary>
    public static bool ScreenKeyboardVisible { get; set; }

    private static readonly ProcessState Statics = new(() =>
    {
        CurrentTouches.Clear();
        foreach (var keys in (HashSet<Key>[])[Held, Pressed, Released])
            keys.Clear();
        (PointerPosition, Wheel, Typed, ownClipboard, ScreenKeyboardVisible) = (default, default, "", "", false);
    });

    /// <summary>The application's own clipboard, where the system lends it none.</summary>
    private static string ownClipboard = "";

    public static string Clipboard
    {
        get => InputFeed.Clipboard?.Read() ?? ownClipboard;
        set
        {
            ownClipboard = value;
            InputFeed.Clipboard?.Write(value);
        }
    }

    public static bool WentDown(Key key) => Pressed.Contains(key);

    public static bool IsDown(Key key) => Held.Contains(key);

    public static bool WentUp(Key key) => Released.Contains(key);
}
