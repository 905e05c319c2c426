/*
 * Paints the surroundings in three stages that Figure.Draw fits around the body: furniture and
 * floor first, a ball when BodyPainter calls back for it, and held things last. Each stage tests
 * the prop flags and places solids in metres, with X forwards, Y up and the floor at zero. The
 * static methods give measures without a pen, so that the picture's extent can be found before
 * drawing.
 */
using SkiaSharp;

namespace Aldimor.Look;

/// <summary>Paints the figure's shadow, its furniture and what it holds.</summary>
internal sealed class PropPainter(FigurePen pen, Skeleton body, Props props)
{
    private static readonly SKColor Wood = new(0xC0, 0x8F, 0x5C), DarkWood = new(0x92, 0x69, 0x42), Shadow = new(0, 0, 0, 60);
    private static readonly SKColor Foam = new(0x3C, 0x8F, 0x84), Rubber = new(0xF2, 0x8B, 0x5B), Shine = new(255, 255, 255, 70);
    private static readonly SKColor Linen = new(0x9F, 0xB4, 0xD4);

    /// <summary>
    /// GroundLevel reads the same mat and cushion heights that are painted, so changing one moves
    /// both. With both props the cushion's 0.08 counts alone, not the sum.
    /// </summary>
    private const float MatHeight = 0.035f, MatHalfLength = 1.08f, CushionHeight = 0.08f, StepHeight = 0.16f, TableHeight = 0.72f;
    private const float ChairHeight = 0.98f, ChairDepth = 0.42f, SeatedBack = -0.15f, SupportBack = 0.45f;

    /// <summary>The height of what the figure stands or lies on.</summary>
    public static float GroundLevel(Props props) => props.HasFlag(Props.Cushion) ? CushionHeight : props.HasFlag(Props.Mat) ? MatHeight : 0;

    /// <summary>Points that the furniture reaches.</summary>
    public static IEnumerable<Vector3> Corners(Props props)
    {
        if (props.HasFlag(Props.Mat))
            yield return new Vector3(-MatHalfLength, 0, 0);
        // One point serves for all of these, as the mat's 1.08 reaches beyond the 0.9 of the
        // others. The points lie on the floor, so they widen the extent without raising it.
        if (props.HasFlag(Props.Mat) || (props & (Props.SupportChair | Props.Table | Props.Step)) != 0)
            yield return new Vector3(props.HasFlag(Props.Mat) ? MatHalfLength : 0.9f, 0, 0);
        if ((props & (Props.Chair | Props.GymBall)) != 0)
            yield return new Vector3(-0.55f, 0, 0);
    }

    /// <summary>
    /// Figure.Extent uses this too, so a larger shadow also widens the picture. Seated, it runs
    /// from -0.35 to 0.75.
    /// </summary>
    public static (Vector3 Centre, float HalfWidth) ShadowOf(Skeleton body) =>
        body.IsSeated ? (new Vector3(0.2f, 0, 0), 0.55f) : (new Vector3(0.04f, 0, 0), 0.36f);

    public void PaintBehind()
    {
        (Vector3 centre, float halfWidth) = ShadowOf(body);
        if (props.HasFlag(Props.Mat))
            Block(Foam, -MatHalfLength, MatHalfLength, 0.3f, MatHeight);
        else
            pen.Oval(centre, halfWidth, 0.04f, Shadow);

        // Behind a standing figure the chair moves back by a thigh's length.
        if (props.HasFlag(Props.Chair))
            Chair(body.IsSeated ? SeatedBack : SeatedBack - Skeleton.Thigh);
        // Seen from the front, a chair ahead of the figure would overlap it, so it moves to the
        // side.
        if (props.HasFlag(Props.SupportChair))
            Chair(SupportBack, beside: SeenFromFront ? -0.66f : 0);
        if (props.HasFlag(Props.Table))
            Furniture(0.36f, 0.95f, -0.3f, 0.3f, TableHeight);
        if (props.HasFlag(Props.GymBall))
            Ball(new Vector3(-0.03f, 0.23f, 0), 0.24f);
        if (props.HasFlag(Props.Cushion))
            Block(Rubber, -0.18f, 0.28f, 0.26f, CushionHeight);
        // Only Z follows the head; X and Y are fixed, so a pose with a pillow must put its head
        // there.
        if (props.HasFlag(Props.Pillow))
            pen.Slab(0.04f, Linen, body.Head.Origin with { X = -0.88f, Y = 0.07f }, body.Head.Origin with { X = -0.64f, Y = 0.07f });
        if (props.HasFlag(Props.Step))
            Block(Foam, 0.3f, 0.7f, 0.35f, StepHeight);
    }

    public void PaintBetweenLegs()
    {
        if (props.HasFlag(Props.Ball))
            Ball((body.LeftLeg.Lower.At(0.03f, 0.03f) + body.RightLeg.Lower.At(0.03f, 0.03f)) / 2, 0.11f);
    }

    public void PaintInFront()
    {
        // Held things hang from a point 6 cm past the wrist, and are painted after the body so
        // that it does not cover them.
        Bone hand = body.RightArm.End.Child(0, -0.06f);
        if (props.HasFlag(Props.Band))
            pen.Slab(0.014f, Rubber, body.RightLeg.End.At(0, 0.07f), body.LeftLeg.End.At(0, 0.07f));
        if (props.HasFlag(Props.Stick))
            pen.Slab(0.014f, Wood, hand.At(0, 0, 0.25f), body.LeftArm.End.At(0, -0.06f, -0.25f));
        if (props.HasFlag(Props.Dumbbell))
        {
            pen.Slab(0.012f, Rubber, hand.At(-0.08f, 0), hand.At(0.08f, 0));
            foreach (float end in new[] { -0.08f, 0.08f })
                pen.Slab(0.026f, Rubber, hand.At(end, -0.022f), hand.At(end, 0.022f));
        }
    }

    /// <summary>
    /// The forward axis gives 0.21 from the side, 0.71 at three quarters and 1 from the front,
    /// which alone passes.
    /// </summary>
    private bool SeenFromFront => pen.Depth(Vector3.UnitX) > 0.9f;

    private void Ball(Vector3 centre, float radius)
    {
        pen.Ball(centre, radius, Rubber);
        // The offset scales with the radius and ends at about 0.78 of it, so the shine stays
        // inside a ball of any size.
        pen.Ball(centre + new Vector3(0.35f, 0.4f, 0) * radius, radius / 4, Shine);
    }

    private void Block(SKColor color, float back, float front, float halfWidth, float height)
    {
        // The slab grows by this radius, so its corners are set in by as much and the height comes
        // out exact: a step of 0.16 has corners at 0.035 and 0.125.
        float radius = Math.Min(height / 2, 0.035f);
        pen.Slab(radius, color,
            new(back, radius, halfWidth), new(front, radius, -halfWidth), new(front, height - radius, -halfWidth),
                new(back, height - radius, halfWidth));
    }

    private void Chair(float back, float beside = 0)
    {
        const float HalfWidth = 0.21f, Rake = 0.05f;
        float left = beside - HalfWidth, right = beside + HalfWidth;
        // The left side is the far one from the side, so it is darker and comes first. Comparing
        // floats is exact here, as side is a copy of left or right.
        foreach (float side in new[] { left, right })
            pen.Slab(0.018f, side == left ? DarkWood : Wood, new(back, Skeleton.SeatHeight, side), new(back - Rake, ChairHeight, side));
        pen.Slab(0.022f, Wood,
            new(back - Rake, ChairHeight, left), new(back - Rake, ChairHeight, right),
            new(back - Rake / 2, 0.76f, right), new(back - Rake / 2, 0.76f, left));
        Furniture(back, back + ChairDepth, left, right, Skeleton.SeatHeight);
    }

    private void Furniture(float back, float front, float left, float right, float height)
    {
        const float Radius = 0.022f;
        foreach (float side in new[] { left, right })
        {
            foreach (float x in new[] { back, front })
                pen.Slab(0.018f, side == left ? DarkWood : Wood, new(x, 0.015f, side), new(x, height - Radius, side));
        }

        // Opposite corners span the top's outline from each view, as in Block, and the radius
        // brings its surface up to the full height.
        pen.Slab(Radius, Wood, new(back, height - Radius, right), new(front + 0.02f, height - Radius, left));
    }
}
