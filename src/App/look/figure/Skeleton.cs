/*
 * Turns a figure's pose angles into joint positions and bone directions in space. The constructor
 * calls Place twice: first with the pelvis at the origin, to measure where the feet and the lowest
 * point come out, then with the pelvis moved by what that showed. Place works outwards from the
 * pelvis, deriving each Bone from its parent by a step along the parent's axes and then a turn, so
 * a turn carries everything further out with it.
 */
namespace Aldimor.Look;

/// <summary>A joint's place and the axes of the bone that hangs from it.</summary>
internal readonly record struct Bone(Vector3 Origin, Quaternion Turn)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitX, Turn);

    public Vector3 Right => Vector3.Transform(Vector3.UnitZ, Turn);

    public Vector3 At(float forward, float up, float right = 0) => Origin + Vector3.Transform(new Vector3(forward, up, right), Turn);

    /// <summary>
    /// Keeps the parent's Turn, so turns applied to the child are relative to the parent.
    /// </summary>
    public Bone Child(float forward, float up, float right = 0) => this with { Origin = At(forward, up, right) };

    /// <summary>Turned so that what hangs below the joint swings forwards.</summary>
    public Bone Pitch(float degrees) => About(Vector3.UnitZ, degrees);

    /// <summary>Turned so that what hangs below the joint swings to the right.</summary>
    public Bone Roll(float degrees) => About(Vector3.UnitX, -degrees);

    /// <summary>Turned to face more to the right.</summary>
    public Bone Yaw(float degrees) => About(Vector3.UnitY, -degrees);

    /// <summary>
    /// Multiplying on the right turns about the bone's own, already turned axes. The order of
    /// chained calls therefore matters, and Origin stays put.
    /// </summary>
    private Bone About(Vector3 axis, float degrees) =>
        this with { Turn = Turn * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees)) };
}

/// <summary>The three bones of a limb: from the shoulder or hip, from the elbow or knee, and the hand or foot.</summary>
internal readonly record struct LimbBones(Bone Upper, Bone Lower, Bone End);

/// <summary>A posed body in space, resting on the floor. Metres; x is where a standing figure faces, y up, z its right.</summary>
internal sealed class Skeleton
{
    public const float Thigh = 0.43f, Shin = 0.41f, UpperArm = 0.29f, Forearm = 0.25f, Spine = 0.53f;
    public const float SeatHeight = 0.41f;
    private const float HipHalfWidth = 0.085f, ShoulderHalfWidth = 0.175f, AnkleHeight = 0.085f;

    public Skeleton(Figure figure)
    {
        BodyPose pose = figure.Pose;
        IsSeated = pose.Stance == Stance.Sitting;
        Place(pose, Vector3.Zero);
        // Shifting by this brings the planted ankle to x = 0 and to its own hip's width from the
        // middle line: z = -0.085 for the left, 0.085 for the right.
        Vector3 planted = pose.Foothold switch
        {
            Foothold.LeftFoot => LeftLeg.End.Origin with { Z = LeftLeg.End.Origin.Z + HipHalfWidth },
            Foothold.RightFoot => RightLeg.End.Origin with { Z = RightLeg.End.Origin.Z - HipHalfWidth },
            _ => Vector3.Zero,
        };
        // Standing straight with all angles zero, the lowest point is -0.43 - 0.41 - 0.05 - 0.035
        // = -0.925, so the pelvis goes 0.925 above the ground level. A seated pelvis has a fixed
        // height that puts the soles at 0 when the thighs are level and the shins upright.
        float height = IsSeated ? Shin + AnkleHeight : PropPainter.GroundLevel(figure.AllProps) - Lowest();
        Place(pose, new Vector3(-planted.X, height + pose.Lift, -planted.Z));
    }

    public bool IsSeated { get; }

    public Bone Pelvis { get; private set; }

    public Bone Trunk { get; private set; }

    public Bone Chest { get; private set; }

    public Bone Head { get; private set; }

    public LimbBones LeftArm { get; private set; }

    public LimbBones RightArm { get; private set; }

    public LimbBones LeftLeg { get; private set; }

    public LimbBones RightLeg { get; private set; }

    /// <summary>The points that outline the body.</summary>
    public IEnumerable<Vector3> Joints =>
        new[] { LeftArm, RightArm, LeftLeg, RightLeg }
            .SelectMany(limb => new[] { limb.Upper.Origin, limb.Lower.Origin, limb.End.At(0.05f, -0.06f) })
            .Append(Head.Origin);

    /// <summary>
    /// Overwrites every bone. The order counts: the trunk reads Pelvis, the arms and head read
    /// Chest, and the legs read Pelvis, so bending the trunk leaves them alone.
    /// </summary>
    private void Place(BodyPose pose, Vector3 pelvis)
    {
        var upright = new Bone(pelvis, Quaternion.Identity);
        // Side lying puts the left side down, with the figure facing +z.
        Pelvis = pose.Stance switch
        {
            Stance.Supine => upright.Pitch(90),
            Stance.Prone => upright.Pitch(-90),
            Stance.SideLying => upright.Pitch(-90).Yaw(90),
            _ => upright,
        };
        Trunk = Pelvis.Pitch(-pose.TrunkBend).Roll(-pose.TrunkLean);
        Chest = Trunk.Child(0, Spine).Yaw(pose.TrunkTwist);
        Head = Chest.Child(0.005f, 0.07f).Pitch(-pose.Nod).Child(0.012f, 0.115f);
        LeftArm = Arm(pose.LeftArm, -1);
        RightArm = Arm(pose.RightArm, 1);
        LeftLeg = Leg(pose.LeftLeg, -1);
        RightLeg = Leg(pose.RightLeg, 1);
    }

    private LimbBones Arm(Limb angles, int side)
    {
        Bone upper = Swing(Chest.Child(-0.005f, -0.058f, side * ShoulderHalfWidth), angles, side);
        Bone lower = upper.Child(0, -UpperArm).Pitch(angles.Bend);
        return new LimbBones(upper, lower, lower.Child(0, -Forearm).Pitch(angles.Tip));
    }

    private LimbBones Leg(Limb angles, int side)
    {
        Bone upper = Swing(Pelvis.Child(0, 0, side * HipHalfWidth), angles, side);
        // A knee folds backwards, hence the minus; an elbow folds forwards.
        Bone lower = upper.Child(0, -Thigh).Pitch(-angles.Bend);
        return new LimbBones(upper, lower, lower.Child(0, -Shin).Pitch(angles.Tip).Yaw(side * 12));
    }

    /// <summary>
    /// Multiplying by side, -1 for left and 1 for right, mirrors the angles: positive abduction
    /// leads away from the body on both sides.
    /// </summary>
    private static Bone Swing(Bone joint, Limb angles, int side) =>
        joint.Pitch(angles.Flexion).Roll(side * angles.Abduction).Yaw(side * angles.Rotation);

    private float Lowest()
    {
        // Heel and toe are both tried, as either can be lower once the foot tips. Their 0.05 +
        // 0.035 equals AnkleHeight, which the seated height relies on.
        float Leg(LimbBones leg) =>
            Math.Min(Math.Min(leg.End.At(-0.03f, -0.05f).Y, leg.End.At(0.15f, -0.05f).Y) - 0.035f, leg.Upper.Origin.Y - 0.09f);
        // The left shoulder is enough because side lying rests on it: -0.175 - 0.03 = -0.205 with
        // the angles at zero, below the trunk's -0.115.
        float trunk = Math.Min(Trunk.At(0, Spine * 0.8f).Y - 0.115f, LeftArm.Upper.Origin.Y - 0.03f);
        return Math.Min(Math.Min(Leg(LeftLeg), Leg(RightLeg)), trunk);
    }
}
