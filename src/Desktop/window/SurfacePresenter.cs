using SDL;
using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>
/// Presents where SDL would render in software. The stage is drawn straight into the window's own pixels, and only the rectangle that
/// changed is handed to the display: a renderer would copy the whole picture once more, and hand on the whole window. Where the canvas
/// is drawn smaller than its box, or the window's pixels are not Skia's format, the canvas has pixels of its own, copied across.
/// </summary>
internal sealed unsafe class SurfacePresenter(SDL_Window* window) : Presenter
{
    /// <summary>The window's pixels that hold the last picture, and Skia's surface over the canvas's: theirs or its own.</summary>
    private (SdlSurface Window, SKSurface Drawing, SdlSurface? Own)? kept;

    public override void Present()
    {
        var shown = SdlSurface.Of(window);
        var box = new Letterbox(shown.Width, shown.Height);
        var size = Vector2.Min(box.Size, Canvas.Screen.Size);
        var whole = SKRectI.Create((int)size.X, (int)size.Y);
        var place = SKRectI.Create((int)box.TopLeft.X, (int)box.TopLeft.Y, (int)box.Size.X, (int)box.Size.Y);
        var holdsLast = kept?.Window == shown;
        if (!holdsLast)
            Start(shown, place, whole.Size);
        var (_, drawing, own) = kept!.Value;

        var drawn = Renderer.DrawChanges(this, holdsLast, whole.Size, _ => drawing.Canvas);
        if (drawn.IsEmpty)
            return;
        drawing.Flush();
        var changed = SKRectI.Create(drawn.Left + place.Left, drawn.Top + place.Top, drawn.Width, drawn.Height);
        if (own is { } converted && whole.Size == place.Size)
        {
            converted.CopyTo(shown, drawn, changed.Location);
        }
        else if (own is { } scaled)
        {
            scaled.ScaleTo(shown, place);
            changed = place;
        }

        // A whole drawing may answer pixels that the display lost, the bars' among them.
        SdlSurface.Show(window, holdsLast && drawn != whole ? changed : null);
    }

    public override void ReleasePicture()
    {
        if (kept is not { } last)
            return;
        last.Drawing.Dispose();
        last.Own?.Destroy();
        kept = null;
    }

    public override void Dispose() => ReleasePicture();

    /// <summary>Paints new pixels of the window in the ground, and sets Skia over those that the canvas is drawn in.</summary>
    private void Start(SdlSurface shown, SKRectI place, SKSizeI size)
    {
        ReleasePicture();
        // The bars beside a letterboxed canvas are the ground, so that the screen reads as one page.
        shown.Fill(Aldimor.Look.Colors.Ground);
        var info = new SKImageInfo(size.Width, size.Height);
        var own = shown.Format == SdlSurface.SkiasFormat && size == place.Size
            ? (SdlSurface?)null
            : SdlSurface.Create(size.Width, size.Height);
        var (pixels, rowBytes) = own is { } ours ? (ours.Pixels, ours.Pitch) : (shown.At(place.Left, place.Top), shown.Pitch);
        var drawing = SKSurface.Create(info, pixels, rowBytes);
        if (drawing is null)
        {
            own?.Destroy();
            throw new StartupException("The window cannot be drawn in: Skia does not take its pixels.");
        }
        kept = (shown, drawing, own);
    }
}
