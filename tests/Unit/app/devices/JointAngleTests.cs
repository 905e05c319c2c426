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
                Body = () => new(Mounting.Orientation(position, default, heading + Rng.Shared.Range(-0.05f, 0.05f)));
                Assert.IsType<CalibPass>(Calibrate(Device.measure, Calibration(position, seconds: 0.4f)));

                foreach (var plane in Enum.GetValues<Planes>())
                {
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
        Calibrate(Device.measure, Calibration());

        Hold(Mounting.Orientation(STAND_FORWARD, new(Sagittal: 90), heading: 50));

        Assert.Equal(90, Read(Planes.SAGITTAL), Tolerance);
        Assert.Equal(0, Read(Planes.HORIZONTAL), Tolerance);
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

    private float Read(Planes plane, SensPosition position = STAND_FORWARD) => Device.measure.getAngle(plane, Planes.FRONTAL, position);
}
