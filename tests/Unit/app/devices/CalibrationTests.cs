/*
 * Checks how a sensor is calibrated and what that does to its angles. Most tests run a calibration
 * frame by frame while a callback feeds the measure, and then look at the type of the final event.
 * Sampling depends on the packet counter: only packets that arrive while the calibration runs are
 * used. The last tests cover calibrations kept under several keys and the bounded packet queue.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class CalibrationTests : SensorTest
{
    /// <summary>
    /// Each case has one fault only. The second orientation is a usable one, but zero seconds leave
    /// no time to sample it.
    /// </summary>
    public static TheoryData<float[]?, float> Unusable => new()
    {
        { null, 1 },
        { [0.707f, 0, 0.707f, 0], 0 },
        { [float.NaN, 0, 0, 0], 1 },

        // Lying flat where it should stand: it has no heading.
        { [1, 0, 0, 0], 1 },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Without_a_usable_sample_nothing_is_stored_and_the_position_is_called_wrong(float[]? orientation, float seconds)
    {
        var measure = new XSensMeasure(50, true, false, PacketType.AO) { quatIG = orientation };

        // The counter rises each frame, so packets do seem to arrive and the failure can come only
        // from the orientation or the duration.
        Assert.IsType<SensorWrongPos>(Calibrate(measure, Calibration(seconds: seconds), eachFrame: () => measure.mPktCnt++));
        Assert.Null(measure.mCurrCalibID);
    }

    [Theory]
    [InlineData(1, typeof(CalibPass))]
    [InlineData(0, typeof(SensorWrongPos))]
    public void Only_packets_that_arrive_during_the_calibration_are_sampled(int packetsPerFrame, Type outcome)
    {
        var upright = Mounting.Orientation(SensPosition.STAND_FORWARD, default);
        // The measure already has an orientation and a count of 7. If the count stays at 7, that
        // older packet must not be sampled, and the result is a wrong position.
        var measure = new XSensMeasure(50, true, false, PacketType.AO) { quatIG = [upright.W, upright.X, upright.Y, upright.Z], mPktCnt = 7 };

        Assert.IsType(outcome, Calibrate(measure, Calibration(), eachFrame: () => measure.mPktCnt += packetsPerFrame));
    }

    [Fact]
    public void A_sensor_that_falls_silent_is_calibrated_with_what_it_sent()
    {
        Connect();
        var frames = 0;

        // The sensor freezes after frame 12, yet the calibration still runs its 70 to 80 frames
        // and passes on the early samples.
        Assert.IsType<CalibPass>(Calibrate(Device.measure, Calibration(), eachFrame: () => Sensor.IsFrozen = ++frames > 12));
        Assert.InRange(frames, 70, 80);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(-0.02f, 100)]
    [InlineData(0.02f, 500)]
    public void Calibration_waits_for_stillness_but_not_for_ever(float fallPerTick, int ticks)
    {
        Connect();
        // Once the component stops watching, lastPacket holds only what this test writes to it.
        Stage.Find<XSensSensorComponent>()!.StopWatching();
        List<CalibEvent> events = [];
        var start = Time.Frame;

        Device.Calibrate(Front, Calibration(), events.Add);
        RunUntil(() =>
        {
            // The first component changes by 0.02 per frame. Rising, it ends the wait after 100
            // frames like a still sensor; falling, it holds the calibration back until the limit
            // of 500.
            Device.measure.lastPacket = new Packet { quat = [-fallPerTick * Time.Frame, 0, 0, 0] };
            return events.Count > 0;
        });

        Assert.InRange(Time.Frame - start, ticks, ticks + 4);
        RunUntil(() => events.Count == 2);
    }

    /// <summary>
    /// 170 degrees passes because it is only 10 away from upside down, while 40 is too far from
    /// either upright. When tilt and movement are both wrong, the position is reported.
    /// </summary>
    [Theory]
    [InlineData(5, 0, SensorCode.S1, typeof(CalibPass))]
    [InlineData(170, 0, SensorCode.S1, typeof(CalibPass))]
    [InlineData(40, 0, SensorCode.S1, typeof(SensorWrongPos))]
    [InlineData(0, 20, SensorCode.S1, typeof(SensorMoved))]
    [InlineData(60, 20, SensorCode.S1, typeof(SensorWrongPos))]
    [InlineData(0, 0, SensorCode.S2, typeof(GenericCalibError))]
    public void A_sensor_that_sends_raw_vectors_must_be_well_placed_and_still(float tilt, float jerk, SensorCode code, Type outcome)
    {
        var measure = new XSensMeasure(50, false, false, PacketType.CALIB);
        var frames = 0;
        Feed(tilt);

        // The jerk lasts from frame 31 to 35 only, in the middle of the sampling.
        Assert.IsType(outcome, Calibrate(measure, Calibration(), code, () => Feed(++frames is > 30 and < 36 ? tilt + jerk : tilt)));

        var passed = outcome == typeof(CalibPass);
        // The extra false asks for the angle without calibration, which keeps the tilt either way.
        // The calibrated angle falls to 0 after a pass and equals the raw one after a failure.
        Assert.Equal(tilt, Math.Abs(measure.getAngle(Planes.FRONTAL, Planes.SAGITTAL, false, default)), 0.5f);
        Assert.Equal(passed ? 0 : tilt, Math.Abs(measure.getAngle(Planes.FRONTAL, Planes.SAGITTAL, default)), 0.5f);

        // Such a sensor stands on its y axis, and a frontal tilt turns it about z.
        void Feed(float degrees)
        {
            // At 0 degrees gravity is [0, 1, 0], and at 90 it would be [1, 0, 0]. The magnetic
            // vector lies on the z axis, so the tilt leaves it unchanged.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            measure.reset();
            measure.update(new Packet { acc = [sin, cos, 0], mag = [0, 0, 30] });
        }
    }

    [Fact]
    public void Each_posture_keeps_its_calibration_and_any_removal_leaves_none_in_force()
    {
        var measure = new QuibMeasure(50, false, false, PacketType.AO);
        CalibrateAt("sit", sagittal: 20);
        CalibrateAt("stand", sagittal: -10);
        Assert.Equal(("stand", 0), (measure.mCurrCalibID, Read()));

        // Removing "sit" also ends "stand", although only "stand" was in force: the angle is the
        // raw -10 again. The stored "stand" data survives and can still be read by its key.
        measure.removeCalibration("sit");
        Assert.Equal((null, -10), (measure.mCurrCalibID, Read()));
        Assert.All(measure.RPY("stand")!, angle => Assert.Equal(0, angle, 0.2f));

        CalibrateAt("stand", sagittal: -10);
        // Even a key that was never stored clears the calibration in force.
        measure.removeCalibration("never calibrated");
        Assert.Equal((null, -10), (measure.mCurrCalibID, Read()));

        void CalibrateAt(string key, float sagittal)
        {
            var orientation = Mounting.Orientation(SensPosition.STAND_FORWARD, new(Sagittal: sagittal));
            var parameters = Calibration();
            parameters.keyID = key;
            // The frame number serves as the packet count, so every frame brings a packet that
            // counts as new.
            Assert.IsType<CalibPass>(Calibrate(measure, parameters, eachFrame: () => measure.update(new Packet
            {
                cnt = (int)Time.Frame,
                quat = [orientation.W, orientation.X, orientation.Y, orientation.Z],
            })));
        }

        float Read() => MathF.Round(measure.getAngle(Planes.SAGITTAL, Planes.FRONTAL, SensPosition.STAND_FORWARD), 1);
    }

    [Fact]
    public void The_queue_keeps_packets_in_order_and_drops_the_oldest_when_nobody_reads_it()
    {
        var measure = new QuibMeasure(50, true, stream: true, PacketType.AO);
        // Two packets more than fit push out numbers 0 and 1, so reading starts at 2.
        for (var i = 0; i < AbsMeasure.StreamCapacity + 2; i++)
            measure.update(new Packet { cnt = i });

        Assert.Equal(AbsMeasure.StreamCapacity, measure.streamSize());
        Assert.Equal([2, 3], [measure.readStream()!.cnt, measure.readStream()!.cnt]);
    }
}
