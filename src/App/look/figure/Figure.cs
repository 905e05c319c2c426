using SkiaSharp;

namespace Aldimor.Look;

/// <summary>Where the viewer stands. The side view looks at the figure's right side.</summary>
public enum FigureView { Side, ThreeQuarter, Front }

/// <summary>Where the strap with the sensor is worn.</summary>
public enum StrapSite { None, Chest, UpperArm, Wrist, Thigh, Shin, Foot }

/// <summary>What the figure exercises with. A sitting figure gets its chair and a lying one its mat without asking.</summary>
[Flags]
public enum Props
{
    None = 0,
    Chair = 1,
    SupportChair = 2,
    Mat = 4,
    Ball = 8,
    GymBall = 16,
    Cushion = 32,
    Step = 64,
    Band = 128,
    Dumbbell = 256,
    Stick = 512,
    Table = 1024,
    Pillow = 2048,
}

/// <summary>The one person in all of Tarvo's pictures: a jointed body, posed by angles and drawn flat from any side.</summary>
public sealed record Figure(BodyPose Pose, FigureView View = FigureView.Side, StrapSite Strap = StrapSite.None, Props Props = Props.None)
{
    /// <summary>The figure's standing height in metres, which is the unit of all its measures.</summary>
    public const float Height = 1.78f;

    /// <summary>Draws the picture flipped from left to right. <see cref="Showing"/> sets it for a picture of one side.</summary>
    public bool Flipped { get; init; }

    /// <summary>
    /// The figure as a picture of the patient's left or right side. Every picture of a side faces the patient as a mirror does: the
    /// limb to move is on the same side of the screen as on the patient's own body, so that copying it never takes the other limb.
    /// The figure wears the sensor and moves on its own right, which is how a mirror shows the patient's left; the right side is that
    /// picture flipped. A film or a picture made once of the right side is flipped to show the left.
    /// </summary>
    public Figure Showing(bool left) => this with { Flipped = !left };

    /// <summary>
    /// Draws the figure as large as fits, centred. Animations use the other overload, whose scale does not follow the pose.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect box)
    {
        SKRect extent = Extent();
        float scale = Math.Min(box.Width / extent.Width, box.Height / extent.Height);
        Draw(canvas, new SKPoint(box.MidX - extent.MidX * scale, box.MidY - extent.MidY * scale), scale);
    }

    /// <summary>Draws the figure on the point <paramref name="floor"/>.</summary>
    public void Draw(SKCanvas canvas, SKPoint floor, float pixelsPerMetre)
    {
        canvas.Save();
        canvas.Translate(floor);
        canvas.Scale(Flipped ? -pixelsPerMetre : pixelsPerMetre, pixelsPerMetre);
        using var pen = new FigurePen(canvas, View);
        var skeleton = new Skeleton(this);
        var props = new PropPainter(pen, skeleton, AllProps);
        props.PaintBehind();
        new BodyPainter(pen, skeleton, this).Paint(props.PaintBetweenLegs);
        props.PaintInFront();
        canvas.Restore();
    }

    /// <summary>The rectangle that the figure and its props cover, in metres from its point on the floor, y downwards.</summary>
    public SKRect Extent()
    {
        const float Flesh = 0.14f, UnderFloor = 0.07f;
        var skeleton = new Skeleton(this);
        SKPoint[] points = [.. skeleton.Joints.Concat(PropPainter.Corners(AllProps)).Select(point => FigurePen.Project(point, View))];
        (Vector3 shadow, float shadowReach) = PropPainter.ShadowOf(skeleton);
        float left = Math.Min(points.Min(point => point.X) - Flesh, FigurePen.Project(shadow, View).X - shadowReach);
        float right = Math.Max(points.Max(point => point.X) + Flesh, FigurePen.Project(shadow, View).X + shadowReach);
        float top = points.Min(point => point.Y) - Flesh;
        return Flipped ? new SKRect(-right, top, -left, UnderFloor) : new SKRect(left, top, right, UnderFloor);
    }

    internal Props AllProps => Props | Pose.Stance switch
    {
        Stance.Standing => Props.None,
        Stance.Sitting => Props.HasFlag(Props.GymBall) ? Props.None : Props.Chair,
        _ => Props.Mat,
    };
}
