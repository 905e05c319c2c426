namespace Tarvo.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; a positive z turns anticlockwise on screen.</summary>
public static class Rotation
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

    /// <summary>The rotation that points the z axis along the direction, with no roll.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()), 0);

    /// <summary>The Euler angles, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
        var sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);

        // Looking straight up or down, yaw and roll are the same turn: give it all to the yaw.
        if (Math.Abs(sinPitch) > 0.999999)
            return new Vector3(Degrees(Math.CopySign(Math.PI / 2, sinPitch)), Degrees(2 * Math.Atan2(y, w)), 0);

        return new Vector3(
            Degrees(Math.Asin(sinPitch)),
            Degrees(Math.Atan2(2 * (x * z + w * y), w * w - x * x - y * y + z * z)),
            Degrees(Math.Atan2(2 * (x * y + w * z), w * w - x * x + y * y - z * z)));

        // Rounding keeps the noise of single precision from turning 0 into 359.99999.
        static float Degrees(double radians) => (float)((Math.Round(double.RadiansToDegrees(radians), 4) + 720) % 360);
    }

    /// <summary>From a to b at an even pace as t goes from 0 to 1, and no further.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Maths.Clamp01(t));

    /// <summary>From a to b along the chord as t goes from 0 to 1, and no further.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Maths.Clamp01(t));

    public static float AngleBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Min(Math.Abs(Quaternion.Dot(a, b)), 1)) * Maths.RadiansToDegrees;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees) =>
        AngleBetween(from, to) is > 0 and var angle ? Slerp(from, to, degrees / angle) : to;
}
