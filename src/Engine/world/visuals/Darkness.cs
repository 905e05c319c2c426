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

    public Darkness() => Color = Color.Black.WithAlpha(0.9f);

    /// <summary>While it is null or does not run, all is dark.</summary>
    public SpotLight? Light { get; set; }

    internal override void Draw(WorldView view)
    {
        var canvas = view.Canvas;
        var veil = Paints.Fill(Color);
        if (Light is not { IsRunning: true, Radius: > 0 } light)
        {
            canvas.DrawRect(0, 0, Display.Width, Display.Height, veil);
            return;
        }

        var centre = WorldView.Pixel(view.Project(light.Pool));
        var radius = light.Radius * view.ScaleAt(light.Pool);
        var pool = SKRectI.Round(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius));

        // Four bands around the pool: quicker than a clip with a hole in it, and the same pixels.
        canvas.DrawRect(0, 0, Display.Width, pool.Top, veil);
        canvas.DrawRect(0, pool.Bottom, Display.Width, Display.Height - pool.Bottom, veil);
        canvas.DrawRect(0, pool.Top, pool.Left, pool.Height, veil);
        canvas.DrawRect(pool.Right, pool.Top, Display.Width - pool.Right, pool.Height, veil);
        DrawPool(canvas, pool, Maths.Clamp01(light.Brightness));
    }

    protected override void OnDisable() => Forget();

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
