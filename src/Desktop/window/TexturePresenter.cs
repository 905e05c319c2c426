using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Presents through SDL's renderer: the stage is drawn into a texture, which the renderer puts in the window.</summary>
internal sealed unsafe class TexturePresenter : Presenter
{
    /// <summary>The renderers whose texture's lock hands out the same memory each time, holding what was drawn into it.</summary>
    private static readonly string[] KeepingRenderers = ["software", "opengl", "opengles2"];

    private readonly SDL_Renderer* renderer;
    private readonly bool keepsMemory;
    private SDL_Texture* texture;
    private SKSizeI textureSize;

    /// <summary>Skia's surface over the texture's memory, kept while the texture lasts and its lock hands out the same memory.</summary>
    private (SKSurface Surface, nint Pixels, int RowBytes)? drawing;

    public TexturePresenter(SDL_Window* window)
    {
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
        keepsMemory = KeepingRenderers.Contains(SDL_GetRendererName(renderer));
    }

    public override void Present()
    {
        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        var box = new Letterbox(width, height);
        var size = Vector2.Min(box.Size, Canvas.Screen.Size);
        var info = TextureOf(size);

        // The stage is drawn straight into the texture's memory, which the unlock hands to the display: there is no picture to copy.
        // Where that memory still holds the last picture, only the rectangle that changed is drawn, and only it is handed on.
        var drawn = Renderer.DrawChanges(this, drawing != null && keepsMemory, info.Size, area => Open(area, info));
        if (!drawn.IsEmpty)
        {
            drawing!.Value.Surface.Flush();
            SDL_UnlockTexture(texture);
        }

        if (box.TopLeft == Vector2.Zero && box.Size == new Vector2(width, height) && size == box.Size)
        {
            // The canvas fills the window at its own size: no bars to clear, and nothing to scale.
            SDL_RenderTexture(renderer, texture, null, null);
        }
        else
        {
            var place = new SDL_FRect { x = box.TopLeft.X, y = box.TopLeft.Y, w = box.Size.X, h = box.Size.Y };
            // The bars beside a letterboxed canvas are the ground, so that the screen reads as one page.
            SKColor ground = Aldimor.Look.Colors.Ground;
            SDL_SetRenderDrawColor(renderer, ground.Red, ground.Green, ground.Blue, byte.MaxValue);
            SDL_RenderClear(renderer);
            SDL_RenderTexture(renderer, texture, null, &place);
        }

        SDL_RenderPresent(renderer);
    }

    /// <summary>Frees the texture; the next presentation makes a new one.</summary>
    public override void ReleasePicture()
    {
        drawing?.Surface.Dispose();
        drawing = null;
        if (texture is not null)
            SDL_DestroyTexture(texture);
        texture = null;
    }

    public override void Dispose()
    {
        ReleasePicture();
        SDL_DestroyRenderer(renderer);
    }

    /// <summary>Locks the texture's pixels in the area, and returns the canvas over all of its memory.</summary>
    private SKCanvas Open(SKRectI area, SKImageInfo info)
    {
        var rect = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        nint pixels;
        int rowBytes;
        if (!SDL_LockTexture(texture, &rect, &pixels, &rowBytes))
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
        var origin = pixels - (area.Top * rowBytes) - (area.Left * info.BytesPerPixel);
        if (drawing is { } kept && kept.Pixels == origin && kept.RowBytes == rowBytes)
            return kept.Surface.Canvas;

        // The memory is not the last picture's. The locked memory holds anything, but a whole drawing covers every pixel.
        drawing?.Surface.Dispose();
        drawing = null;
        if (area != SKRectI.Create(info.Size))
        {
            SDL_UnlockTexture(texture);
            if (!SDL_LockTexture(texture, null, &origin, &rowBytes))
                throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
        }
        var surface = SKSurface.Create(info, origin, rowBytes);
        drawing = (surface, origin, rowBytes);
        if (area != SKRectI.Create(info.Size))
        {
            surface.Canvas.Scale((float)info.Width / Display.Width, (float)info.Height / Display.Height);
            Renderer.Draw(surface.Canvas);
            surface.Canvas.ResetMatrix();
        }
        return surface.Canvas;
    }

    private SKImageInfo TextureOf(Vector2 size)
    {
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        if (texture is not null && textureSize == info.Size)
            return info;

        ReleasePicture();
        var format = info.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        texture = SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, info.Width, info.Height);
        textureSize = info.Size;
        return info;
    }
}
