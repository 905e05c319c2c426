using SkiaSharp;

namespace Aldimor.Connection;

/// <summary>The frames of the sensor icon's two animations.</summary>
internal static class SensorSprites
{
    private const float Side = 64, Middle = Side / 2, Glyph = 44, RingRadius = 30, RingWidth = 3.5f, ArcDegrees = 100;
    private const int SearchingFrames = 48, ConnectedFrames = 12;

    /// <summary>An arc runs once round the icon. The last frame has no arc, so an icon can rest on it.</summary>
    public static Sprite[] Searching() => Frames("loading", SearchingFrames, (canvas, progress) =>
    {
        DrawGlyph(canvas, Icons.Bluetooth, Colors.Quiet);
        var ring = SKRect.Create(Middle - RingRadius, Middle - RingRadius, 2 * RingRadius, 2 * RingRadius);
        if (progress < 1)
            canvas.DrawArc(ring, 360 * progress, ArcDegrees, useCenter: false, Paints.Stroke(Colors.Accent, RingWidth));
    });

    /// <summary>The link is off, and nothing is looking for it.</summary>
    public static Sprite Off() => Sprite.Painted(Side, Side, canvas => DrawGlyph(canvas, Icons.BluetoothOff, Colors.Quiet));

    /// <summary>The icon lights up inside a ring that fades.</summary>
    public static Sprite[] Connected() => Frames("connected", ConnectedFrames, (canvas, progress) =>
    {
        DrawGlyph(canvas, Icons.BluetoothConnect, Color.Lerp(Colors.Quiet, Colors.Accent, progress));
        canvas.DrawCircle(Middle, Middle, RingRadius, Paints.Stroke(Colors.Accent.WithAlpha(1 - progress), RingWidth));
    });

    private static Sprite[] Frames(string name, int count, Action<SKCanvas, float> paint) =>
    [
        .. Enumerable.Range(0, count).Select(index =>
        {
            var frame = Sprite.Painted(Side, Side, canvas => paint(canvas, index / (count - 1f)));
            frame.Name = $"{name}_{index}";
            return frame;
        }),
    ];

    private static void DrawGlyph(SKCanvas canvas, Icons icon, Color color) =>
        Sprites.Of(icon).Draw(canvas, SKRect.Create(Middle - Glyph / 2, Middle - Glyph / 2, Glyph, Glyph), color);
}
