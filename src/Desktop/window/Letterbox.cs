namespace Tarvo.Desktop;

/// <summary>Where the canvas lies in a window: as large as fits, in the middle, on whole pixels.</summary>
internal readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        var scale = MathF.Min(window.X / Display.Width, window.Y / Display.Height);
        Size = Vector2.Max(Vector2.One, Vector2.Round(Canvas.Screen.Size * scale));
        TopLeft = Vector2.Round((window - Size) / 2);
    }

    public Vector2 TopLeft { get; }

    public Vector2 Size { get; }

    /// <summary>From a point of the window, y down, to a point of the canvas, y up.</summary>
    public Vector2 ToCanvas(Vector2 point)
    {
        var share = (point - TopLeft) / Size;
        return new Vector2(share.X, 1 - share.Y) * Canvas.Screen.Size;
    }
}
