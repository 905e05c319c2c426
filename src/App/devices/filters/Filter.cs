namespace Aldimor.Vorn.Devices.FusionFilter;

/// <summary>
/// An orientation filter, and the rotation arithmetic of the measures. A quaternion is w, x, y, z, a matrix three rows, an angle radians
/// unless the name says degrees. The operations return new arrays and do not test their inputs.
/// </summary>
public abstract partial class Filter(float samplePeriod)
{
    /// <summary>Seconds between samples.</summary>
    protected readonly float mSamplePeriod = samplePeriod;

    /// <summary>Replaced whole at each sample, because other threads read it.</summary>
    protected volatile float[] mQuaternion = [1, 0, 0, 0];

    public float[] quaternion => mQuaternion;

    /// <summary>The orientation as three angles in degrees.</summary>
    public float[] euler => quatToEulerDeg(quatConj(quaternion));

    public void update(float[] acc, float[] gyro) => updateImu(acc, gyro);

    public void update(float[] acc, float[] gyro, float[] mag) => updateAhrs(acc, gyro, mag);

    /// <summary>Takes one sample: acceleration in g, rate in radians a second, the magnetic field in any unit.</summary>
    public abstract void updateAhrs(float[] acc, float[] gyro, float[] mag);

    /// <summary>Takes one sample of a sensor that has no magnetometer.</summary>
    public abstract void updateImu(float[] acc, float[] gyro);

    public abstract void reset();

    public static float norm(float[] v) => (float)Math.Sqrt(v.Sum(element => (double)element * element));

    public static float[] Normalized(float[] v) => v_scale(v, 1 / norm(v));

    public static float[] v_cross(float[] v1, float[] v2) =>
        [v1[1] * v2[2] - v1[2] * v2[1], v1[2] * v2[0] - v1[0] * v2[2], v1[0] * v2[1] - v1[1] * v2[0]];

    public static float v_dot(float[] v1, float[] v2) => v1.Zip(v2, (a, b) => a * b).Sum();

    public static float[] v_scale(float[] v, float n) => Array.ConvertAll(v, element => element * n);

    public static float[] v_add(float[] v1, float[] v2) => [.. v1.Zip(v2, (a, b) => a + b)];

    public static float[] quatConj(float[] q) => [q[0], -q[1], -q[2], -q[3]];

    /// <summary>The Hamilton product.</summary>
    public static float[] quatProd(float[] q_a, float[] q_b) =>
    [
        q_a[0] * q_b[0] - q_a[1] * q_b[1] - q_a[2] * q_b[2] - q_a[3] * q_b[3],
        q_a[0] * q_b[1] + q_a[1] * q_b[0] + q_a[2] * q_b[3] - q_a[3] * q_b[2],
        q_a[0] * q_b[2] - q_a[1] * q_b[3] + q_a[2] * q_b[0] + q_a[3] * q_b[1],
        q_a[0] * q_b[3] + q_a[1] * q_b[2] - q_a[2] * q_b[1] + q_a[3] * q_b[0],
    ];

    public static float[][] quat2dcm(float[] b)
    {
        var (w, x, y, z) = (b[0], b[1], b[2], b[3]);
        return
        [
            [w * w + x * x - y * y - z * z, 2 * (x * y - w * z), 2 * (w * y + x * z)],
            [2 * (x * y + w * z), w * w - x * x + y * y - z * z, 2 * (y * z - w * x)],
            [2 * (x * z - w * y), 2 * (w * x + y * z), w * w - x * x - y * y + z * z],
        ];
    }

    /// <summary>Solves for the largest element first, which comes out positive; of equals, the last.</summary>
    public static float[] dcm2quat(float[][] _dcm)
    {
        var r = _dcm;

        // Four times each product of two elements.
        var ww = 1 + r[0][0] + r[1][1] + r[2][2];
        var xx = 1 + r[0][0] - r[1][1] - r[2][2];
        var yy = 1 - r[0][0] + r[1][1] - r[2][2];
        var zz = 1 - r[0][0] - r[1][1] + r[2][2];
        float wx = r[2][1] - r[1][2], wy = r[0][2] - r[2][0], wz = r[1][0] - r[0][1];
        float xy = r[1][0] + r[0][1], xz = r[0][2] + r[2][0], yz = r[2][1] + r[1][2];

        if (ww > xx && ww > yy && ww > zz)
            return Solve(ww, [ww, wx, wy, wz]);
        if (xx > yy && xx > zz)
            return Solve(xx, [wx, xx, xy, xz]);
        return yy > zz ? Solve(yy, [wy, xy, yy, yz]) : Solve(zz, [wz, xz, yz, zz]);

        static float[] Solve(float square, float[] products) => v_scale(products, 0.5f / MathF.Sqrt(square));
    }
}
