using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.Media;

/// <summary>An image that shows a player's picture, and nothing while the player is not prepared. Several may show one player.</summary>
public sealed class VideoView : Image
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private (string? Url, long Frame) announced;
    private SKImage? picture;

    /// <summary>Unless set, the player on its own object.</summary>
    public VideoPlayer? Player
    {
        get => field ?? (IsAttached ? Object.Get<VideoPlayer>() : null);
        set => Change(ref field, value);
    }

    protected override void OnLateUpdate()
    {
        var player = Player;
        if (!Change(ref announced, (player?.Url, player?.Frame ?? -1)) && player is { IsBehind: true })
            Repaint();

        if (player is { IsPrepared: true, Size: var size } && Sprite?.Size != size)
            Sprite = new Sprite(size.X, size.Y, DrawPicture);
    }

    /// <summary>A picture covers the whole box once it has come, unless it is fitted inside it.</summary>
    internal override bool PaintsOver(Color color) => Sprite != null && Material == null && FillAmount >= 1 && color.A >= 1
        && Fit != ImageFit.Contain && Player?.Picture() is { AlphaType: SKAlphaType.Opaque };

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        picture = Sprite != null && color.A > 0 ? Player?.Picture() : null;
        if (picture != null)
            base.Draw(canvas, box, color);
    }

    private void DrawPicture(SKCanvas canvas, SKRect box, Color tint)
    {
        var pixels = canvas.TotalMatrix.MapRect(box).Size;
        var size = new SKSizeI(Maths.RoundToInt(pixels.Width), Maths.RoundToInt(pixels.Height));
        Player!.ExpectSize(size);

        using var filter = Paints.Tint(tint);
        var paint = Paints.Fill(tint);
        paint.ColorFilter = filter;
        canvas.DrawImage(picture, box, picture!.Info.Size == size ? SKSamplingOptions.Default : Smooth, paint);
    }
}
