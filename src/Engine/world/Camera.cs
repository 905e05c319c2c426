using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>Shows the world, under every canvas. It looks along its object's z axis; of several, the one enabled last counts.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Nothing nearer than this many units is drawn.</summary>
    internal const float Near = 0.05f;

    private static readonly Vector2 Middle = new Vector2(Display.Width, Display.Height) / 2;
    private static readonly List<Camera> Running = [];
    private static readonly ProcessState Statics = new(Running.Clear);

    static Camera()
    {
        Renderer.Beneath += canvas => Main?.Draw(canvas);
        Renderer.BeneathFillsDisplay = () => Main != null;
    }

    public static Camera? Main => Running.LastOrDefault();

    /// <summary>Half the height of a view without perspective, in units: 5 shows 16 by 10.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The vertical angle of a view in perspective, in degrees; null for none.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>What shows where there is no <see cref="Backdrop"/>. Either fills the whole display.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Pixels for each unit; in perspective, at a distance of 1.</summary>
    internal float Zoom => Middle.Y / (FieldOfView is { } angle ? MathF.Tan(angle / 2 * Maths.DegreesToRadians) : HalfHeight);

    /// <summary>From the world to pixels, y down, which are still to be divided by W. Z is the depth.</summary>
    internal Matrix4x4 Projection
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            var (zoom, x, y) = (Zoom, Middle.X, Middle.Y);
            return view * (FieldOfView == null
                ? new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, 0, 0, 1, 0, x, y, 0, 1)
                : new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, x, y, 1, 1, 0, 0, 0, 0));
        }
    }

    /// <summary>Where a point of the world appears, in canvas units from the middle of the display, y up.</summary>
    public Vector2 ToCanvas(Vector3 point)
    {
        var pixel = Vector4.Transform(point, Projection);
        return new Vector2(pixel.X / pixel.W - Middle.X, Middle.Y - pixel.Y / pixel.W);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        Art.ReleaseBitmaps();
        Display.Invalidate();
    }

    // Something moves in almost every frame of a game, so visuals do not report their changes one by one.
    protected override void OnUpdate()
    {
        if (Time.Delta > 0)
            Display.Invalidate();
    }

    /// <summary>Far before near within one order, and otherwise as they stand in the tree.</summary>
    private static readonly Comparison<(Visual Visual, float Distance, int Index)> DrawnBefore = (a, b) =>
        a.Visual.Order != b.Visual.Order ? a.Visual.Order.CompareTo(b.Visual.Order)
        : b.Distance.CompareTo(a.Distance) is var nearer and not 0 ? nearer
        : a.Index.CompareTo(b.Index);

    // Kept from one picture to the next, so that putting the visuals in order makes no garbage.
    private readonly List<(Visual Visual, float Distance, int Index)> sorting = [];
    private readonly List<Visual> ordered = [], still = [];

    private void Draw(SKCanvas canvas)
    {
        var visuals = Stage.FindAll<Visual>();
        visuals.RemoveAll(static visual => !(visual.IsRunning && visual.Color.A > 0));
        var view = new WorldView(this, canvas) { Visuals = visuals };
        Order(visuals, view);

        // Still visuals beneath all others are in the backdrop's picture.
        still.Clear();
        var hasBackdrop = visuals.Exists(static visual => visual is Backdrop);
        foreach (var visual in ordered)
        {
            if (visual is Backdrop)
                continue;
            if (!hasBackdrop || !visual.IsStill)
                break;
            still.Add(visual);
        }

        view.Still = still;
        if (!hasBackdrop)
            canvas.DrawColor(Background);
        else
        {
            foreach (var visual in visuals)
            {
                if (visual.Order > int.MinValue && !still.Contains(visual) && visual.Hiding(view) is { } hiding)
                    view.Hidden.Add(hiding);
            }
        }

        foreach (var visual in ordered)
        {
            if (visual.IsStill && still.Contains(visual))
                continue;

            // Caught here rather than guarded, so that no message and no closure is made for every visual in every picture.
            var saved = canvas.Save();
            try
            {
                visual.Draw(view);
            }
            catch (Exception exception)
            {
                Log.Uncaught(exception, $"Drawing a {visual.GetType().Name}");
            }

            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Puts the visuals in <see cref="ordered"/> in the order of their drawing, each distance worked out once.</summary>
    private void Order(List<Visual> visuals, WorldView view)
    {
        sorting.Clear();
        for (var index = 0; index < visuals.Count; index++)
            sorting.Add((visuals[index], view.DistanceOf(visuals[index].Centre), index));
        sorting.Sort(DrawnBefore);
        ordered.Clear();
        foreach (var (visual, _, _) in sorting)
            ordered.Add(visual);
    }
}
