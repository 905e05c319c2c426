namespace Aldimor.Activities;

public abstract partial class Activity
{
    public enum RawValue
    {
        ANGLE_FRONTAL, ANGLE_SAGITTAL, ANGLE_HORIZONTAL, ACC, ACC_X, ACC_Y, ACC_Z, GYRO, GYR_X, GYR_Y, GYR_Z, MAG, MAG_X, MAG_Y, MAG_Z,
        QUAT,
    }

    public enum RawType
    {
        /// <summary>One sensor's own angle.</summary>
        ABSOLUTE,

        /// <summary>The difference of two sensors' angles.</summary>
        RELATIVE,
    }

    /// <summary>How the sensor lies during the work, from the catalogue's name for it.</summary>
    protected static SensPosition WorkPosition(string workSensorPosition, Side side) => workSensorPosition switch
    {
        "WORK_POS_STAND_FORWARD" => SensPosition.STAND_FORWARD,
        "WORK_POS_LAY_UP" => SensPosition.LAY_UP,
        "WORK_POS_LAY_DOWN" => SensPosition.LAY_DOWN,
        "WORK_POS_STAND_SIDE" => side == Side.LEFT ? SensPosition.STAND_RIGHT : SensPosition.STAND_LEFT,
        "WORK_POS_LAY_SIDE" => side == Side.LEFT ? SensPosition.LAY_RIGHT : SensPosition.LAY_LEFT,
        _ => SensPosition.FOOT_SUPINE,
    };

    /// <summary>A value to read from the sensors.</summary>
    public class AcqParam(SensorCode[] sCodes, RawValue rValue, RawType rType, float sign, SensPosition sensPos)
    {
        /// <summary>For an angle, its plane and the plane of reference; otherwise empty.</summary>
        public Planes[] planes { get; } = rValue switch
        {
            RawValue.ANGLE_FRONTAL => [Planes.FRONTAL, Planes.SAGITTAL],
            RawValue.ANGLE_SAGITTAL => [Planes.SAGITTAL, Planes.FRONTAL],
            RawValue.ANGLE_HORIZONTAL => [Planes.HORIZONTAL, Planes.FRONTAL],
            _ => [],
        };

        public SensorCode[] sCodes { get; } = sCodes;

        public RawValue rValue { get; } = rValue;

        public RawType rType { get; } = rType;

        public float sign { get; } = sign;

        /// <summary>How the sensor should lie during the work.</summary>
        public SensPosition sensPos { get; } = sensPos;

        public override string ToString() => $"[AcqParam: sCodes=[{sCodes.FirstOrDefault()}], rValue={rValue}, rType={rType}, sign={sign}]";
    }

    public sealed class DataParam(SensorCode[] sCodes, RawValue rValue, RawType rType, float sign, SensPosition sensPos)
        : AcqParam(sCodes, rValue, rType, sign, sensPos)
    {
        /// <summary>An angle of the one sensor that the patient wears.</summary>
        public static DataParam Worn(RawValue angle, SensPosition position, float sign = 1) =>
            new(new SensorCode[1], angle, RawType.ABSOLUTE, sign, position);
    }

    public sealed class ControlParam(SensorCode[] sCodes, RawValue rValue, RawType rType, float sign, float th)
        : AcqParam(sCodes, rValue, rType, sign, SensPosition.STAND_FORWARD)
    {
        /// <summary>The threshold.</summary>
        public float th { get; } = th;
    }

    /// <summary>The settings of the configured kind of sensor.</summary>
    public sealed class SensorParams(int freq, int accFs, int gyroFs, int offTime, PacketType packetType, bool upsideDown, bool stream)
        : DeviceParams(
            IsQuib ? KeltDeviceMgr.DeviceVendors.QUIB : KeltDeviceMgr.DeviceVendors.XSENS,
            InputDevice.DeviceType.EXEL_S3,
            IsQuib ? SensorCode.QUIB : SensorCode.XSens,
            freq, accFs, gyroFs, offTime, packetType, upsideDown, stream)
    {
        private static bool IsQuib => Helper.ConfigData().sensorType == ConfigData.SensorType.QUIB;

        /// <summary>What every exercise and game asks for.</summary>
        public static SensorParams Standard(bool stream = false) =>
            new(freq: 50, accFs: 16, gyroFs: 500, offTime: 240, PacketType.AO, upsideDown: true, stream);
    }
}
