/*
 * Feed takes one SDL event at a time and passes it on to InputFeed; an event that matches no case
 * is ignored. Positions go through OnCanvas, which turns window coordinates into canvas
 * coordinates by way of Letterbox. Touches are handled in FeedFinger and key codes are translated
 * by KeyOf. Nothing is remembered between events.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Tarvo.Desktop;

/// <summary>Reports the window's mouse, fingers and keys to the engine.</summary>
internal sealed unsafe class InputTranslator(SDL_Window* window)
{
    public void Feed(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.PointerMove(OnCanvas(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.PointerDown(OnCanvas(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.PointerUp(OnCanvas(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // These are scroll amounts and not a position, so they skip OnCanvas.
                InputFeed.Wheel(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.PointerLeave();
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                FeedFinger(happening.tfinger);
                break;
            // A key for which KeyOf gives null matches no case. Typed characters arrive
            // separately, as text input.
            case SDL_EVENT_KEY_DOWN when KeyOf(happening.key.key) is { } key:
                InputFeed.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(happening.key.key) is { } key:
                InputFeed.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(happening.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The ranges count on Key listing letters, digits and function keys in order without gaps:
    /// SDLK_C is two past SDLK_A, so it becomes Key.A + 2. The GUI keys count as Control, and the
    /// equals key as Plus even without Shift.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        SDLK_MENU or SDLK_APPLICATION => Key.Menu,
        SDLK_PLUS or SDLK_EQUALS or SDLK_KP_PLUS => Key.Plus,
        SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
        _ => null,
    };

    private void FeedFinger(SDL_TouchFingerEvent finger)
    {
        // A finger's place comes as a share of the window. Its id is never 0, which is the mouse's.
        int width, height;
        SDL3.SDL_GetWindowSize(window, &width, &height);
        // In a window 800 wide, a finger at 0.5 lies at 400, the same units as a mouse position.
        var point = OnCanvas(finger.x * width, finger.y * height);
        var id = (int)finger.fingerID;
        switch (finger.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                InputFeed.PointerDown(point, id);
                break;
            case SDL_EVENT_FINGER_MOTION:
                InputFeed.PointerMove(point, id);
                break;
            case SDL_EVENT_FINGER_UP:
                InputFeed.PointerUp(point, id);
                // A lifted finger no longer points anywhere, unlike a mouse whose button is
                // released.
                InputFeed.PointerLeave();
                break;
            // Feed sends four finger types here, so what is left is the cancelled one.
            default:
                InputFeed.PointerCancel(id);
                InputFeed.PointerLeave();
                break;
        }
    }

    /// <summary>
    /// The window's size is read for each point, so a resize takes effect at once. The top left
    /// corner of the letterboxed area becomes (0, canvas height), as y is flipped. A point on the
    /// bars lands outside the canvas and is not clamped.
    /// </summary>
    private Vector2 OnCanvas(float x, float y)
    {
        int width, height;
        SDL3.SDL_GetWindowSize(window, &width, &height);
        return new Letterbox(width, height).ToCanvas(new Vector2(x, y));
    }
}
