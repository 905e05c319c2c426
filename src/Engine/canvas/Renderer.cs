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

    private static readonly Color Ground = Color.Hex("#15181B");

    // The background is put back without asking for a picture: what changed is put back by its own reset, which may come later.
    private static readonly ProcessState Statics = new(() =>
    {
        (BeneathFillsDisplay, background) = (null, Ground);
        (drawnBefore, drawnNow, drawings, lastDrawing) = ([], [], 0, default);
    });

    private static Color background = Ground;

    public static Color Background
    {
        get => background;
        set
        {
            if (background != value)
                Display.Invalidate();
            background = value;
        }
    }

    /// <summary>How far, in pixels, antialiasing takes a graphic's edges beyond the shape that it paints.</summary>
    private const int EdgePixels = 2;

    /// <summary>The parts of the last drawing, each of which notes where it was drawn.</summary>
    private static List<IDrawnPart> drawnBefore = [], drawnNow = [];

    private static int drawings;

    /// <summary>What the last drawing was made for, and at which scale, when it was made by <see cref="DrawChanges"/>.</summary>
    private static (object? Target, SKMatrix Scale) lastDrawing;

    /// <summary>
    /// Draws into the rectangle from (0, 0) to the display's size, under the transform and the clip that the canvas has. What
    /// <see cref="DrawChanges"/> keeps of its last drawing stays as it was, so a picture taken between two of its drawings hides nothing
    /// from the second.
    /// </summary>
    public static void Draw(SKCanvas canvas)
    {
        LayoutQueue.Settle();
        var device = Device(canvas.TotalMatrix);
        var covers = new Covers();
        new Pass(null, device, covers).DrawCanvases();
        Paint(canvas, device, covers);
    }

    /// <summary>
    /// Draws the display scaled to pixels of the given size, which hold the last drawing made by this call for the same target at the
    /// same size, unless <paramref name="holdsLast"/> says otherwise. Then it redraws only the rectangle around what changed since:
    /// where each changed graphic was and where it is. A change of the whole, or a drawing between for another target or at another
    /// size, has it draw everything.
    /// </summary>
    /// <param name="open">Gives the canvas over the pixels, with (0, 0) at their top left corner, for the rectangle to be drawn.</param>
    /// <returns>The rectangle drawn, in the pixels; empty when nothing changed.</returns>
    public static SKRectI DrawChanges(object target, bool holdsLast, SKSizeI size, Func<SKRectI, SKCanvas> open)
    {
        LayoutQueue.Settle();
        var scale = SKMatrix.CreateScale((float)size.Width / Display.Width, (float)size.Height / Display.Height);
        var follows = holdsLast && lastDrawing.Target == target && lastDrawing.Scale == scale;
        var frame = Prepare(scale);
        lastDrawing = (target, scale);
        var whole = SKRectI.Create(size);
        var area = follows && !frame.Everything ? SKRectI.Intersect(frame.Changed, whole) : whole;
        if (area.IsEmpty)
            return SKRectI.Empty;

        var canvas = open(area);
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.SetMatrix(scale);
        Paint(canvas, frame.Device, frame.Covers);
        canvas.RestoreToCount(depth);
        return area;
    }

    /// <summary>
    /// Settles where everything lies for a drawing under the canvas's matrix: what the opaque images cover, where each graphic is drawn,
    /// and the pixels that changed since the last drawing.
    /// </summary>
    private static (Matrix3x2 Device, Covers Covers, bool Everything, SKRectI Changed) Prepare(SKMatrix total)
    {
        var device = Device(total);
        var (everything, changed) = ChangedRegion.Take();
        var covers = new Covers();
        var pass = new Pass(null, device, covers) { Changes = new Changes(changed, ++drawings, drawnNow) };
        pass.DrawCanvases();

        var region = pass.Changes.Region;
        foreach (var gone in drawnBefore)
        {
            if (gone.Drawn.Drawing != drawings)
                Changes.Join(ref region, gone.Drawn.Pixels);
        }
        (drawnBefore, drawnNow) = (drawnNow, drawnBefore);
        drawnNow.Clear();
        changed.Clear();
        return (device, covers, everything, region);
    }

    private static Matrix3x2 Device(SKMatrix total) =>
        ScreenToPixels * new Matrix3x2(total.ScaleX, total.SkewY, total.SkewX, total.ScaleY, total.TransX, total.TransY);

    private static void Paint(SKCanvas canvas, Matrix3x2 device, Covers covers)
    {
        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(Display.Width, Display.Height));
        var pass = new Pass(canvas, device, covers);

        var beneath = canvas.Save();
        pass.Occlude(Pass.Below);
        if (BeneathFillsDisplay?.Invoke() != true)
            canvas.Clear(Background);
        foreach (var painter in Delegate.EnumerateInvocationList(Beneath))
        {
            var saved = canvas.Save();
            Log.Guard("Drawing beneath the canvases", () => painter(canvas));
            canvas.RestoreToCount(saved);
        }
        canvas.RestoreToCount(beneath);

        pass.DrawCanvases();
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

    /// <summary>
    /// Walks the canvases in the order of their drawing. Without a canvas it only notes the opaque rectangles, so that what lies
    /// wholly beneath one is not painted only to be painted over.
    /// </summary>
    private sealed class Pass(SKCanvas? canvas, Matrix3x2 device, Covers covers)
    {
        /// <summary>The place in the order of what is drawn before every graphic.</summary>
        public const int Below = -1;

        private int drawn;

        /// <summary>In the pass that only measures, where it gathers what changed.</summary>
        public Changes? Changes { get; init; }

        public void DrawCanvases()
        {
            foreach (var root in Canvas.Showing)
                Draw(root.Object, root.Object.ScreenMatrix, 1, Canvas.Screen, rectangularClip: true, changed: false);
        }

        /// <summary>Leaves out of the canvas's clip, up to its next restore, what the opaque graphics after this place paint over.</summary>
        public void Occlude(int place, SKRect? reach = null)
        {
            if (canvas == null || !covers.Any(place, reach))
                return;
            var matrix = canvas.TotalMatrix;
            canvas.ResetMatrix();
            covers.Clip(canvas, place, reach);
            canvas.SetMatrix(matrix);
        }

        private void Draw(SceneObject node, Matrix3x2 matrix, float alpha, Rect clip, bool rectangularClip, bool changed)
        {
            changed = changed || Changes?.Objects.Contains(node) == true;
            var control = node.Running<Control>();
            alpha *= (node.Running<CanvasGroup>()?.Alpha ?? 1) * (control?.StateColor.A ?? 1);
            if (alpha < FaintestAlpha)
                return;

            var rect = node.Transform.Rect;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Graphic { IsRunning: true } graphic)
                    DrawGraphic(graphic, matrix, alpha, clip, rectangularClip, changed);
            }

            if (node.Running<Mask>() is { } mask)
            {
                var inside = clip.Intersect(OnScreen.Bounds(rect, matrix));
                // A rounded or turned mask clips more than the rectangle around it, which is all that a cover is measured against.
                var rectangular = rectangularClip && IsUpright(Place(rect, matrix)) && mask.Object.Get<Image>()?.CornerRadius is null or <= 0;
                if (canvas == null)
                {
                    var joined = Changes?.Joined;
                    DrawChildren(node, matrix, alpha, inside, rectangular, changed);
                    // What the overlay shows, such as a scroll bar, follows what lies beneath it.
                    if (Changes != null && mask.Overlay != null)
                    {
                        var reach = mask.OverlayReach(SKRect.Create(rect.Width, rect.Height));
                        Changes.Note(mask, reach, Place(rect, matrix), changed || Changes.Joined != joined);
                    }
                    return;
                }
                canvas.Save();
                mask.Clip(canvas, Enter(rect, matrix));
                DrawChildren(node, matrix, alpha, inside, rectangular, changed);
                mask.Overlay?.Invoke(canvas, Enter(rect, matrix), alpha);
                canvas.Restore();
            }
            else
            {
                DrawChildren(node, matrix, alpha, clip, rectangularClip, changed);
            }

            if (canvas != null && control is { ShowsFocus: true })
                control.DrawFocusRing(canvas, Enter(rect, matrix), alpha);
        }

        private void DrawChildren(SceneObject node, Matrix3x2 matrix, float alpha, Rect clip, bool rectangularClip, bool changed)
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
                    Draw(child, childMatrix, alpha, clip, rectangularClip, changed);
            }
        }

        private void DrawGraphic(Graphic graphic, Matrix3x2 matrix, float alpha, Rect clip, bool rectangularClip, bool changed)
        {
            var fade = graphic.StateTint.WithAlpha(alpha * graphic.Alpha);
            if (fade.A < FaintestAlpha)
                return;
            var place = drawn++;
            if (canvas == null)
            {
                var rect = graphic.Transform.Rect;
                var at = Place(rect, matrix);
                try
                {
                    if (rectangularClip && graphic is Image image)
                        covers.Note(image, at, rect.Size, fade, Pixels(clip), place);
                }
                catch (Exception)
                {
                    // It counts as hiding nothing; drawing it will fail the same way, and that is logged.
                }
                if (Changes != null)
                    Changes.Note(graphic, ReachOf(graphic, rect.Size), at, changed);
                return;
            }

            var depth = canvas.Save();
            try
            {
                var box = Enter(graphic.Transform.Rect, matrix);
                Occlude(place, canvas.TotalMatrix.MapRect(box));
                graphic.Render(canvas, box, fade);
            }
            catch (Exception exception)
            {
                Log.Uncaught(exception, $"Drawing {graphic}");
            }
            canvas.RestoreToCount(depth);
        }

        /// <summary>Where the graphic may paint in its box, or null for anywhere when it cannot tell.</summary>
        private static SKRect? ReachOf(Graphic graphic, Vector2 size)
        {
            try
            {
                return graphic.Reach(SKRect.Create(size.X, size.Y));
            }
            catch (Exception)
            {
                // Drawing it fails the same way, and that is logged.
                return null;
            }
        }

        private SKRect Pixels(Rect screen)
        {
            var (a, b) = (Vector2.Transform(screen.Min, device), Vector2.Transform(screen.Max, device));
            return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        /// <summary>
        /// Puts the canvas's origin at the rectangle's top left corner, y down, and returns the rectangle as seen from there.
        /// </summary>
        private SKRect Enter(Rect rect, Matrix3x2 matrix)
        {
            canvas!.SetMatrix(Place(rect, matrix));
            return SKRect.Create(rect.Width, rect.Height);
        }

        private SKMatrix Place(Rect rect, Matrix3x2 matrix)
        {
            var m = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Y + rect.Height) * matrix * device;
            return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        }
    }

    /// <summary>Where each part of a drawing lies, and the pixels that changed since the drawing before.</summary>
    private sealed class Changes(HashSet<SceneObject> objects, int drawing, List<IDrawnPart> drawn)
    {
        public HashSet<SceneObject> Objects => objects;

        public SKRectI Region => region;

        /// <summary>How many parts so far joined the region.</summary>
        public int Joined { get; private set; }

        private static readonly SKRectI Anywhere = new(-(1 << 24), -(1 << 24), 1 << 24, 1 << 24);

        private SKRectI region;

        /// <summary>Notes where the part is drawn, and joins to the region where it was and is if it changed or moved.</summary>
        /// <param name="reach">Where it may paint, in the space that <paramref name="at"/> takes to pixels; null for anywhere.</param>
        public void Note(IDrawnPart part, SKRect? reach, SKMatrix at, bool changed)
        {
            var pixels = reach is { } box ? Outside(at.MapRect(box)) : Anywhere;
            var before = part.Drawn;
            var shownBefore = before.Drawing == drawing - 1;
            if (changed || !shownBefore || before.Pixels != pixels)
            {
                if (shownBefore)
                    Join(ref region, before.Pixels);
                Join(ref region, pixels);
                Joined++;
            }
            part.Drawn = (pixels, drawing);
            drawn.Add(part);
        }

        /// <summary>The whole pixels that a drawing in the rectangle may touch, out to anything that is not a number.</summary>
        private static SKRectI Outside(SKRect reach)
        {
            var farthest = MathF.Max(MathF.Max(MathF.Abs(reach.Left), MathF.Abs(reach.Top)),
                MathF.Max(MathF.Abs(reach.Right), MathF.Abs(reach.Bottom)));
            if (!(farthest < Anywhere.Right))
                return Anywhere;
            return new SKRectI((int)MathF.Floor(reach.Left) - EdgePixels, (int)MathF.Floor(reach.Top) - EdgePixels,
                (int)MathF.Ceiling(reach.Right) + EdgePixels, (int)MathF.Ceiling(reach.Bottom) + EdgePixels);
        }

        public static void Join(ref SKRectI region, SKRectI more)
        {
            if (more.IsEmpty)
                return;
            region = region.IsEmpty ? more : SKRectI.Union(region, more);
        }
    }

    internal static bool IsUpright(SKMatrix matrix) => matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
}
