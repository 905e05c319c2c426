/*
 * Draws one frame of an exercise from the number of turns or strides done so far, which drives
 * machine and body alike. A clip method paints the background, opens a Sketch in metres through
 * InStudio or At, and draws in order from back to front. Walking swings the limbs by sine and
 * cosine, while the pedal exercises place the pedals with OnCircle and let Reach work out the
 * joint angles that bring feet or hands to them. Whole numbers of turns give the same picture
 * again.
 */
using System.Numerics;
using static Tarvo.MediaMaker.Sketch;

namespace Tarvo.MediaMaker;

/// <summary>The figure at its aerobic exercises, after so many turns or strides. Places are in metres from its floor point.</summary>
internal static class Workouts
{
    /// <summary>
    /// Reach solves the joints for these bone lengths, so feet and hands meet their targets only if
    /// the figure is drawn with the same ones.
    /// </summary>
    private const float Thigh = 0.43f, Shin = 0.41f, UpperArm = 0.29f, Forearm = 0.25f, HipToShoulder = 0.47f, AnkleHeight = 0.085f;

    /// <summary>
    /// The ankle sits 0.1 above the pedal's centre: half the pedal's thickness, 0.015, plus the
    /// ankle's height of 0.085 over the sole.
    /// </summary>
    private static readonly Vector2 SeatedHip = new(0, 0.495f), AnkleOverPedal = new(-0.06f, 0.1f), WristBehindGrip = new(-0.06f, 0);

    public static void Treadmill(SKCanvas canvas, float strides)
    {
        const float Deck = 0.17f, Slat = 0.3f, SlatsPerStride = 4;
        using var pen = InStudio(canvas, Framing.Whole, shift: -0.1f);
        pen.Line(Steel, 0.06f, new(0.8f, 0.1f), new(0.66f, 1.2f), new(0.22f, 1.14f));
        pen.Line(Casing, 0.11f, new(0.6f, 1.22f), new(0.74f, 1.42f));
        pen.Line(Yellow, 0.025f, new(0.58f, 1.28f), new(0.66f, 1.4f));
        // Deck is the height of the belt's upper face, so the lift puts the feet on it.
        pen.Person(Walking(strides) with { Lift = Deck });
        pen.Box(Casing, new(0.05f, 0.07f), 1.72f, 0.16f, 0.07f);
        pen.Box(Dark, new(0, Deck - 0.025f), 1.54f, 0.05f, 0.025f);
        // The slats run backwards, four gaps of 0.3 or 1.2 metres a stride. The first starts
        // between -0.42 and -0.72, and the remainder takes it back by one gap, where the next slat
        // has just arrived.
        for (float x = -0.72f + Slat * (1 - strides * SlatsPerStride % 1); x < 0.74f; x += Slat)
            pen.Disc(Steel, new(x, Deck - 0.025f), 0.012f);
        // Drawn last, the housing hides the place near 0.74 where new slats appear.
        pen.Box(Yellow, new(0.79f, 0.13f), 0.28f, 0.2f, 0.07f);
    }

    public static void Bike(SKCanvas canvas, float turns)
    {
        const float Lean = 20, CrankLength = 0.14f;
        Vector2 hip = new(0, 0.98f), axle = new(0.22f, 0.3f), grip = new(0.6f, 1.16f), flywheel = new(0.58f, 0.32f);
        using var pen = InStudio(canvas, Framing.Whole, shift: -0.25f);
        pen.Line(Steel, 0.06f, new(-0.3f, 0.02f), new(0.86f, 0.02f));
        pen.Line(Steel, 0.06f, new(-0.18f, 0.02f), axle, new(-0.02f, 0.84f));
        pen.Line(Steel, 0.06f, new(0.76f, 0.02f), flywheel, new(0.66f, 1.1f), grip);
        pen.Box(Dark, new(-0.01f, 0.86f), 0.3f, 0.07f, 0.035f);
        Wheel(pen, flywheel, 0.24f, turns);
        pen.Line(Casing, 0.2f, axle, flywheel);

        // The far pedal is the near one mirrored through the axle, half a turn away.
        Vector2 near = OnCircle(axle, CrankLength, turns), far = 2 * axle - near;
        Crank(pen, axle, near, far);
        var pose = Pedalling(BodyPose.Standing, hip, near, far) with { TrunkBend = Lean, Arms = Arm(hip, Lean, grip) };
        // The hip stays put while the lower foot rises and falls, so the lift follows that foot's
        // sole. At 0 turns the lower pedal is at 0.16, which gives 0.16 + 0.1 - 0.085 = 0.175.
        pen.Person(pose with { Lift = Math.Min(near.Y, far.Y) + AnkleOverPedal.Y - AnkleHeight });
    }

    public static void FootPedal(SKCanvas canvas, float turns)
    {
        Vector2 axle = new(0.66f, 0.17f), near = OnCircle(axle, 0.09f, turns), far = 2 * axle - near;
        using var pen = InStudio(canvas, Framing.Seated, shift: -0.3f);
        pen.Line(Steel, 0.04f, new(0.42f, 0.01f), axle, new(0.9f, 0.01f));
        Wheel(pen, axle, 0.13f, turns);
        Crank(pen, axle, near, far);
        pen.Person(Pedalling(BodyPose.Sitting, SeatedHip, near, far));
    }

    public static void HandPedal(SKCanvas canvas, float turns)
    {
        const float Lean = 6, TableTop = 0.68f;
        Vector2 axle = new(0.47f, 0.88f), near = OnCircle(axle, 0.085f, turns), far = 2 * axle - near;
        using var pen = InStudio(canvas, Framing.Seated, shift: -0.3f);
        pen.Line(Casing, 0.045f, new(0.84f, 0.01f), new(0.84f, TableTop));
        pen.Line(Casing, 0.045f, new(0.26f, TableTop), new(0.95f, TableTop));
        pen.Line(Steel, 0.035f, new(0.33f, TableTop + 0.04f), axle, new(0.63f, TableTop + 0.04f));
        Wheel(pen, axle, 0.12f, turns);
        Crank(pen, axle, near, far);
        // The trunk must bend by the same lean that Arm uses to find the shoulder, or the hands
        // leave the pedals.
        pen.Person(BodyPose.Sitting with { TrunkBend = Lean, RightArm = Arm(SeatedHip, Lean, near), LeftArm = Arm(SeatedHip, Lean, far) });
    }

    /// <param name="loop">From 0 to 1 over the clip: each tree moves to the place of the one before it.</param>
    public static void Outdoor(SKCanvas canvas, float strides, float loop)
    {
        const float TreeSpacing = 2.2f;
        SKColor sky = new(0xA9, 0xD8, 0xF0), hill = new(0x8C, 0xC0, 0x8F), leaves = new(0x4E, 0x9A, 0x68), bark = new(0x7A, 0x5C, 0x44);
        canvas.Clear(sky);
        using var pen = At(canvas, Framing.Whole, shift: 0);
        pen.Disc(Yellow, new(1.4f, 1.8f), 0.2f);
        pen.Disc(hill, new(-1.3f, -2.2f), 3);
        pen.Disc(hill, new(1.7f, -2.4f), 3);
        for (int tree = -1; tree <= 2; tree++)
        {
            // At loop 0 the trees stand at -3.1, -0.9, 1.3 and 3.5, at loop 1 at -5.3, -3.1, -0.9
            // and 1.3. The frame shows about 2.06 metres to either side, so the trees that differ
            // are out of sight and the clip repeats without a jump.
            float x = (tree - loop) * TreeSpacing - 0.9f;
            pen.Line(bark, 0.09f, new(x, 0.2f), new(x, 1));
            pen.Disc(leaves, new(x, 1.3f), 0.32f);
            pen.Disc(leaves, new(x - 0.2f, 1.05f), 0.25f);
            pen.Disc(leaves, new(x + 0.2f, 1.05f), 0.25f);
        }

        // The path's upper edge is at 0.2, where the trunks end, so the figure at height 0 walks
        // in front of the trees.
        pen.Box(new SKColor(0xD9, 0xC7, 0xA3), new(0, -0.1f), 5, 0.6f, 0);
        pen.Person(Walking(strides));
    }

    public static void Monitored(SKCanvas canvas, float strides)
    {
        Vector2 screen = new(1.1f, 1.15f);
        using var pen = InStudio(canvas, Framing.Whole, shift: -0.5f);
        pen.Box(Steel, screen, 0.96f, 0.66f, 0.08f);
        pen.Box(Dark, screen, 0.9f, 0.6f, 0.06f);
        // The trace moves by one beat a stride, so it repeats along with the walk.
        pen.Heartbeat(Red, screen, 0.76f, strides);
        pen.Person(Walking(strides));
    }

    private static Sketch InStudio(SKCanvas canvas, Framing framing, float shift)
    {
        // The room clears the canvas and is measured in pixels, so it comes before the sketch's
        // transform. The shift moves what the sketch draws, not the spotlight.
        Studio.Room(canvas, framing);
        return At(canvas, framing, shift);
    }

    private static Sketch At(SKCanvas canvas, Framing framing, float shift) =>
        new(canvas, new SKPoint(Film.Width / 2f + shift * framing.PixelsPerMetre, framing.FloorY), framing.PixelsPerMetre);

    /// <summary>
    /// Zero turns is the top of the circle, and growing turns go forwards and down: a quarter turn
    /// is the point at positive x.
    /// </summary>
    private static Vector2 OnCircle(Vector2 centre, float radius, float turns) =>
        centre + radius * new Vector2(MathF.Sin(MathF.Tau * turns), MathF.Cos(MathF.Tau * turns));

    private static void Wheel(Sketch pen, Vector2 centre, float radius, float turns)
    {
        const int Holes = 3;
        pen.Disc(Yellow, centre, radius);
        pen.Disc(Dark, centre, 0.82f * radius);
        for (int hole = 0; hole < Holes; hole++)
            pen.Disc(Casing, OnCircle(centre, 0.58f * radius, turns + hole / (float)Holes), 0.11f * radius);
    }

    private static void Crank(Sketch pen, Vector2 axle, Vector2 near, Vector2 far)
    {
        pen.Line(Steel, 0.028f, far, near);
        pen.Disc(Steel, axle, 0.035f);
        // The pedals stay level at every crank angle, to match the flat feet.
        pen.Box(Steel, far, 0.11f, 0.03f, 0.015f);
        pen.Box(Steel, near, 0.11f, 0.03f, 0.015f);
    }

    private static BodyPose Walking(float strides)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * strides);
        // The hip goes from -14 to 28 degrees. Only a leg on its way forwards has a positive swing
        // and bends its knee, up to 50 degrees; otherwise the knee keeps 6. At 0 strides that is
        // the right leg.
        static Limb Leg(float forward, float swing) => new(7 + 21 * forward, 6 + 44 * MathF.Pow(Math.Max(0, swing), 2), 2);
        static Limb Arm(float forward) => new(22 * forward - 4, 34 + 14 * forward, 7);
        return BodyPose.Standing with
        {
            TrunkBend = 3,
            RightLeg = Leg(sin, cos),
            LeftLeg = Leg(-sin, -cos),
            RightArm = Arm(-sin),
            LeftArm = Arm(sin),
        };
    }

    private static BodyPose Pedalling(BodyPose pose, Vector2 hip, Vector2 near, Vector2 far) =>
        pose with { RightLeg = Leg(hip, near), LeftLeg = Leg(hip, far) };

    /// <summary>The leg whose foot lies flat on the pedal.</summary>
    private static Limb Leg(Vector2 hip, Vector2 pedal)
    {
        var (aim, lead, bend) = Reach(pedal + AnkleOverPedal - hip, Thigh, Shin);
        // Adding the lead puts the knee in front of the line from hip to ankle. The tip cancels
        // the shin's slant: on the bike at 0 turns the near thigh is at about 74 degrees and the
        // knee bends 112, so the foot turns by 38.
        return new Limb(aim + lead, bend, Tip: bend - aim - lead);
    }

    /// <summary>The arm whose hand is on the grip, with the trunk leaning forwards by so many degrees.</summary>
    private static Limb Arm(Vector2 hip, float lean, Vector2 grip)
    {
        // The shoulder lies on a circle round the hip, the lean being a part of a turn from
        // upright.
        var (aim, lead, bend) = Reach(grip + WristBehindGrip - OnCircle(hip, HipToShoulder, lean / 360), UpperArm, Forearm);
        // Subtracting the lead puts the elbow behind the line to the wrist. The lean is added
        // because the arm's angle counts from the trunk.
        return new Limb(aim - lead + lean, bend);
    }

    /// <summary>In degrees: the target's direction from straight down, the upper bone's angle to it, and the joint's bend.</summary>
    private static (float Aim, float Lead, float Bend) Reach(Vector2 target, float upper, float lower)
    {
        // The law of cosines gives the angle facing a side. For a target out of reach the clamp
        // leaves lead and bend at 0, a straight limb pointing at it.
        static float Opposite(float side, float a, float b) =>
            float.RadiansToDegrees(MathF.Acos(Math.Clamp((a * a + b * b - side * side) / (2 * a * b), -1, 1)));
        float distance = target.Length(), aim = float.RadiansToDegrees(MathF.Atan2(target.X, -target.Y));
        return (aim, Opposite(lower, upper, distance), 180 - Opposite(distance, upper, lower));
    }
}
