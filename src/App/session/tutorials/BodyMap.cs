using SkiaSharp;
using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>
/// A part of the standing figure with a strip for every strap. Like every picture of a side (<see cref="Figure.Showing"/>), it faces
/// the patient as a mirror does: what is on the left of the picture is the patient's left.
/// </summary>
/// <param name="View">The part that is shown, in metres from the point between the feet, y downwards.</param>
internal sealed record BodyMap(SKRect View)
{
    private const float UnitsPerMetre = 400;
    private const float HighlightRadius = 0.125f;

    /// <summary>The side of the sensor's face, in metres.</summary>
    private const float SensorSide = 0.064f;
    private const float PulseSeconds = 1.4f;
    private const float PulseGrowth = 0.12f;

    /// <summary>The arrow of a move and the dark edge that sets it off from the clothes beneath, in metres.</summary>
    private const float ArrowWidth = 0.05f, ArrowEdge = 0.014f, HeadLength = 0.15f, HeadHalfWidth = 0.1f;

    /// <summary>How high the arrow arches over the two places, as a share of the way between its ends, and at most, in metres.</summary>
    private const float ArchShare = 0.9f, HighestArch = 0.5f;

    /// <summary>The broken ring where the sensor was: the width of its line in metres, and of each dash and gap in degrees.</summary>
    private const float LeftRingWidth = 0.02f, DashDegrees = 20;

    private static readonly Figure Body =
        new(BodyPose.Standing with { Arms = new(Bend: 4, Abduction: 24), Legs = new(Abduction: 7) }, FigureView.Front);

    private static readonly Skeleton Bones = new(Body);

    public static BodyMap Whole { get; } = new(new SKRect(-0.62f, -1.86f, 0.62f, 0.14f));

    public static BodyMap RightArm { get; } = new(new SKRect(-0.42f, -1.84f, 0.66f, -0.72f));

    public static BodyMap LeftArm { get; } = new(new SKRect(-0.66f, -1.84f, 0.42f, -0.72f));

    /// <summary>
    /// The figure, and in the child "strips" the inactive strips. A strip's first child is the band with the ring that marks it: the
    /// patient has one sensor, so a strip without it is an empty place, one where the band goes for another exercise of the group.
    /// </summary>
    public SceneObject Build(string name, float height)
    {
        STRAP_STATE[] limbs = [STRAP_STATE.ARM, STRAP_STATE.WRIST, STRAP_STATE.THIGH, STRAP_STATE.TIBIA, STRAP_STATE.FOOT];
        var scale = height / View.Height;
        return new SceneObject(name,
                Kit.Picture("body", Sprite.Painted(View.Width * UnitsPerMetre, View.Height * UnitsPerMetre, PaintBody)).Fill(),
                Kit.Layer("strips", Strip(STRAP_STATE.TRUNK, left: false, scale))
                    .Containing(limbs.Select(strap => Strip(strap, left: true, scale)))
                    .Containing(limbs.Select(strap => Strip(strap, left: false, scale))))
            .Size(View.Width * scale, height);
    }

    /// <summary>
    /// The figure with the strap at its new place, a broken ring where it was, and an arrow that arches from the old place to the new.
    /// </summary>
    public SceneObject BuildMove(string name, float height, STRAP_STATE strap, bool toLeft)
    {
        var map = Build(name, height);
        map.Child("strips").Child(StrapTutorial.StripName(strap, toLeft)).SetActive(true);
        var move = Sprite.Painted(View.Width * UnitsPerMetre, View.Height * UnitsPerMetre, canvas =>
        {
            canvas.Scale(UnitsPerMetre);
            canvas.Translate(-View.Left, -View.Top);
            PaintMove(canvas, Project(SiteOf(strap, !toLeft).Place.Origin), Project(SiteOf(strap, toLeft).Place.Origin),
                arch: strap == STRAP_STATE.ARM ? 1 : -1);
        });
        return map.Containing(Kit.Picture("move", move).Fill());
    }

    /// <summary>
    /// Paints the move between two places, in metres, y downwards. The arrow leaves the old ring on its outer side and lands on the new
    /// one from above (<paramref name="arch"/> -1) or, on the arms, whose places lie beside the face, from below (1).
    /// </summary>
    private static void PaintMove(SKCanvas canvas, SKPoint from, SKPoint to, int arch)
    {
        var left = SKRect.Create(from.X - HighlightRadius, from.Y - HighlightRadius, 2 * HighlightRadius, 2 * HighlightRadius);
        for (var start = 0f; start < 360; start += 2 * DashDegrees)
            canvas.DrawArc(left, start, DashDegrees, false, Paints.Stroke(Colors.Quiet, LeftRingWidth));

        var (outward, onRing) = (MathF.Sign(from.X - to.X), HighlightRadius * MathF.Sqrt(0.5f));
        SKPoint tail = new(from.X + outward * onRing, from.Y + arch * onRing), tip = new(to.X - outward * onRing, to.Y + arch * onRing);
        var bend = new SKPoint((tail.X + tip.X) / 2, (tail.Y + tip.Y) / 2 + arch * MathF.Min(HighestArch, ArchShare * Distance(tail, tip)));
        var (towards, across) = Direction(bend, tip);
        var neck = tip - Times(towards, HeadLength);

        using var builder = new SKPathBuilder();
        builder.MoveTo(tail);
        builder.QuadTo(bend, neck);
        using var curve = builder.Detach();
        builder.MoveTo(tip);
        builder.LineTo(neck + Times(across, HeadHalfWidth));
        builder.LineTo(neck - Times(across, HeadHalfWidth));
        builder.Close();
        using var head = builder.Detach();
        canvas.DrawPath(curve, Paints.Stroke(Colors.Ground, ArrowWidth + 2 * ArrowEdge));
        canvas.DrawPath(head, Paints.Stroke(Colors.Ground, 2 * ArrowEdge));
        canvas.DrawPath(curve, Paints.Stroke(Colors.Accent, ArrowWidth));
        canvas.DrawPath(head, Paints.Fill(Colors.Accent));

        static float Distance(SKPoint a, SKPoint b) => (b - a).Length;
        static SKPoint Times(SKPoint vector, float factor) => new(vector.X * factor, vector.Y * factor);
        static (SKPoint Along, SKPoint Across) Direction(SKPoint a, SKPoint b)
        {
            var along = Times(b - a, 1 / Distance(a, b));
            return (along, new SKPoint(-along.Y, along.X));
        }
    }

    /// <summary>Where a strap lies on the screen's side of the figure, and its half width in metres.</summary>
    private static (Bone Place, float Radius) SiteOf(STRAP_STATE strap, bool left)
    {
        // The figure stands evenly, so the strap on its right limbs, flipped, lies where its left limbs are.
        var (arm, leg) = Body.Showing(left).Flipped ? (Bones.LeftArm, Bones.LeftLeg) : (Bones.RightArm, Bones.RightLeg);
        return strap switch
        {
            STRAP_STATE.ARM => (arm.Upper.Child(0, -0.2f), 0.048f),
            STRAP_STATE.WRIST => (arm.Lower.Child(0, -0.2f), 0.037f),
            STRAP_STATE.THIGH => (leg.Upper.Child(0, -0.27f), 0.076f),
            STRAP_STATE.TIBIA => (leg.Lower.Child(0, -0.22f), 0.056f),
            STRAP_STATE.FOOT => (leg.End.Child(0.08f, -0.035f), 0.052f),
            _ => (Bones.Chest.Child(0, -0.17f), 0.172f),
        };
    }

    private static Sprite StrapPicture(Bone place, float radius) =>
        Sprite.Painted(UnitsPerMetre, UnitsPerMetre, canvas =>
        {
            var along = Project(place.At(0, -1)) - Project(place.Origin);
            canvas.Translate(UnitsPerMetre / 2, UnitsPerMetre / 2);
            canvas.Scale(UnitsPerMetre / (2 * MathF.Max(radius, HighlightRadius)));
            canvas.RotateRadians(MathF.Atan2(-along.X, along.Y));
            SensorArt.Paint(canvas, SensorSide, radius);
        });

    private static SceneObject Highlight(float side)
    {
        var ring = new SceneObject("highlight")
            .With(new Image { BorderColor = Colors.Accent, BorderWidth = 5 }).Background(Colors.Accent.WithAlpha(0.22f), Image.Round)
            .Size(side).At(Anchor.Center);
        return ring.With(new Animator().State("Pulse", Pulse, PulseSeconds, loop: true));

        void Pulse(float progress) => ring.Transform.LocalScale = Vector3.One * (1 + PulseGrowth * MathF.Sin(progress * MathF.PI));
    }

    private static SKPoint Project(Vector3 point) => FigurePen.Project(point, Body.View);

    private SceneObject Strip(STRAP_STATE strap, bool left, float scale)
    {
        var (place, radius) = SiteOf(strap, left);
        var worn = Kit.Layer("worn", Highlight(2 * HighlightRadius * scale), Kit.Picture("strap", StrapPicture(place, radius)).Fill());
        var strip = new SceneObject(StrapTutorial.StripName(strap, left), worn);
        return Pin(strip.Size(2 * MathF.Max(radius, HighlightRadius) * scale), place).Inactive();
    }

    private SceneObject Pin(SceneObject piece, Bone place)
    {
        var point = Project(place.Origin);
        piece.At(Anchor.Center);
        piece.Transform.AnchorMin = piece.Transform.AnchorMax =
            new Vector2((point.X - View.Left) / View.Width, (View.Bottom - point.Y) / View.Height);
        return piece;
    }

    private void PaintBody(SKCanvas canvas) =>
        Body.Draw(canvas, new SKPoint(-View.Left * UnitsPerMetre, -View.Top * UnitsPerMetre), UnitsPerMetre);
}
