using static Aldimor.Vorn.Devices.Measure.EulerAngles;
using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Aldimor.Vorn.Devices.Measure;

/// <summary>What the measures of the two BLE sensors share: both are mounted, and read, the same way.</summary>
public abstract class BleMeasure(int freq, bool upsideDown, bool stream, PacketType pktType)
    : OrientationMeasure(freq, upsideDown, stream, pktType)
{
    // A sensor on the side of a standing patient differs from one on the front only in heading, which the calibration removes.
    protected override float[] idealQuaternions(SensPosition position) => position switch
    {
        LAY_UP => [1, 0, 0, 0],
        LAY_DOWN => [0, 1, 0, 0],
        LAY_LEFT => [0.707f, -0.707f, 0, 0],
        LAY_RIGHT => [0.707f, 0.707f, 0, 0],
        _ => [0.707f, 0, 0.707f, 0],
    };

    protected override EulerRule eulerRule(SensPosition position, Planes plane) => (position, plane) switch
    {
        (LAY_LEFT, Planes.FRONTAL) => new(PITCH, 1),
        (LAY_LEFT, Planes.SAGITTAL) => new(YAW, 1),
        (LAY_RIGHT, Planes.FRONTAL) => new(PITCH, -1),
        (LAY_RIGHT, Planes.SAGITTAL) => new(YAW, -1),
        (LAY_LEFT or LAY_RIGHT, Planes.HORIZONTAL) => new(ROLL, 1),
        (LAY_UP or LAY_DOWN, Planes.HORIZONTAL) => new(YAW, -1),
        (STAND_RIGHT, Planes.SAGITTAL) => new(PITCH, -1),
        (_, Planes.FRONTAL) => new(ROLL, 1),
        (_, Planes.SAGITTAL) => new(PITCH, 1),
        _ => new(YAW, 1),
    };
}
