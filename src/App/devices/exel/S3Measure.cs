/*
 * Supplies the S3's own tables to the orientation measure: a reference quaternion for each
 * mounting position, and the Euler angle that describes each plane of movement there. Everything
 * else, including the use of these tables, is left to the base class.
 */
using static Aldimor.Vorn.Devices.Measure.EulerAngles;
using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Aldimor.Vorn.Devices.Measure;

/// <summary>The measure of the Exel S3, whose axes lie differently in its case than those of the BLE sensors.</summary>
public sealed class S3Measure(int freq, bool upsideDown, bool stream, PacketType pktType) : OrientationMeasure(freq, upsideDown, stream,
    pktType)
{
    /// <summary>
    /// A position without an arm of its own shares the last quaternion.
    /// </summary>
    protected override float[] idealQuaternions(SensPosition position) => position switch
    {
        STAND_LEFT => [0.7071f, -0.7071f, 0, 0],
        STAND_RIGHT => [0, 0, 0.7071f, -0.7071f],
        LAY_UP => [0.7071f, 0, 0, -0.7071f],
        LAY_DOWN => [0, 0.7071f, 0.7071f, 0],
        LAY_LEFT => [0.5f, -0.5f, -0.5f, -0.5f],
        LAY_RIGHT => [0.5f, 0.5f, 0.5f, -0.5f],
        FOOT_SUPINE => [0, -0.5f, -0.5f, 0.5f],
        _ => [0.5f, -0.5f, 0.5f, -0.5f],
    };

    /// <summary>
    /// The first matching arm wins, so the general ones stay last. LAY_UP in the frontal plane has
    /// no arm of its own and gets ROLL, 1; its sagittal rule alone carries a third argument.
    /// </summary>
    protected override EulerRule eulerRule(SensPosition position, Planes plane) => (position, plane) switch
    {
        (STAND_LEFT or STAND_RIGHT or LAY_LEFT, Planes.FRONTAL) => new(PITCH, 1),
        (STAND_LEFT or STAND_RIGHT, Planes.SAGITTAL) => new(ROLL, 1),
        (LAY_UP, Planes.SAGITTAL) => new(PITCH, 1, -90),
        (LAY_UP or LAY_DOWN, Planes.HORIZONTAL) => new(YAW, -1),
        (LAY_LEFT, Planes.SAGITTAL) => new(YAW, 1),
        (LAY_RIGHT, Planes.FRONTAL) => new(PITCH, -1),
        (LAY_RIGHT, Planes.SAGITTAL) => new(YAW, -1),
        (LAY_LEFT or LAY_RIGHT, Planes.HORIZONTAL) => new(ROLL, 1),
        (_, Planes.FRONTAL) => new(ROLL, 1),
        (_, Planes.SAGITTAL) => new(PITCH, 1),
        _ => new(YAW, 1),
    };
}
