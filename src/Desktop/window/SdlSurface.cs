using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>
/// A surface of SDL's: the window's own pixels, which SDL hands out until it replaces them, or pixels of ours. Two are equal while they
/// are the same memory at the same size.
/// </summary>
internal readonly unsafe record struct SdlSurface(nint Handle, nint Pixels, int Width, int Height, int Pitch, SDL_PixelFormat Format)
{
    /// <summary>The format of SDL's in which Skia's own colour type lies in memory.</summary>
    public static readonly SDL_PixelFormat SkiasFormat = SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    private SDL_Surface* Surface => (SDL_Surface*)Handle;

    /// <exception cref="StartupException">SDL has no pixels for the window.</exception>
    public static SdlSurface Of(SDL_Window* window) => From(SDL_GetWindowSurface(window));

    /// <summary>New pixels of ours, in Skia's format, for <see cref="Destroy"/>.</summary>
    public static SdlSurface Create(int width, int height)
    {
        var surface = From(SDL_CreateSurface(width, height, SkiasFormat));
        SDL_SetSurfaceBlendMode(surface.Surface, SDL_BlendMode.SDL_BLENDMODE_NONE);
        return surface;
    }

    /// <summary>The address of the pixel.</summary>
    public nint At(int x, int y) => Pixels + (y * Pitch) + (x * SDL_BYTESPERPIXEL(Format));

    public void Fill(SKColor color) =>
        Check(SDL_FillSurfaceRect(Surface, null, SDL_MapSurfaceRGB(Surface, color.Red, color.Green, color.Blue)));

    /// <summary>Copies the area of these pixels to the same size at the point of the others, converting their format.</summary>
    public void CopyTo(SdlSurface other, SKRectI area, SKPointI at)
    {
        var (from, to) = (Rect(area), new SDL_Rect { x = at.X, y = at.Y, w = area.Width, h = area.Height });
        Check(SDL_BlitSurface(Surface, &from, other.Surface, &to));
    }

    /// <summary>Scales all of these pixels into the area of the others, blending neighbours.</summary>
    public void ScaleTo(SdlSurface other, SKRectI area)
    {
        var to = Rect(area);
        Check(SDL_BlitSurfaceScaled(Surface, null, other.Surface, &to, SDL_ScaleMode.SDL_SCALEMODE_LINEAR));
    }

    /// <summary>Hands the area of the window's pixels to the display, or all of them.</summary>
    public static void Show(SDL_Window* window, SKRectI? area)
    {
        if (area is not { } some)
        {
            Check(SDL_UpdateWindowSurface(window));
            return;
        }
        var rect = Rect(some);
        Check(SDL_UpdateWindowSurfaceRects(window, &rect, 1));
    }

    public void Destroy() => SDL_DestroySurface(Surface);

    private static SdlSurface From(SDL_Surface* surface)
    {
        if (surface is null)
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
        return new((nint)surface, surface->pixels, surface->w, surface->h, surface->pitch, surface->format);
    }

    private static SDL_Rect Rect(SKRectI area) => new() { x = area.Left, y = area.Top, w = area.Width, h = area.Height };

    private static void Check(bool done)
    {
        if (!done)
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
    }
}
