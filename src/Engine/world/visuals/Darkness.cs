using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>
/// Veils everything of a lower order in its colour, but for the pool of its light. What is to shine in the dark takes a higher order.
/// </summary>
public sealed class Darkness : Visual
{
    /// <summary>The share of the pool's radius that is fully lit.</summary>
    private const float Core = 0.72f;

    private static readonly SKSizeI RimPixels = new(768, 768);
    private static readonly List<Darkness> Running = [];
    private static readonly ProcessState Statics = new(Running.Clear);

    private static readonly Art Rim = new(2, 2, canvas =>
    {
        using var fade =
            SKShader.CreateRadialGradient(default, 1, [Color.White.WithAlpha(0), Color.White], [Core, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    });

    /// <summary>The rim at the size of the pool and in the hue of the veil, made again when either changes: most pictures copy it.</summary>
    private SKImage? fitted;

    private Color fittedHue;

    /// <summary>Copies of bitmaps under this veil, all in one colour of it.</summary>
    private readonly Dictionary<SKImage, SKImage> veiled = [];

    private Color veiledIn;

    private (WorldView View, Veil? Veil) planned;

    public Darkness() => Color = Color.Black.WithAlpha(0.9f);

    /// <summary>While it is null or does not run, all is dark.</summary>
    public SpotLight? Light { get; set; }

    /// <summary>
    /// The veil over a visual that can paint itself darkened, outside the pool, which spares the darkness a pass over the whole display;
    /// null when the darkness covers it itself. That holds only while every visual beneath the darkness can.
    /// </summary>
    internal static Veil? Over(WorldView view, Visual visual) =>
        Running is [var darkness] && darkness.Order > visual.Order ? darkness.PlanFor(view) : null;

    internal override void Draw(WorldView view)
    {
        var canvas = view.Canvas;
        if (PlanFor(view) is { } plan)
        {
            DrawPool(canvas, plan.Pool, Maths.Clamp01(Light!.Brightness));
            return;
        }

        var veil = Paints.Fill(Color);
        if (Light is not { IsRunning: true, Radius: > 0 } light)
        {
            canvas.DrawRect(0, 0, Display.Width, Display.Height, veil);
            return;
        }

        var pool = PoolOf(view, light);

        // Four bands around the pool: quicker than a clip with a hole in it, and the same pixels.
        canvas.DrawRect(0, 0, Display.Width, pool.Top, veil);
        canvas.DrawRect(0, pool.Bottom, Display.Width, Display.Height - pool.Bottom, veil);
        canvas.DrawRect(0, pool.Top, pool.Left, pool.Height, veil);
        canvas.DrawRect(pool.Right, pool.Top, Display.Width - pool.Right, pool.Height, veil);
        DrawPool(canvas, pool, Maths.Clamp01(light.Brightness));
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        Forget();
        ForgetVeiled();
    }

    private static SKRectI PoolOf(WorldView view, SpotLight light)
    {
        var centre = WorldView.Pixel(view.Project(light.Pool));
        var radius = light.Radius * view.ScaleAt(light.Pool);
        return SKRectI.Round(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius));
    }

    private Veil? PlanFor(WorldView view)
    {
        if (planned.View != view)
            planned = (view, Plan(view));
        return planned.Veil;
    }

    private Veil? Plan(WorldView view)
    {
        // Without a backdrop, the camera's background lies beneath the darkness too.
        if (Light is not { IsRunning: true, Radius: > 0 } light || !view.Visuals.Contains(this) || !view.Visuals.Any(visual => visual is Backdrop))
            return null;

        foreach (var visual in view.Visuals)
        {
            if (visual.Order < Order && visual is not (Backdrop or WorldSprite))
                return null;
        }

        return new Veil(this, PoolOf(view, light));
    }

    /// <summary>A copy of a bitmap as this veil leaves it, made once for each colour of the veil.</summary>
    internal SKImage Veiled(SKImage bitmap)
    {
        if (veiledIn != Color)
            ForgetVeiled();
        veiledIn = Color;
        if (!veiled.TryGetValue(bitmap, out var copy))
        {
            using var surface = SKSurface.Create(new SKImageInfo(bitmap.Width, bitmap.Height));
            surface.Canvas.DrawImage(bitmap, 0, 0, SKSamplingOptions.Default, null);
            var paint = Paints.Fill(Color);
            (paint.IsAntialias, paint.BlendMode) = (false, SKBlendMode.SrcATop);
            surface.Canvas.DrawPaint(paint);
            veiled[bitmap] = copy = surface.Snapshot();
        }

        return copy;
    }

    private void ForgetVeiled()
    {
        foreach (var copy in veiled.Values)
            copy.Dispose();
        veiled.Clear();
    }

    /// <summary>Two veils, an even one and the rim, which outside the circle add up to the full darkness.</summary>
    private void DrawPool(SKCanvas canvas, SKRectI pool, float brightness)
    {
        var even = Color.A * (1 - brightness);
        canvas.DrawRect(pool, Paints.Fill(Color.WithAlpha(even)));
        var rim = Color.WithAlpha(Maths.InverseLerp(even, 1, Color.A));
        if (pool.Width <= 0 || pool.Height <= 0)
            return;

        if (fitted?.Info.Size != pool.Size || fittedHue != rim.WithAlpha(1))
        {
            Forget();
            using var surface = SKSurface.Create(new SKImageInfo(pool.Width, pool.Height));
            surface.Canvas.Scale((float)pool.Width / RimPixels.Width, (float)pool.Height / RimPixels.Height);
            fittedHue = rim.WithAlpha(1);
            Rim.DrawBitmap(surface.Canvas, RimPixels, fittedHue, SKSamplingOptions.Default);
            fitted = surface.Snapshot();
        }

        canvas.DrawImage(fitted, pool.Left, pool.Top, SKSamplingOptions.Default, Paints.Fill(Color.White.WithAlpha(rim.A)));
    }

    private void Forget()
    {
        fitted?.Dispose();
        fitted = null;
    }
}

/// <summary>How a visual beneath a <see cref="Darkness"/> paints itself darkened, everywhere but in the square about the pool.</summary>
internal sealed class Veil(Darkness darkness, SKRectI pool)
{
    public SKRectI Pool => pool;

    /// <summary>What the veil does to colours, for art that is not a copy of a bitmap.</summary>
    public SKColorFilter Filter => field ??= SKColorFilter.CreateBlendMode(darkness.Color, SKBlendMode.SrcATop);

    /// <summary>The bitmap as it looks under the veil.</summary>
    public SKImage Over(SKImage bitmap) => darkness.Veiled(bitmap);

    /// <summary>Draws something darkened in four bands around the square, then as it is inside it.</summary>
    public void Split(SKCanvas canvas, Action<Veil?> draw)
    {
        // Bands are quicker clips than a rectangle with a hole in it.
        var top = Math.Clamp(pool.Top, 0, Display.Height);
        var bottom = Math.Clamp(pool.Bottom, top, Display.Height);
        foreach (var band in (ReadOnlySpan<SKRectI>)[
            new(0, 0, Display.Width, top), new(0, bottom, Display.Width, Display.Height),
            new(0, top, pool.Left, bottom), new(pool.Right, top, Display.Width, bottom)])
        {
            if (band.Width > 0 && band.Height > 0)
                Clipped(canvas, band, this, draw);
        }

        Clipped(canvas, pool, null, draw);
    }

    private static void Clipped(SKCanvas canvas, SKRectI clip, Veil? veil, Action<Veil?> draw)
    {
        if (canvas.QuickReject(clip))
            return;

        var saved = canvas.Save();
        canvas.ClipRect(clip);
        draw(veil);
        canvas.RestoreToCount(saved);
    }
}

/// <summary>
/// A cone of light from its object along the world's z axis, which opens a pool in a <see cref="Darkness"/> where z is 0.
/// </summary>
public sealed class SpotLight : Component
{
    /// <summary>The cone's full angle in degrees.</summary>
    public float Angle { get; set; } = 30;

    /// <summary>How much of the darkness it lifts, from 0 to 1.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>The middle of the pool.</summary>
    public Vector3 Pool => Transform.Position with { Z = 0 };

    public float Radius => -Transform.Position.Z * MathF.Tan(Angle / 2 * Maths.DegreesToRadians);
}
