/*
 * Converts quaternions, ordered w, x, y, z, into three Euler angles, in radians or degrees.
 * quatToEuler has one fixed form, while eulerFromQuatRad builds a rotation matrix and picks the
 * entries for a named axis sequence, leaving the trigonometry to threeAxisRot or twoAxisRot. The
 * input has to be of unit length, since the formulas rely on it.
 */
namespace Aldimor.Vorn.Devices.FusionFilter;

// Euler angles. The signs and forms are those that the measures' plane rules were made for, and differ from the usual ones.
public abstract partial class Filter
{
    public const float rad2Deg = 57.295776f;

    /// <summary>
    /// The signs are such that a turn of +90 degrees about x, (0.7071, 0.7071, 0, 0), gives about
    /// -90 degrees as the first angle.
    /// </summary>
    public static float[] quatToEuler(float[] q)
    {
        var (w, x, y, z) = (q[0], q[1], q[2], q[3]);
        // The arctangent form equals -asin(b). At b = 1 the division gives infinity and the angle
        // is still -90 degrees.
        var a = 2 * w * w - 1;
        var b = 2 * (x * z - w * y);
        return
        [
            MathF.Atan2(2 * (y * z - w * x), a + 2 * z * z),
            -MathF.Atan(b / MathF.Sqrt(1 - b * b)),
            MathF.Atan2(2 * (x * y - w * z), a + 2 * x * x),
        ];
    }

    public static float[] quatToEulerDeg(float[] q) => v_scale(quatToEuler(q), rad2Deg);

    /// <summary>The angles of the rotation sequence <paramref name="type"/>, such as "zxy"; null for an unknown one.</summary>
    public static float[]? eulerFromQuatRad(float[] qin, string type)
    {
        var (w, x, z) = (qin[0], qin[1], qin[3]);
        var r = quat2dcm(qin);
        // Sequences of three different axes go to threeAxisRot, those that repeat the first axis
        // to twoAxisRot. Names must be lower case.
        return type switch
        {
            "xyz" => threeAxisRot(r[2][1], 2 * w * w + 2 * z * z - 1, r[2][0], r[1][0], 2 * w * w + 2 * x * x - 1),
            "xzy" => threeAxisRot(r[2][1], r[1][1], -r[0][1], r[0][2], r[0][0]),
            "yxz" => threeAxisRot(r[0][2], r[2][2], -r[1][2], r[1][0], r[1][1]),
            "yzx" => threeAxisRot(-r[2][0], r[0][0], r[1][0], -r[1][2], r[1][1]),
            "zxy" => threeAxisRot(-r[0][1], r[1][1], r[2][1], -r[2][0], r[2][2]),
            "zyx" => threeAxisRot(r[1][0], r[0][0], -r[2][0], r[2][1], r[2][2]),
            "xyx" => twoAxisRot(r[1][0], -r[2][0], r[0][0], r[0][1], r[0][2]),
            "xzx" => twoAxisRot(r[2][0], r[1][0], r[0][0], r[0][2], -r[0][1]),
            "yxy" => twoAxisRot(r[0][1], r[2][1], r[1][1], r[1][0], -r[1][2]),
            "yzy" => twoAxisRot(r[2][1], -r[0][1], r[1][1], r[1][2], r[1][0]),
            "zxz" => twoAxisRot(r[0][2], -r[1][2], r[2][2], r[2][0], r[2][1]),
            "zyz" => twoAxisRot(r[1][2], r[0][2], r[2][2], r[2][1], -r[2][0]),
            _ => null,
        };
    }

    public static float[]? eulerFromQuatDeg(float[] qin, string type) =>
        eulerFromQuatRad(qin, type) is { } angles ? v_scale(angles, rad2Deg) : null;

    /// <summary>
    /// The parameter names give places in the formula, not matrix indices: "zyx" passes r[1][0] as
    /// r11. The middle angle stays within 90 degrees of zero, the outer two cover the full circle.
    /// </summary>
    public static float[] threeAxisRot(float r11, float r12, float r21, float r31, float r32) =>
        [MathF.Atan2(r11, r12), -MathF.Asin(r21), MathF.Atan2(r31, r32)];

    /// <summary>
    /// The middle angle runs from 0 to pi here: r21 = 1 gives 0, and r21 = 0 gives 90 degrees.
    /// </summary>
    public static float[] twoAxisRot(float r11, float r12, float r21, float r31, float r32) =>
        [MathF.Atan2(r11, r12), MathF.Acos(r21), MathF.Atan2(r31, r32)];
}
