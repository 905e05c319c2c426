namespace Aldimor;

public abstract class Activity
{
    public enum Side { NONE, LEFT, RIGHT }

    public enum Typology { STABILITY, MOVEMENT, REPETITION, ISOMETRIC, DYNAMIC, PULMORA, GAME }

    public Side side;

    public virtual Typology typology { get; set; }

    public sealed class SensorParams(int freq, int accFs, int gyroFs, int offTime, PacketType packetType, bool upsideDown, bool stream)
        : DeviceParams(
            Helper.ConfigData().sensorType == ConfigData.SensorType.QUIB ? KeltDeviceMgr.DeviceVendors.QUIB : KeltDeviceMgr.DeviceVendors.XSENS,
            InputDevice.DeviceType.EXEL_S3,
            Helper.ConfigData().sensorType == ConfigData.SensorType.QUIB ? SensorCode.QUIB : SensorCode.XSens,
            freq, accFs, gyroFs, offTime, packetType, upsideDown, stream);
}
