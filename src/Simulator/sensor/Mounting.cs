using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Tarvo.Simulator;

/// <summary>A joint's angles in degrees, as a calibrated measure reads them.</summary>
public readonly record struct JointAngles(float Frontal = 0, float Sagittal = 0, float Horizontal = 0)
{
    public JointAngles With(Planes plane, float angle) => plane switch
    {
        Planes.FRONTAL => this with { Frontal = angle },
        Planes.SAGITTAL => this with { Sagittal = angle },
        _ => this with { Horizontal = angle },
    };
}

/// <summary>How a sensor lies in each position on the body, and how it turns when the joint moves: the inverse of the measures.</summary>
public static class Mounting
{
    /// <summary>The sensor's orientation in the application's frame, on a patient who faces <paramref name="heading"/> degrees.</summary>
    public static Quaternion Orientation(SensPosition position, JointAngles angles, float heading = 0)
    {
        var (frontal, sagittal, horizontal) = angles;
        var (roll, pitch, yaw) = position switch
        {
            STAND_RIGHT => (-frontal, sagittal, horizontal),
            LAY_UP or LAY_DOWN => (-frontal, -sagittal, -horizontal),
            LAY_LEFT => (-horizontal, -frontal, sagittal),
            LAY_RIGHT => (-horizontal, frontal, -sagittal),
            _ => (-frontal, -sagittal, horizontal),
        };
        return Rotation.About(Vector3.UnitZ, heading + yaw)
            * Rotation.About(Vector3.UnitY, PitchUnderRoll(pitch, roll))
            * Rotation.About(Vector3.UnitX, roll)
            * AtRest(position);
    }

    private static Quaternion AtRest(SensPosition position) => position switch
    {
        LAY_UP => Quaternion.Identity,
        LAY_DOWN => Rotation.About(Vector3.UnitX, 180),
        LAY_LEFT => Rotation.About(Vector3.UnitX, -90),
        LAY_RIGHT => Rotation.About(Vector3.UnitX, 90),
        _ => Rotation.About(Vector3.UnitY, 90),
    };

    /// <summary>
    /// A measure reads the pitch in the rolled plane, where it looks larger. This is the turn that reads as the one asked.
    /// </summary>
    private static float PitchUnderRoll(float pitch, float roll)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pitch));
        return float.RadiansToDegrees(MathF.Atan2(sin * MathF.Cos(float.DegreesToRadians(roll)), cos));
    }
}
