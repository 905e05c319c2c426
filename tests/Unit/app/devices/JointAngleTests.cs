/*
 * Checks how orientations and raw vectors become joint angles on the frontal, sagittal and
 * horizontal planes. Some tests go the whole way, from a simulated sensor through its packets to
 * `Device.measure`; others build a measure directly and give it a quaternion or a packet. The
 * first kind must call `Connect` before `Hold` or `Calibrate`, and a calibration lasts until it is
 * reset, so what `Read` returns depends on whether one came before.
 */
using Aldimor.Vorn.Devices.Exel;
using Aldimor.Vorn.Devices.Quib;
using Aldimor.Vorn.Devices.XSens;
using Tarvo.Simulator;
using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Tarvo.Tests;

public sealed class JointAngleTests : SensorTest
{
    private const float Tolerance = 0.2f;

    [Theory]
    [InlineData(ConfigData.SensorType.XSENS)]
    [InlineData(ConfigData.SensorType.QUIB)]
    public void Angles_read_back_through_the_bytes_in_every_position_whichever_way_the_patient_faces(ConfigData.SensorType type)
    {
        Connect(type);
        foreach (var position in Enum.GetValues<SensPosition>())
        {
            foreach (var heading in (float[])[0, 37, 90, 180, -90, -150])
            {
                Hold(Mounting.Orientation(position, default, heading));
                // The heading trembles by up to 0.05 degrees while calibration collects its
                // samples, so they are not all identical. The next `Hold` replaces this with a
                // steady pose.
                Body = () => new(Mounting.Orientation(position, default, heading + Rng.Shared.Range(-0.05f, 0.05f)));
                Assert.IsType<CalibPass>(Calibrate(Device.measure, Calibration(position, seconds: 0.4f)));

                foreach (var plane in Enum.GetValues<Planes>())
                {
                    // The calibration above was made at this heading, so the angle must read the
                    // same whichever way the patient faces. Sensor and patient turn together.
                    foreach (var angle in (float[])[0, 30, 120, -45])
                    {
                        Hold(Mounting.Orientation(position, default(JointAngles).With(plane, angle), heading));
                        var read = Read(plane, position);
                        Assert.True(Math.Abs(read - angle) < Tolerance, $"{position}, facing {heading}: {angle} on {plane} read {read}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// 0.9659 and 0.2588 are the cosine and sine of 15 degrees, half of a 30 degree turn. Lying, a
    /// turn about x, y or z shows on the frontal, sagittal or horizontal plane, as -30. The
    /// standing row turns 120 degrees about y: 90 belong to the upright mounting and 30 are left to
    /// read. No calibration is made, so these are absolute readings.
    /// </summary>
    [Theory]
    [InlineData(LAY_UP, 0.9659f, 0.2588f, 0, 0, Planes.FRONTAL)]
    [InlineData(LAY_UP, 0.9659f, 0, 0.2588f, 0, Planes.SAGITTAL)]
    [InlineData(LAY_UP, 0.9659f, 0, 0, 0.2588f, Planes.HORIZONTAL)]
    [InlineData(STAND_FORWARD, 0.5f, 0, 0.866f, 0, Planes.SAGITTAL)]
    public void A_known_orientation_turns_one_plane_only(SensPosition position, float w, float x, float y, float z, Planes turned)
    {
        Connect();
        Hold(new Quaternion(x, y, z, w));
        Assert.All(Enum.GetValues<Planes>(), plane => Assert.Equal(plane == turned ? -30 : 0, Read(plane, position), 0.05f));
    }

    // Worked out by hand: each mounting turned by 30 degrees about one of its axes, or not at all.
    [Theory]
    [InlineData(typeof(XSensSensor), STAND_LEFT, 0.707f, 0, 0.707f, 0, 0, 0, 0)]
    [InlineData(typeof(QuibSensor), STAND_RIGHT, 0.707f, 0, 0.707f, 0, 0, 0, 0)]
    [InlineData(typeof(ExelS3), STAND_FORWARD, 0.5f, -0.5f, 0.5f, -0.5f, 0, 0, 0)]
    [InlineData(typeof(ExelS3), STAND_LEFT, 0.866f, -0.5f, 0, 0, 0, -30, 0)]
    [InlineData(typeof(ExelS3), LAY_UP, 0.866f, 0, 0, -0.5f, 0, 90, -30)]
    [InlineData(typeof(ExelS3), LAY_RIGHT, 0.3536f, 0.3536f, 0.6124f, -0.6124f, 30, 0, 0)]
    public void Each_sensor_is_read_against_its_own_mounting(Type sensor, SensPosition position, float w, float x, float y, float z,
        float frontal, float sagittal, float horizontal)
    {
        var measure = (OrientationMeasure)AbsMeasure.mFactory(sensor, Parameters(PacketType.AO))!;
        // Nothing has been received yet, and the angle must then be 0. The same call leaves the
        // requested position in `mIdealPosition`.
        Assert.Equal(0, measure.getAngle(Planes.SAGITTAL, Planes.FRONTAL, position));
        Assert.Equal(position, measure.mIdealPosition);

        // Setting the quaternion directly leaves out packets and decoding, so only the mounting
        // that belongs to the sensor type affects the result. The third row, for example, is an
        // Exel's upright rest and reads zero on all three planes.
        measure.quatIG = [w, x, y, z];

        Assert.Equal(
            [frontal, sagittal, horizontal],
            [.. ((Planes[])[Planes.FRONTAL, Planes.SAGITTAL, Planes.HORIZONTAL]).Select(plane => measure.getAngle(plane, default, position))],
            (expected, read) => Math.Abs(expected - read) < 0.05f);
    }

    // A sensor that sends raw vectors, tilted about its z axis and so read on the frontal plane.
    [Theory]
    [InlineData(30, Planes.FRONTAL, Planes.FRONTAL, -30)]
    [InlineData(30, Planes.FRONTAL, Planes.HORIZONTAL, 60)]
    [InlineData(30, Planes.SAGITTAL, Planes.HORIZONTAL, -90)]
    [InlineData(30, Planes.HORIZONTAL, Planes.SAGITTAL, 0)]
    [InlineData(-120, Planes.FRONTAL, Planes.SAGITTAL, 120)]
    [InlineData(-120, Planes.FRONTAL, Planes.HORIZONTAL, -150)]
    public void A_raw_angle_is_signed_moved_by_its_reference_plane_and_kept_within_a_turn(float tilt, Planes plane, Planes reference,
        float expected)
    {
        var measure = new S3Measure(50, false, false, PacketType.CALIB);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tilt));
        // Gravity lies in the sensor's x-y plane, so the tilt is sine against cosine. A tilt of 30
        // reads -30 on the frontal plane; with the horizontal plane as reference 90 is added,
        // giving 60. A tilt of -120 would give 120 + 90 = 210, which is brought back to -150. The
        // sagittal plane sees no tilt, so its row shows the shift alone, -90.
        measure.update(new Packet { acc = [sin, cos, 0], mag = [0, 0, 30] });

        Assert.Equal(expected, measure.getAngle(plane, reference, SensPosition.STAND_FORWARD), 0.05f);
    }

    /// <summary>The same sensor turning about its z axis at 1 rad/s, from upright to past the horizontal, read as it turns.</summary>
    [Fact]
    public void A_raw_angle_follows_a_sensor_that_turns()
    {
        const float DegreesASecond = 57.3f, Period = 1f / 50;
        var measure = new S3Measure(50, false, false, PacketType.CALIB);
        var worst = 0f;
        for (var tilt = 0f; tilt < 120; tilt += DegreesASecond * Period)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tilt));
            // The gyroscope value is in degrees a second and agrees with the step of about 1.15
            // degrees between packets, so vectors and rate tell the same story.
            measure.update(new Packet { acc = [sin, cos, 0], gyro = [0, 0, DegreesASecond], mag = [0, 0, 30] });
            // The reading has the opposite sign to the tilt, so their sum is the error.
            worst = Math.Max(worst, Math.Abs(measure.getAngle(Planes.FRONTAL, Planes.FRONTAL, SensPosition.STAND_FORWARD) + tilt));
        }

        Assert.InRange(worst, 0, 2);
    }

    /// <summary>
    /// With secondary angles of 10 and 20, a tested angle of -70 gives -10 and one of 85 gives -20.
    /// At 82 the result is -15, halfway, so the change is blended and the angle does not jump.
    /// </summary>
    [Theory]
    [InlineData(85, -20)]
    [InlineData(82, -15)]
    [InlineData(-70, -10)]
    public void Near_gimbal_lock_the_secondary_angle_takes_over(float tested, float expected) =>
        Assert.Equal(expected, OrientationMeasure.fixGimbal(tested, 10, 20), 1e-4f);

    [Theory]
    [InlineData(typeof(XSensSensor), PacketType.AO, 0.1f, 9.8f, 0.2f, true)]
    [InlineData(typeof(QuibSensor), PacketType.AO, -0.1f, -9.8f, 0.2f, true)]
    [InlineData(typeof(ExelS3), PacketType.AO, -0.1f, -9.8f, 0.2f, true)]
    [InlineData(typeof(QuibSensor), PacketType.O, 0, 0, 0, false)]
    public void Only_the_xsens_measure_keeps_the_acceleration_of_an_upside_down_sensor_as_sent(Type sensor, PacketType type, float x, float y,
        float z, bool keepsPacket)
    {
        var measure = (OrientationMeasure)AbsMeasure.mFactory(sensor, Parameters(type, upsideDown: true))!;
        // Turning the sensor over negates x and y and leaves z. The Xsens measure passes the
        // values and the packet itself through, the other two rows with acceleration show the
        // negated pair, and a packet type without acceleration leaves zeros.
        var packet = new Packet { cnt = 41, acc = [0.1f, 9.8f, 0.2f], quat = [0.5f, 0, 0.866f, 0] };

        measure.update(packet);

        Assert.Equal((41, packet.quat, keepsPacket), (measure.mPktCnt, measure.quatIG, measure.lastPacket == packet));
        Assert.Equal([x, y, z], measure.mAcc);
    }

    /// <summary>
    /// Both angles are held in one pose, so a plane that leaked into the other would miss its own
    /// value.
    /// </summary>
    [Fact]
    public void Two_angles_at_once_do_not_disturb_each_other()
    {
        Connect();
        Hold(Mounting.Orientation(STAND_FORWARD, new(Frontal: 35, Sagittal: -40)));
        Assert.Equal(35, Read(Planes.FRONTAL), Tolerance);
        Assert.Equal(-40, Read(Planes.SAGITTAL), Tolerance);
    }

    [Fact]
    public void Where_the_limb_has_no_heading_the_calibrated_one_stands_in()
    {
        Connect();
        Hold(Mounting.Orientation(STAND_FORWARD, default, heading: 50));
        // This has to come before the limb is raised: at 90 degrees the limb's direction no longer
        // gives a heading, and the one stored here is used.
        Calibrate(Device.measure, Calibration());

        Hold(Mounting.Orientation(STAND_FORWARD, new(Sagittal: 90), heading: 50));

        Assert.Equal(90, Read(Planes.SAGITTAL), Tolerance);
        Assert.Equal(0, Read(Planes.HORIZONTAL), Tolerance);
        // The frontal angle has no definite value in this pose; it only has to be a number.
        Assert.False(float.IsNaN(Read(Planes.FRONTAL)));
    }

    [Fact]
    public void A_calibration_makes_a_crooked_rest_zero_until_it_is_reset()
    {
        Connect();
        Hold(Mounting.Orientation(STAND_FORWARD, new(Sagittal: 12)));
        Calibrate(Device.measure, Calibration());
        Assert.Equal(0, Read(Planes.SAGITTAL), Tolerance);

        Front.resetAllCalibrations();
        Assert.Equal(12, Read(Planes.SAGITTAL), Tolerance);
    }

    /// <summary>
    /// Every measure gets the Xsens vendor and device type, because `mFactory` is told the sensor
    /// class separately and chooses by that.
    /// </summary>
    private static DeviceParams Parameters(PacketType type, bool upsideDown = false) => new(KeltDeviceMgr.DeviceVendors.XSENS,
        InputDevice.DeviceType.XSENS, SensorCode.XSens, 50, 16, 500, 240, type, upsideDown, false);

    private float Read(Planes plane, SensPosition position = STAND_FORWARD) => Device.measure.getAngle(plane, Planes.FRONTAL, position);
}
