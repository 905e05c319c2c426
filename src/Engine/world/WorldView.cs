using SkiaSharp;

namespace Tarvo.Engine.World;

/// <summary>One drawing of the world: the canvas, and how the camera maps onto it.</summary>
internal sealed class WorldView(Camera camera, SKCanvas canvas)
{
    /// <summary>How far behind itself a camera without perspective has its eye, for deciding which side of a thing it sees.</summary>
    private const float FarAway = 1e4f;

    public SKCanvas Canvas => canvas;

    /// <summary>What the visuals to come will paint over opaquely, in pixels: see <see cref="Visual.Hiding"/>.</summary>
    public List<SKPoint[]> Hidden { get; } = [];

    /// <summary>Every visual that this drawing shows, in no order.</summary>
    public IReadOnlyList<Visual> Visuals { get; init; } = [];

    /// <summary>The still visuals that the backdrop paints into its picture, in the order of their drawing.</summary>
    public IReadOnlyList<Visual> Still { get; set; } = [];

    public Matrix4x4 Projection { get; } = camera.Projection;

    public bool HasPerspective => camera.FieldOfView != null;

    public float Zoom { get; } = camera.Zoom;

    /// <summary>
    /// The canvas's pixels for each pixel of the display: less than 1 in a window smaller than the display, which draws the display
    /// scaled down.
    /// </summary>
    public float PixelScale { get; } = IsScaledDown(canvas.TotalMatrix) ? canvas.TotalMatrix.ScaleX : 1;

    /// <summary>How many of the canvas's pixels the display covers across and down.</summary>
    public SKSizeI DisplayPixels { get; } = IsScaledDown(canvas.TotalMatrix)
        ? new(Maths.RoundToInt(Display.Width * canvas.TotalMatrix.ScaleX), Maths.RoundToInt(Display.Height * canvas.TotalMatrix.ScaleY))
        : new(Display.Width, Display.Height);

    public Quaternion Rotation { get; } = camera.Transform.Rotation;

    public Vector3 Eye { get; } = camera.Transform.Position - (camera.FieldOfView == null ? camera.Transform.Forward * FarAway : default);

    /// <summary>The same drawing on another canvas.</summary>
    public WorldView On(SKCanvas other) => new(camera, other) { Visuals = Visuals, Still = Still };

    public static SKPoint Pixel(Vector4 projected) => new(projected.X / projected.W, projected.Y / projected.W);

    public Vector4 Project(Vector3 point) => Vector4.Transform(point, Projection);

    /// <summary>What things are sorted by, the greatest first.</summary>
    public float DistanceOf(Vector3 point) => HasPerspective ? Vector3.Distance(Eye, point) : Project(point).Z;

    /// <summary>Pixels for each unit at a point; 0 behind the camera.</summary>
    public float ScaleAt(Vector3 point) => Project(point) is { Z: >= Camera.Near } projected ? Zoom / projected.W : 0;

    /// <summary>Makes the canvas draw on the x and y of a placement in the world.</summary>
    public void EnterPlane(Matrix4x4 placement)
    {
        var m = placement * Projection;
        if (m.M44 > Camera.Near)
            m *= 1 / m.M44;

        // Rounding leaves a trace of perspective or of a turn in a plane that faces the camera, which would put it on a far slower path.
        static float Clean(float term, float noise) => Math.Abs(term) < noise ? 0 : term;
        var last = Math.Abs(m.M44 - 1) < 1e-6f ? 1 : m.M44;
        canvas.Concat(new SKMatrix(
            m.M11, Clean(m.M21, 1e-2f), m.M41,
            Clean(m.M12, 1e-2f), m.M22, m.M42,
            Clean(m.M14, 1e-6f), Clean(m.M24, 1e-6f), last));
    }

    private static bool IsScaledDown(SKMatrix m) =>
        m is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0 and < 1, ScaleY: > 0 and < 1 };

    /// <summary>A placement at a point, turned to the camera.</summary>
    public Matrix4x4 Facing(Vector3 point, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(point);
}
