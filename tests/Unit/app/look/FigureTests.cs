/*
 * Checks the skeleton worked out from a body pose: a planted foot keeps its place, mirroring swaps
 * the two sides, and the ready poses rest on the floor. Each test goes through Of, which wraps the
 * pose in a Figure and builds a Skeleton from it, then compares joint positions in metres.
 */
namespace Tarvo.Tests;

public sealed class FigureTests
{
    private const double Millimetre = 0.001;

    [Fact]
    public void A_planted_foot_stays_in_place_through_a_squat()
    {
        var upright = BodyPose.Standing with { Foothold = Foothold.LeftFoot };
        var (before, after) = (Of(upright), Of(upright with { Legs = new(60, 90, 2, Tip: 30) }));

        Assert.Equal(0, Vector3.Distance(before.LeftLeg.End.Origin, after.LeftLeg.End.Origin), 5 * Millimetre);
        // Without this drop of over 20 cm, a figure that ignored the bent legs would pass too.
        Assert.True(after.Pelvis.Origin.Y < before.Pelvis.Origin.Y - 0.2f);
    }

    [Fact]
    public void A_mirrored_pose_moves_the_other_side_in_the_same_way()
    {
        var pose = BodyPose.KneeLift with { TrunkLean = 10, TrunkTwist = 20, RightArm = new(30, 40, 50, 20) };
        var (right, left) = (Of(pose), Of(pose.Mirrored()));
        // Mirroring reflects in z: a right wrist at (0.2, 1, 0.3) must match a left one at (0.2,
        // 1, -0.3).
        var acrossMidline = new Vector3(1, 1, -1);

        Assert.Equal(0, Vector3.Distance(right.RightArm.End.Origin * acrossMidline, left.LeftArm.End.Origin), Millimetre);
        Assert.Equal(0, Vector3.Distance(right.RightLeg.End.Origin * acrossMidline, left.LeftLeg.End.Origin), Millimetre);
    }

    [Fact]
    public void No_ready_pose_reaches_through_the_floor()
    {
        foreach (var pose in new[] { BodyPose.Standing, BodyPose.Sitting, BodyPose.Supine, BodyPose.Prone, BodyPose.SideLying })
            Assert.InRange(Of(pose).Joints.Min(joint => joint.Y), 0, 0.12f);
    }

    private static Skeleton Of(BodyPose pose) => new(new Figure(pose));
}
