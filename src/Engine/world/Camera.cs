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

    private void Draw(SKCanvas canvas)
    {
        var visuals = Stage.FindAll<Visual>().FindAll(visual => visual.IsRunning && visual.Color.A > 0);
        var view = new WorldView(this, canvas) { Visuals = visuals };
        var ordered = visuals.OrderBy(visual => visual.Order).ThenByDescending(visual => view.DistanceOf(visual.Centre)).ToList();
        var hasBackdrop = visuals.Exists(visual => visual is Backdrop);

        // Still visuals beneath all others are in the backdrop's picture.
        var beneathAll = ordered.FindAll(visual => visual is not Backdrop).TakeWhile(visual => hasBackdrop && visual.IsStill).ToList();
        view.Still = beneathAll;
        if (!hasBackdrop)
            canvas.DrawColor(Background);
        else
            view.Hidden.AddRange(visuals.Where(visual => visual.Order > int.MinValue && !beneathAll.Contains(visual))
                .Select(visual => visual.Hiding(view)).OfType<SKPoint[]>());

        foreach (var visual in ordered)
        {
            if (visual.IsStill && beneathAll.Contains(visual))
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
}
