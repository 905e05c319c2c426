namespace Tarvo.Simulator;

/// <summary>
/// Keeps the simulator's hint in a corner where it covers no control and no words of the application: it tries the corners in turn and
/// takes the first that is free, or else the one where it covers least.
/// </summary>
internal sealed class HintPlacement : Behaviour
{
    private const int FramesBetweenLooks = 10;

    private static readonly Anchor[] Corners = [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft, Anchor.Bottom,
        Anchor.Top];

    private int framesLeft;
    private Anchor? placed;

    /// <summary>Each look puts the hint where what it sees asks for, which stays the same while nothing moves.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void PassedOver(long frames)
    {
        // The looks go on at the same frames as if these had run.
        framesLeft = (int)(((framesLeft - 1 - frames) % FramesBetweenLooks + FramesBetweenLooks) % FramesBetweenLooks) + 1;
    }

    protected override void OnLateUpdate()
    {
        if (--framesLeft > 0)
            return;
        framesLeft = FramesBetweenLooks;

        var size = Object.Transform.Rect.Size;
        var controls = Covered();
        // A tie goes to the corner tried first, so the hint stays where people expect it unless it is in the way.
        var best = Corners.MinBy(corner => CoveredArea(RectAt(corner, size), controls));
        if (best == placed)
            return;
        placed = best;
        Object.At(best, Sizes.TinyGap, Sizes.TinyGap);
    }

    /// <summary>Where the hint would lie, in screen points, when it is held to that point of the screen.</summary>
    internal static Rect RectAt(Anchor corner, Vector2 size)
    {
        var point = new Vector2((int)corner % 3, (int)corner / 3) / 2;
        var room = Canvas.Screen.Size - size - new Vector2(2 * Sizes.TinyGap);
        return new Rect(new Vector2(Sizes.TinyGap) + room * point, size);
    }

    private static float CoveredArea(Rect hint, List<Rect> controls)
    {
        var area = 0f;
        foreach (var control in controls)
        {
            var overlap = hint.Intersect(control);
            if (!overlap.IsEmpty)
                area += overlap.Width * overlap.Height;
        }
        return area;
    }

    private List<Rect> Covered()
    {
        var rects = new List<Rect>();
        foreach (var root in Stage.Roots)
        {
            if (root == Object.Root || !root.IsActive)
                continue;
            foreach (var control in root.GetAllInChildren<Control>())
            {
                // A disabled control is seen as well, and will be tapped once it is enabled.
                if (control.IsRunning && control.Object.Opacity > 0 && control.Object.VisibleRect is { IsEmpty: false } rect)
                    rects.Add(rect.Inflate(Sizes.TinyGap));
            }

            foreach (var text in root.GetAllInChildren<Text>())
            {
                if (text.Value != "" && text.Object.Opacity > 0 && text.InkRect.Intersect(text.Object.ClipRect) is { IsEmpty: false } ink)
                    rects.Add(ink.Inflate(Sizes.TinyGap));
            }
        }
        return rects;
    }
}
