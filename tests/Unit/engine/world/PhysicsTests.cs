/*
 * Builds small scenes, lets simulated time pass and checks where bodies come to rest and which
 * contact events they report. A test places objects with Put, runs frames with RunSeconds or
 * RunFrames, then reads transforms or the log a Witness has kept. Changes to a transform or
 * collider are followed by further frames before they are checked. The expected numbers come from
 * the geometry: surface positions plus or minus half the collider sizes.
 */
namespace Tarvo.Tests;

public sealed class PhysicsTests : StageTest
{
    [Fact]
    public void A_ball_falls_through_a_trigger_and_bounces_on_the_floor()
    {
        Put("floor", new(0, -0.5f, 0), new BoxCollider(10, 1));
        Put("hoop", new(0, 4, 0), new BoxCollider(2, 0.2f) { IsTrigger = true });
        var witness = new Witness();
        var ball = Put("ball", new(0, 5.5f, 0), new RigidBody(), new CircleCollider(0.5f) { Bounce = 0.3f }, witness);

        RunSeconds(4);
        // The ball's underside starts at 5.5 - 0.5 = 5 and the floor's top is at 0, so it falls 5
        // units and lands at about 9.9 units a second. Take(4) leaves out the events of later
        // bounces.
        Assert.Equal(["trigger enter hoop", "trigger exit hoop", "contact enter floor", "contact exit floor"], witness.Heard.Take(4));
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 5), witness.FirstSpeed, tolerance: 0.3f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, tolerance: 0.03f);
    }

    [Fact]
    public void A_fast_ball_never_passes_a_thin_wall_and_stands_still_at_time_scale_zero()
    {
        Put("wall", new(5, 0, 0), new BoxCollider(0.05f, 10));
        var body = new RigidBody { GravityScale = 0, Mass = 2 };
        var ball = Put("ball", default, body, new CircleCollider(0.1f));
        // 5000 on a mass of 2 gives 2500 units a second, so a step of a hundredth of a second
        // would already carry the ball 25 units, far past the wall. It must stop with its centre
        // near 5 - 0.025 - 0.1 = 4.875.
        body.AddImpulse(new Vector2(5000, 0));

        Time.Pause();
        RunSeconds(1);
        Assert.Equal(0, ball.Transform.Position.X);
        Time.Resume();
        RunSeconds(1);
        Assert.InRange(ball.Transform.Position.X, 4.5f, 5);
    }

    [Fact]
    public void Triggers_follow_transforms_offsets_and_switches_and_report_to_the_body_above()
    {
        var witness = new Witness();
        var tip = new SceneObject("tip").With(new BoxCollider(1, 1) { IsTrigger = true, Offset = new Vector2(2, 0) });
        var arm = Put("arm", default, new RigidBody { IsKinematic = true }, witness).Containing(tip);
        var target = new PolygonCollider(new(-1, 0), new(1, 0), new(0, 1)) { IsTrigger = true };
        var bystander = new Witness();
        Put("target", new(0, 4, 0), target);
        // The circle's centre is at (1.9, 4.5), 1.03 from the target's corner at (1, 4), so with
        // radius 1.1 the triggers overlap. Neither has a RigidBody, and the bystander must hear
        // nothing.
        Put("scenery", new(0.9f, 5.5f, 0), new CircleCollider(1.1f) { IsTrigger = true, Offset = new Vector2(1, -1) }, bystander);
        RunFrames(3);

        arm.Transform.LocalEuler = new Vector3(0, 0, 90);
        RunFrames(3);
        Assert.Empty(witness.Heard);

        // The turned arm holds its box at y 1.5 to 2.5, and the lowered triangle now spans 2 to 3:
        // the first enter. Switching it off and on with no frame between gives a second enter
        // without an exit. Scaling the arm to 0.3 pulls the box down to 0.45 to 0.75, which gives
        // the exit.
        target.Offset = new Vector2(0, -2);
        RunFrames(3);
        target.Enabled = false;
        target.Enabled = true;
        RunFrames(3);
        arm.Transform.LocalScale = new Vector3(0.3f);
        RunFrames(3);
        Assert.Equal(["trigger enter target", "trigger enter target", "trigger exit target"], witness.Heard);
        Assert.Empty(bystander.Heard);
    }

    [Fact]
    public void A_kinematic_paddle_lifts_a_ball_and_a_placed_ball_goes_on_from_there()
    {
        var paddle = Put("paddle", default, new RigidBody { IsKinematic = true }, new BoxCollider(4, 0.2f));
        var ball = Put("ball", new(0, 0.6f, -1), new RigidBody(), new CircleCollider(0.5f));
        for (var frame = 0; frame < 60; frame++)
        {
            paddle.Transform.Position += new Vector3(0, 0.03f, 0);
            RunFrames();
        }

        // The paddle climbs 60 * 0.03 = 1.8 and the ball rides 0.1 + 0.5 above its centre,
        // although their depths differ by 1.
        Assert.Equal(2.4f, ball.Transform.Position.Y, tolerance: 0.2f);

        ball.Transform.Position = new Vector3(10, 0, -1);
        ball.Require<RigidBody>().Velocity = default;
        RunSeconds(1);
        Assert.True(Vector3.Distance(new Vector3(10, -4.9f, -1), ball.Transform.Position) < 0.2f, $"{ball.Transform.Position}");
    }

    [Fact]
    public void A_chain_on_a_target_joint_raises_and_lowers_a_hinged_bridge()
    {
        Put("bank", new(-4, -0.6f, 0), new BoxCollider(2, 1));
        var pull = new TargetJoint { Target = new Vector2(0, 4) };
        var rod = Put("rod", new(0, 4, 0), new RigidBody(), pull);
        var chain = new ChainJoint { Anchor = new Vector2(-2, 0), Connected = rod.Require<RigidBody>() };
        var hinge = new HingeJoint { Anchor = new Vector2(2, 0), Limits = (-60, 10) };
        var bridge = Put("bridge", new(-2, 0, 0), new RigidBody(), new BoxCollider(4, 0.2f), hinge, chain);
        RunSeconds(0.5);

        pull.Target = new Vector2(3, 7);
        RunSeconds(2);
        // The chain lifts the bridge's left end about the hinge at (0, 0) until the limit of -60
        // degrees, which Euler gives as 300.
        Assert.InRange(bridge.Transform.Euler.Z, 295, 305);

        pull.Target = new Vector2(0, 2);
        RunSeconds(3);
        Assert.Equal(0, Maths.DeltaAngle(0, bridge.Transform.Euler.Z), tolerance: 1f);

        rod.DestroyNow();
        RunFrames(3);
    }

    [Fact]
    public void A_walker_moved_by_its_transform_keeps_its_pace_and_falls_upright_off_the_edge()
    {
        Put("bank", new(0, -0.5f, 0), new BoxCollider(4, 1));
        var walker = Put("walker", new(-1, 1, 0), new RigidBody { NeverTurns = true }, new BoxCollider(0.5f, 2)).Transform;
        void Walk(int frames)
        {
            for (var frame = 0; frame < frames; frame++, RunFrames())
                walker.Translate(Vector3.UnitX * 2 * Time.Delta);
        }

        Walk(60);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), walker.Position) < 0.05f, $"{walker.Position}");
        Walk(120);
        // The box clears the edge once its centre passes 2.25. Moving it by its transform must not
        // reset its falling speed, or it could not get below -5 in the frames left.
        Assert.True(walker.Position.Y < -5, $"{walker.Position}");
        Assert.Equal(0, walker.Euler.Z);
    }

    [Theory]
    [InlineData(20, 0, 0, 1)]
    [InlineData(0, 20, -1, 0)]
    public void A_ball_on_a_tilted_floor_rolls_downhill_to_the_wall(float tiltX, float tiltZ, float towardsX, float towardsZ)
    {
        var board = Put("board", new(1, 2, 3), new PhysicsFloor());
        var wall = board.AddChild(new SceneObject("wall").With(new BoxCollider(2, 2)));
        wall.Transform.LocalPosition = new Vector3(towardsX, 0, towardsZ) * 3;
        var ball = board.AddChild(new SceneObject("ball").With(new RigidBody(), new CircleCollider(0.5f)));
        ball.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        // Tilts for 90 frames and holds for 90 more. Turning +20 about X lowers the +Z side, and
        // about Z the -X side, which is where the wall stands.
        for (var frame = 1; frame <= 180; frame++)
        {
            board.Transform.LocalEuler = new Vector3(tiltX, 0, tiltZ) * Math.Min(1, frame / 90f);
            RunFrames();
        }

        // The wall's centre is 3 out and its half width is 1, so a ball of radius 0.5 stops at 3 -
        // 1 - 0.5 = 1.5.
        var rest = new Vector3(1.5f * towardsX, 0.5f, 1.5f * towardsZ);
        Assert.True(Vector3.Distance(rest, ball.Transform.LocalPosition) < 0.05f, $"{ball.Transform.LocalPosition}");
    }

    [Fact]
    public void Cuboids_overlap_in_depth_and_a_ray_finds_the_nearest()
    {
        var witness = new Witness();
        Put("player", default, new RigidBody { IsKinematic = true }, new CuboidCollider(1, 1, 1), witness);
        var car = Put("car", new(0, 0, 5), new CuboidCollider(0.1f, 0.025f, 0.025f));
        (car.Transform.LocalScale, car.Transform.LocalEuler) = (new Vector3(40), new Vector3(0, -90, 0));
        Put("far", new(0, 0, 20), new CuboidCollider(9, 9, 1));

        Assert.Equal("car", Physics.Ray(default, Vector3.UnitZ)?.Name);
        // The scaled and turned car reaches 0.5 to either side, so a ray at x 0.6 passes it. The
        // ray before starts inside the player and must not report it.
        Assert.Equal("far", Physics.Ray(new Vector3(0.6f, 0, 0), Vector3.UnitZ)?.Name);
        Assert.Null(Physics.Ray(new Vector3(0, 0, 21), Vector3.UnitZ));

        // Half lengths of 2 and 0.5 touch at a distance of 2.5, so 2.6 is apart and 2.4 overlaps.
        // The jump to -2.6 lands beyond the player and gives only the exit.
        foreach (var (z, heard) in ((float, int)[])[(2.6f, 0), (2.4f, 1), (-2.6f, 2)])
        {
            car.Transform.Position = new Vector3(0, 0, z);
            RunFrames(3);
            Assert.Equal(((string[])["contact enter car", "contact exit car"]).Take(heard), witness.Heard);
        }
    }

    private static SceneObject Put(string name, Vector3 position, params Component[] components)
    {
        var thing = new SceneObject(name).With(components);
        thing.Transform.Position = position;
        return Stage.Add(thing);
    }

    private sealed class Witness : ContactBehaviour
    {
        public List<string> Heard { get; } = [];

        public float FirstSpeed { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Heard.Add($"trigger enter {other.Name}");

        protected override void OnTriggerExit(Collider other) => Heard.Add($"trigger exit {other.Name}");

        protected override void OnContactExit(Contact contact) => Heard.Add($"contact exit {contact.Other.Name}");

        protected override void OnContactEnter(Contact contact)
        {
            Heard.Add($"contact enter {contact.Other.Name}");
            // Zero stands for no contact yet, so later bounces leave the first speed in place.
            if (FirstSpeed == 0)
                FirstSpeed = contact.Speed;
        }
    }
}
