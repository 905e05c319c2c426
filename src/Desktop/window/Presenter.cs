using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Draws the stage at the window's own resolution, or at the canvas's in a larger window, and puts it on the display.</summary>
internal abstract unsafe class Presenter : IDisposable
{
    /// <summary>Puts the picture in the window's own pixels where SDL would render in software, and uses its renderer elsewhere.</summary>
    public static Presenter For(SDL_Window* window) =>
        SDL_GetHint(SDL_HINT_RENDER_DRIVER) == "software" ? new SurfacePresenter(window) : new TexturePresenter(window);

    /// <summary>Draws what changed since the last presentation, and hands it to the display.</summary>
    public abstract void Present();

    /// <summary>Forgets the memory that holds the picture: the next presentation draws everything into new memory.</summary>
    public abstract void ReleasePicture();

    public abstract void Dispose();
}
