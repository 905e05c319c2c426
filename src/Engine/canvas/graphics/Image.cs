using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>How a sprite meets a rectangle of other proportions: whole inside it, covering it and cropped, or distorted.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>Where a partly filled image grows from. The radial ones start at the top.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, CounterClockwise }

/// <summary>A rectangle of its colour, or a sprite or a material tinted by it.</summary>
public class Image : Graphic
{
    /// <summary>The corner radius that makes a circle or a pill.</summary>
    public const float Round = float.PositiveInfinity;

    public Image() => BlocksPointer = true;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Paints the image in place of the sprite. The image takes a copy: read it back to change its values.</summary>
    public Material? Material { get; set => Change(ref field, value == field ? value : Own(value?.Copy())); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>A line along the inside of the edge.</summary>
    public float BorderWidth { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value > 0 ? MathF.Min(value, 1) : 0); } = 1;

    public FillMode FillMode { get; set => Change(ref field, value); }

    /// <summary>Whether, drawn in this colour, it leaves nothing of what lies beneath its box, but at its corners.</summary>
    internal virtual bool PaintsOver(Color color) =>
        GetType() == typeof(Image) && Sprite == null && Material == null && FillAmount >= 1 && color.A >= 1;

    internal float RadiusIn(SKRect box) => Maths.Clamp(CornerRadius, 0, MathF.Min(box.Width, box.Height) / 2);

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (FillAmount == 0 || box.Width <= 0 || box.Height <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(canvas, box);

        var radius = RadiusIn(box);
        if (color.A > 0)
            DrawBody(canvas, box, radius, color);
        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            var corner = MathF.Max(0, radius - inset);
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), corner, corner, Paints.Stroke(BorderColor * Fade, BorderWidth));
        }
    }

    internal override SKRect Reach(SKRect box) => Material == null ? box : SKRect.Inflate(box, Paints.Overhang, Paints.Overhang);

    private Material? Own(Material? material)
    {
        material?.Owner = this;
        return material;
    }

    private void DrawBody(SKCanvas canvas, SKRect box, float radius, Color color)
    {
        var depth = canvas.Save();
        if (Material is { } material)
            Paints.Tinted(canvas, box, color, () => material.Paint(canvas, box));
        else if (Sprite is { } sprite)
            DrawSprite(canvas, box, radius, sprite, color);
        else
            canvas.DrawRoundRect(box, radius, radius, Paints.Fill(color));
        canvas.RestoreToCount(depth);
    }

    private void DrawSprite(SKCanvas canvas, SKRect box, float radius, Sprite sprite, Color color)
    {
        if (radius > 0 || Fit == ImageFit.Cover)
        {
            using var shape = new SKRoundRect(box, radius);
            canvas.ClipRoundRect(shape, antialias: radius > 0);
        }

        var scale = new Vector2(box.Width, box.Height) / sprite.Size;
        if (Fit != ImageFit.Stretch)
            scale = new Vector2(Fit == ImageFit.Cover ? MathF.Max(scale.X, scale.Y) : MathF.Min(scale.X, scale.Y));
        var size = sprite.Size * scale;
        sprite.Draw(canvas, SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y), color);
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillMode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            using var builder = new SKPathBuilder();
            var reach = box.Width + box.Height;
            builder.MoveTo(box.MidX, box.MidY);
            builder.ArcTo(SKRect.Create(box.MidX - reach, box.MidY - reach, 2 * reach, 2 * reach), -90,
                FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360), false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }

        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        canvas.ClipRect(FillMode switch
        {
            FillMode.FromLeft => box with { Right = box.Left + width },
            FillMode.FromRight => box with { Left = box.Right - width },
            FillMode.FromBottom => box with { Top = box.Bottom - height },
            _ => box with { Bottom = box.Top + height },
        });
    }
}
