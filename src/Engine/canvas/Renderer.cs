using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Draws the stage: the background, what lies beneath, then each canvas, an object before its children.</summary>
public static class Renderer
{
    /// <summary>How far, in pixels, a row's drawing may reach beyond its rectangle before it is culled too early.</summary>
    private const float CullMargin = 100;

    private const float FaintestAlpha = 1f / 255;

    private static readonly Matrix3x2 ScreenToPixels = new(1, 0, 0, -1, 0, Display.Height);

    /// <summary>Raised to draw beneath every canvas, in pixels from the top left corner of the screen.</summary>
    public static event Action<SKCanvas>? Beneath;

    /// <summary>Set by what draws beneath, to say when it paints every pixel, which spares painting the background first.</summary>
    public static Func<bool>? BeneathFillsDisplay { get; set; }

    public static Color Background
    {
        get;
        set
        {
            if (field != value)
                Display.Invalidate();
            field = value;
        }
    } = Color.Hex("#15181B");

    /// <summary>Draws into the rectangle from (0, 0) to the display's size, under the transform and the clip that the canvas has.</summary>
    public static void Draw(SKCanvas canvas)
    {
        LayoutQueue.Settle();
        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(Display.Width, Display.Height));
        if (BeneathFillsDisplay?.Invoke() != true)
            canvas.Clear(Background);
        foreach (var painter in Delegate.EnumerateInvocationList(Beneath))
        {
            var saved = canvas.Save();
            Log.Guard("Drawing beneath the canvases", () => painter(canvas));
            canvas.RestoreToCount(saved);
        }

        var total = canvas.TotalMatrix;
        var device = ScreenToPixels * new Matrix3x2(total.ScaleX, total.SkewY, total.SkewX, total.ScaleY, total.TransX, total.TransY);
        foreach (var root in Canvas.Showing)
            new Pass(canvas, device).Draw(root.Object, root.Object.ScreenMatrix, 1, Canvas.Screen);
        canvas.RestoreToCount(depth);
    }

    /// <summary>A picture of the stage, for the caller to dispose.</summary>
    public static SKImage Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>The objects of the canvases that are not faded out, in the order of their drawing.</summary>
    public static List<SceneObject> ShownObjects()
    {
        LayoutQueue.Settle();
        return [.. Canvas.Showing.SelectMany(canvas => canvas.Object.SelfAndDescendants()
            .Where(member => member.GetInParents<Canvas>() == canvas && member.Opacity >= FaintestAlpha))];
    }

    private readonly struct Pass(SKCanvas canvas, Matrix3x2 device)
    {
        public void Draw(SceneObject node, Matrix3x2 matrix, float alpha, Rect clip)
        {
            var control = node.Running<Control>();
            alpha *= (node.Running<CanvasGroup>()?.Alpha ?? 1) * (control?.StateColor.A ?? 1);
            if (alpha < FaintestAlpha)
                return;

            var rect = node.Transform.Rect;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Graphic { IsRunning: true } graphic)
                    DrawGraphic(graphic, matrix, alpha);
            }

            if (node.Running<Mask>() is { } mask)
            {
                canvas.Save();
                mask.Clip(canvas, Enter(rect, matrix));
                DrawChildren(node, matrix, alpha, clip.Intersect(OnScreen.Bounds(rect, matrix)));
                mask.Overlay?.Invoke(canvas, Enter(rect, matrix), alpha);
                canvas.Restore();
            }
            else
            {
                DrawChildren(node, matrix, alpha, clip);
            }

            if (control is { ShowsFocus: true })
                control.DrawFocusRing(canvas, Enter(rect, matrix), alpha);
        }

        private void DrawChildren(SceneObject node, Matrix3x2 matrix, float alpha, Rect clip)
        {
            // Only under a layout does a child's rectangle tell where all of it lies.
            var culls = node.Running<Layout>() != null;
            for (var i = 0; i < node.Children.Count; i++)
            {
                var child = node.Children[i];
                if (!child.IsActive || child.Get<Canvas>() != null)
                    continue;
                var childMatrix = child.FlatMatrix * matrix;
                if (!culls || OnScreen.Bounds(child.Transform.Rect, childMatrix).Inflate(CullMargin).Overlaps(clip)
                    || !Layout.Manages(child))
                    Draw(child, childMatrix, alpha, clip);
            }
        }

        private void DrawGraphic(Graphic graphic, Matrix3x2 matrix, float alpha)
        {
            var fade = graphic.StateTint.WithAlpha(alpha * graphic.Alpha);
            if (fade.A < FaintestAlpha)
                return;
            var depth = canvas.Save();
            try
            {
                graphic.Render(canvas, Enter(graphic.Transform.Rect, matrix), fade);
            }
            catch (Exception exception)
            {
                Log.Uncaught(exception, $"Drawing {graphic}");
            }
            canvas.RestoreToCount(depth);
        }

        /// <summary>
        /// Puts the canvas's origin at the rectangle's top left corner, y down, and returns the rectangle as seen from there.
        /// </summary>
        private SKRect Enter(Rect rect, Matrix3x2 matrix)
        {
            var m = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Y + rect.Height) * matrix * device;
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            return SKRect.Create(rect.Width, rect.Height);
        }
    }
}
