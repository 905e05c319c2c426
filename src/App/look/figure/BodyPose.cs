namespace Aldimor.Look;

/// <summary>How the body rests. Side-lying is on the left side, so that the right limbs are free.</summary>
public enum Stance { Standing, Sitting, Supine, Prone, SideLying }

/// <summary>The point that stays where it is on the floor while the rest of the body moves.</summary>
public enum Foothold { Pelvis, LeftFoot, RightFoot }

/// <summary>The joint angles of an arm or a leg in degrees; all zero is hanging straight down.</summary>
/// <param name="Flexion">Forwards at the shoulder or hip.</param>
/// <param name="Bend">At the elbow or knee.</param>
/// <param name="Abduction">Away from the body's midline.</param>
/// <param name="Rotation">Outwards about the upper arm or thigh.</param>
/// <param name="Tip">The hand or the toes pulled up.</param>
public readonly record struct Limb(float Flexion = 0, float Bend = 0, float Abduction = 0, float Rotation = 0, float Tip = 0)
{
    public static Limb Lerp(Limb a, Limb b, float t) => new(
        float.Lerp(a.Flexion, b.Flexion, t),
        float.Lerp(a.Bend, b.Bend, t),
        float.Lerp(a.Abduction, b.Abduction, t),
        float.Lerp(a.Rotation, b.Rotation, t),
        float.Lerp(a.Tip, b.Tip, t));
}

/// <summary>
/// A position of the <see cref="Figure"/>, in degrees. Start from a ready one: <c>BodyPose.Sitting with { RightLeg = new(90, 20) }</c>.
/// </summary>
public sealed record BodyPose
{
    private static readonly Limb RelaxedArm = new(Flexion: -8, Bend: 10, Abduction: 7);

    public static BodyPose Standing { get; } = new() { Arms = RelaxedArm, Legs = new(Abduction: 2) };

    public static BodyPose Sitting { get; } = new() { Stance = Stance.Sitting, Arms = new(6, 52, 6, -8), Legs = new(90, 90, 5) };

    public static BodyPose Supine { get; } = new() { Stance = Stance.Supine, Arms = new(-7, 4, 8), Legs = new(-3, Tip: -18) };

    public static BodyPose Prone { get; } = new() { Stance = Stance.Prone, Nod = -32, Arms = new(18, 160, 10), Legs = new(3, 5, Tip: -62) };

    public static BodyPose SideLying { get; } =
        new() { Stance = Stance.SideLying, LeftArm = new(Abduction: 182), RightArm = new(12, 25, -2), LeftLeg = new(Abduction: 4) };

    /// <summary>Standing with the right knee raised: the pose of the welcome pictures.</summary>
    public static BodyPose KneeLift { get; } =
        Standing with { RightLeg = new(78, 84), RightArm = new(-18, 26, 7), LeftArm = new(14, 70, 7) };

    public Stance Stance { get; init; }

    public Foothold Foothold { get; init; }

    public Limb LeftArm { get; init; }

    public Limb RightArm { get; init; }

    public Limb LeftLeg { get; init; }

    public Limb RightLeg { get; init; }

    /// <summary>Sets both arms alike.</summary>
    public Limb Arms { init => LeftArm = RightArm = value; }

    /// <summary>Sets both legs alike.</summary>
    public Limb Legs { init => LeftLeg = RightLeg = value; }

    /// <summary>The trunk forwards at the hips; the legs stay.</summary>
    public float TrunkBend { get; init; }

    /// <summary>The trunk towards the figure's right.</summary>
    public float TrunkLean { get; init; }

    /// <summary>The shoulders turned towards the figure's right.</summary>
    public float TrunkTwist { get; init; }

    /// <summary>The chin towards the chest.</summary>
    public float Nod { get; init; }

    /// <summary>Metres above the floor, for jumps.</summary>
    public float Lift { get; init; }

    /// <summary>How full the chest is, from 0 to 1.</summary>
    public float Breath { get; init; }

    /// <summary>The lips, from pursed at -1 to a wide smile at 1.</summary>
    public float Smile { get; init; }

    /// <summary>The same movement done with the other side of the body.</summary>
    public BodyPose Mirrored() => this with
    {
        LeftArm = RightArm,
        RightArm = LeftArm,
        LeftLeg = RightLeg,
        RightLeg = LeftLeg,
        TrunkLean = -TrunkLean,
        TrunkTwist = -TrunkTwist,
        Foothold = Foothold switch { Foothold.LeftFoot => Foothold.RightFoot, Foothold.RightFoot => Foothold.LeftFoot, _ => Foothold },
    };

    /// <summary>
    /// The pose part of the way from <paramref name="a"/> to <paramref name="b"/>, in the stance of <paramref name="a"/>.
    /// </summary>
    public static BodyPose Lerp(BodyPose a, BodyPose b, float t) => a with
    {
        LeftArm = Limb.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = Limb.Lerp(a.RightArm, b.RightArm, t),
        LeftLeg = Limb.Lerp(a.LeftLeg, b.LeftLeg, t),
        RightLeg = Limb.Lerp(a.RightLeg, b.RightLeg, t),
        TrunkBend = float.Lerp(a.TrunkBend, b.TrunkBend, t),
        TrunkLean = float.Lerp(a.TrunkLean, b.TrunkLean, t),
        TrunkTwist = float.Lerp(a.TrunkTwist, b.TrunkTwist, t),
        Nod = float.Lerp(a.Nod, b.Nod, t),
        Lift = float.Lerp(a.Lift, b.Lift, t),
        Breath = float.Lerp(a.Breath, b.Breath, t),
        Smile = float.Lerp(a.Smile, b.Smile, t),
    };
}
