/*
 * Holds what the things that a session runs have in common: flags, times, side and live logic, set
 * from outside through public fields. The experience and result values are 0, and SendResult does
 * nothing, until a subclass overrides them.
 */
namespace Aldimor;

public abstract class Activity
{
    public enum Typology { STABILITY, MOVEMENT, REPETITION, ISOMETRIC, DYNAMIC, PULMORA, GAME }

    public enum Side { NONE, LEFT, RIGHT }

    public bool skipped, abruptExit, bonusSequence, showSide;
    public float time;
    public int pain, division;
    public DateTime startTime, endTime;
    public string name = "";
    public Side side;
    public RealTimeLogic rtLogic = null!;

    public virtual Typology typology { get; set; }

    public virtual float GetExperienceValue() => 0;

    public virtual float GetResultValue() => 0;

    public virtual void SendResult(Activity activity, string session_id)
    {
    }

    /// <summary>
    /// Vendor and sensor code follow the same setting, so they agree: QUIB gives QUIB for both, and
    /// any other type gives the XSens pair.
    /// </summary>
    public sealed class SensorParams(int freq, int accFs, int gyroFs, int offTime, PacketType packetType, bool upsideDown, bool stream)
        : DeviceParams(
            Helper.ConfigData().sensorType == ConfigData.SensorType.QUIB ? KeltDeviceMgr.DeviceVendors.QUIB : KeltDeviceMgr.DeviceVendors.XSENS,
            InputDevice.DeviceType.EXEL_S3,
            Helper.ConfigData().sensorType == ConfigData.SensorType.QUIB ? SensorCode.QUIB : SensorCode.XSens,
            freq, accFs, gyroFs, offTime, packetType, upsideDown, stream);
}
