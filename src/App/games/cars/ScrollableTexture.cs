using SkiaSharp;

namespace Aldimor.MobileApplication.SmartObject.GameActors;

/// <summary>A strip of ground that runs from its object to the horizon, and whose pattern slides towards the viewer.</summary>
public sealed class ScrollableTexture : Behaviour
{
    /// <summary>Along the strip: where it starts, behind its object, and where it ends.</summary>
    public const float NearEnd = -5, FarEnd = 400;

    /// <summary>The length of one repeat of the pattern.</summary>
    public const float UnitsPerTexture = 1.875f;
    private const float RepeatLength = 2 * UnitsPerTexture;

    /// <summary>Beyond them the pattern would only shimmer.</summary>
    private const int Repeats = 18;

    /// <summary>Paints what does not move, with y along the strip.</summary>
    public Action<SKCanvas>? paintGround;

    /// <summary>Where the ground is drawn, when it is to lie still beneath everything that moves; otherwise with the pattern.</summary>
    public int? stillGroundOrder;

    /// <summary>Paints the pattern once from each of these y, with y along the strip: best all of one colour in one call.</summary>
    public required Action<SKCanvas, IReadOnlyList<float>> paintMarks;

    /// <summary>Textures a second.</summary>
    public float scrollSpeed;
    public int Order;

    private readonly float[] starts = new float[Repeats];
    private float offset;

    protected override void OnCreate()
    {
        Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        if (paintGround != null && stillGroundOrder is { } under)
            Object.Add(new WorldShape(paintGround) { Order = under, IsStill = true });
        Object.Add(new WorldShape(Paint) { Order = Order });
    }

    protected override void OnUpdate() => offset = Maths.Repeat(offset - scrollSpeed * UnitsPerTexture * Time.Delta, RepeatLength);

    private void Paint(SKCanvas canvas)
    {
        if (stillGroundOrder == null)
            paintGround?.Invoke(canvas);
        for (var repeat = 0; repeat < Repeats; repeat++)
            starts[repeat] = NearEnd + offset + repeat * RepeatLength;
        paintMarks(canvas, starts);
    }
}
