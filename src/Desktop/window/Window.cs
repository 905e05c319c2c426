using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The desktop's window, with its keyboard, clipboard and loudspeaker. It runs the engine's frames on the real clock.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 800;
    private const int LeastWidth = 480;
    private const int LeastHeight = 300;

    private static readonly string[] GraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* handle;
    private readonly Presenter presenter;
    private readonly InputTranslator input;
    private Speaker? speaker;
    private FramePacer? pacer;
    private bool keepsScreenAwake;

    /// <summary>Raised on the main thread each time a picture has been handed to the display.</summary>
    public static event Action? Presented;

    /// <exception cref="StartupException">There is no display.</exception>
    public Window()
    {
        StartVideo();
        AvoidEmulatedGraphics();
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var (width, height) = FirstSize();
        handle = SDL_CreateWindow(Edition.StandardName, width, height, Flags);
        if (handle is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        presenter = Presenter.For(handle);
        input = new InputTranslator(handle);
        InputFeed.Clipboard = (() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
    }

    /// <summary>Shows the window, and returns when the application has quit.</summary>
    public void Run(string title)
    {
        Show(title);
        while (!Runtime.HasQuit)
            RunNextFrames();
    }

    public void Show(string title)
    {
        SDL_SetWindowTitle(handle, title);
        SDL_ShowWindow(handle);
        speaker ??= new Speaker();
    }

    /// <summary>Sleeps until a frame is due, runs all that are, and presents what they changed.</summary>
    /// <returns>How many frames ran, and whether a picture was presented.</returns>
    public (int Steps, bool Presented) RunNextFrames()
    {
        pacer ??= new FramePacer();
        SDL_DelayNS((ulong)pacer.UntilNextFrame.TotalNanoseconds);
        HandleEvents();
        var steps = pacer.TakeDueFrames();
        for (var due = steps; due > 0; due--)
            MainLoop.Step();
        FollowApplication();
        if (Runtime.HasQuit || Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED) || !Display.TakeChange())
            return (steps, false);
        presenter.Present();
        Presented?.Invoke();
        return (steps, true);
    }

    public void Dispose()
    {
        InputFeed.Clipboard = null;
        speaker?.Dispose();
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Edition.StandardName, BuildSettings.Current.Version, BuildSettings.Current.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Wayland cannot work without this folder, and its library says so on the terminal when it is tried.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL falls back on a driver that shows nothing, which is of use only to someone who asked for it.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
            throw new StartupException("There is no display to open a window on. scripts/drive runs Tarvo without one.");
    }

    /// <summary>The first size, made smaller in the canvas's proportions where the screen is smaller: SDL centres a window on its screen,
    /// and would leave a larger one's edges, and its title, off the screen.</summary>
    private static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (FirstWidth, FirstHeight);
        var scale = Math.Min(1, Math.Min((double)usable.w / FirstWidth, (double)usable.h / FirstHeight));
        return (Math.Max(LeastWidth, (int)(FirstWidth * scale)), Math.Max(LeastHeight, (int)(FirstHeight * scale)));
    }

    /// <summary>Without a graphics card, OpenGL's emulation costs several times more than drawing the picture does.</summary>
    private static void AvoidEmulatedGraphics()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || GraphicsDevices.Any(Path.Exists))
            return;
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private bool Has(SDL_WindowFlags flag) => SDL_GetWindowFlags(handle).HasFlag(flag);

    private void HandleEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            switch (happening.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Runtime.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    Display.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    presenter.ReleasePicture();
                    Display.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F11:
                    if (!happening.key.repeat)
                        SDL_SetWindowFullscreen(handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
                    break;
                default:
                    input.Feed(happening);
                    break;
            }
        }
    }

    /// <summary>Passes on to the system what the application wants of it.</summary>
    private void FollowApplication()
    {
        if (Input.WantsText != SDL_TextInputActive(handle))
            _ = Input.WantsText ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        Input.ScreenKeyboardVisible = SDL_ScreenKeyboardShown(handle);

        if (keepsScreenAwake != Runtime.KeepScreenAwake)
        {
            keepsScreenAwake = Runtime.KeepScreenAwake;
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
