using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Draws the stage at the window's own resolution, or at the canvas's in a larger window, and puts it on the display.</summary>
internal sealed unsafe class Presenter : IDisposable
{
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* texture;
    private SKSurface? picture;
    private SKSizeI pictureSize;

    public Presenter(SDL_Window* window)
    {
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
    }

    public void Present()
    {
        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        var box = new Letterbox(width, height);
        var surface = PictureOf(Vector2.Min(box.Size, Canvas.Screen.Size));
        Renderer.Draw(surface.Canvas);
        using (var pixels = surface.PeekPixels())
            SDL_UpdateTexture(texture, null, pixels.GetPixels(), pixels.RowBytes);

        var place = new SDL_FRect { x = box.TopLeft.X, y = box.TopLeft.Y, w = box.Size.X, h = box.Size.Y };
        // The bars beside a letterboxed canvas are the ground, so that the screen reads as one page.
        SKColor ground = Aldimor.Look.Colors.Ground;
        SDL_SetRenderDrawColor(renderer, ground.Red, ground.Green, ground.Blue, byte.MaxValue);
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, texture, null, &place);
        SDL_RenderPresent(renderer);
    }

    /// <summary>Frees the picture and its texture; the next presentation makes new ones.</summary>
    public void ReleasePicture()
    {
        if (texture is not null)
            SDL_DestroyTexture(texture);
        texture = null;
        picture?.Dispose();
        picture = null;
    }

    public void Dispose()
    {
        ReleasePicture();
        SDL_DestroyRenderer(renderer);
    }

    private SKSurface PictureOf(Vector2 size)
    {
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        if (picture is not null && pictureSize == info.Size)
            return picture;

        ReleasePicture();
        var format = info.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        texture = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, info.Width, info.Height);
        pictureSize = info.Size;
        picture = SKSurface.Create(info);
        picture.Canvas.Scale(size.X / Display.Width, size.Y / Display.Height);
        return picture;
    }
}
