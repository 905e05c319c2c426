namespace Aldimor.Vorn.Devices.FusionFilter;

/// <summary>Madgwick's filter: it integrates the gyroscope and corrects the drift by one step of gradient descent a sample.</summary>
public sealed class Madgwick(float samplePeriod, float beta = 0) : Filter(samplePeriod)
{
    /// <summary>The gain of the correction; at 0 the gyroscope alone counts.</summary>
    public float Beta { get; set; } = beta;

    public override void updateImu(float[] acc, float[] gyro)
    {
        if (norm(acc) != 0)
            Integrate(gyro, Gradient(0, 1, Normalized(acc)));
    }

    public override void updateAhrs(float[] acc, float[] gyro, float[] mag)
    {
        if (norm(acc) == 0 || norm(mag) == 0)
            return;

        var field = Normalized(mag);
        var onEarth = quatProd(quatProd(mQuaternion, [0, .. field]), quatConj(mQuaternion));
        Integrate(gyro, v_add(Gradient(0, 1, Normalized(acc)), Gradient(float.Hypot(onEarth[1], onEarth[2]), onEarth[3], field)));
    }

    /// <summary>The filter has no starting state: it keeps its orientation.</summary>
    public override void reset() { }

    /// <summary>
    /// The gradient of the error between the Earth's direction (<paramref name="bx"/>, 0, <paramref name="bz"/>), as the sensor should
    /// see it, and the direction that it measured.
    /// </summary>
    private float[] Gradient(float bx, float bz, float[] measured)
    {
        var q = mQuaternion;
        var (w, x, y, z) = (q[0], q[1], q[2], q[3]);
        float[] error =
        [
            2 * bx * (0.5f - y * y - z * z) + 2 * bz * (x * z - w * y) - measured[0],
            2 * bx * (x * y - w * z) + 2 * bz * (w * x + y * z) - measured[1],
            2 * bx * (w * y + x * z) + 2 * bz * (0.5f - x * x - y * y) - measured[2],
        ];
        return
        [
            2 * v_dot(error, [-bz * y, bz * x - bx * z, bx * y]),
            2 * v_dot(error, [bz * z, bx * y + bz * w, bx * z - 2 * bz * x]),
            2 * v_dot(error, [-2 * bx * y - bz * w, bx * x + bz * z, bx * w - 2 * bz * y]),
            2 * v_dot(error, [bz * x - 2 * bx * z, bz * y - bx * w, bx * x]),
        ];
    }

    private void Integrate(float[] gyro, float[] gradient)
    {
        var rate = v_scale(quatProd(mQuaternion, [0, .. gyro]), 0.5f);

        // An estimate that is exactly right, as on a level board, has no gradient to normalise.
        if (float.IsNormal(norm(gradient)))
            rate = v_add(rate, v_scale(Normalized(gradient), -Beta));
        mQuaternion = Normalized(v_add(mQuaternion, v_scale(rate, mSamplePeriod)));
    }
}
