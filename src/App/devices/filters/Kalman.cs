namespace Aldimor.Vorn.Devices.FusionFilter;

/// <summary>
/// An attitude filter on a rotation matrix whose rows are north, west and up in the sensor's axes. Each sample turns it by a weighted sum
/// of what accelerometer, gyroscope and magnetometer say.
/// </summary>
public sealed class Kalman : Filter
{
    /// <summary>Standard gravity, in m/s².</summary>
    public const float G = 9.80665f;

    private const float TeslaPerMicrotesla = 1e-6f;

    private readonly float accW, gyroW, magW;
    private float[][] dcm = [[1, 0, 0], [0, 1, 0], [0, 0, 1]];
    private bool dcmStarted;

    public Kalman(float samplePeriod, float _accW, float _gyroW, float _magW) : base(samplePeriod)
    {
        var sum = _accW + _gyroW + _magW;
        (accW, gyroW, magW) = (_accW / sum, _gyroW / sum, _magW / sum);
    }

    /// <summary>Converts the caller's <paramref name="acc"/> and <paramref name="mag"/> to SI units in place.</summary>
    public override void updateAhrs(float[] acc, float[] gyro, float[] mag)
    {
        v_scale(acc, G).CopyTo(acc, 0);
        v_scale(mag, TeslaPerMicrotesla).CopyTo(mag, 0);

        if (dcmStarted)
            dcmUpdate(acc, gyro, mag);
        else
            dcmStart(acc, mag);
        dcmStarted = true;
        mQuaternion = dcm2quat(dcm);
    }

    /// <summary>Without a field to point north, the filter's own north stands in for it: the heading follows the gyroscope alone.</summary>
    public override void updateImu(float[] acc, float[] gyro)
    {
        var north = norm(v_cross(acc, dcm[0])) > 0 ? dcm[0] : dcm[2];
        updateAhrs(acc, gyro, [.. north]);
    }

    /// <summary>The next sample sets the attitude afresh.</summary>
    public override void reset() => dcmStarted = false;

    private void dcmStart(float[] acc, float[] mag)
    {
        var across = v_cross(acc, mag);
        dcm = [Normalized(v_cross(across, acc)), Normalized(across), Normalized(acc)];
    }

    private void dcmUpdate(float[] acc, float[] gyro, float[] mag)
    {
        var (north, up) = (dcm[0], dcm[2]);
        var measuredNorth = Normalized(v_cross(v_cross(acc, mag), acc));

        // The rows are the Earth's axes seen from the sensor, so they turn against the sensor: the gyroscope's term has its sign
        // reversed. The other two terms turn each row towards its measured direction.
        var turn = v_add(
            v_add(v_scale(v_cross(up, Normalized(acc)), accW), v_scale(gyro, -gyroW * mSamplePeriod)),
            v_scale(v_cross(north, measuredNorth), magW));
        (north, up) = (v_add(north, v_cross(turn, north)), v_add(up, v_cross(turn, up)));

        // The step is linear, so the rows are made perpendicular and of unit length again.
        var err = -0.5f * v_dot(north, up);
        (north, up) = (NearUnit(v_add(north, v_scale(up, err))), NearUnit(v_add(up, v_scale(north, err))));
        dcm = [north, v_cross(up, north), up];

        static float[] NearUnit(float[] row) => v_scale(row, (3 - v_dot(row, row)) / 2);
    }
}
