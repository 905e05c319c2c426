using Aldimor.Vorn.Devices.FusionFilter;

namespace Aldimor.Vorn.Devices.Measure;

// Angles from raw vectors: each plane has two filters, which see the sensor's axes in different arrangements.
public abstract partial class OrientationMeasure
{
    // The weights of accelerometer, gyroscope and magnetometer.
    private const float wA = 0.2f, wG = 0.6f, wM = 0.2f;

    private readonly Dictionary<Planes, FilterPair> mFilters;

    private sealed record FilterPair(Filter First, Filter Second);

    public override void reset()
    {
        foreach (var pair in mFilters.Values)
        {
            pair.First.reset();
            pair.Second.reset();
        }
    }

    private static CalibQuantity plane2CalibQ(Planes plane) => plane switch
    {
        Planes.FRONTAL => CalibQuantity.A_FRONTAL,
        Planes.SAGITTAL => CalibQuantity.A_SAGITTAL,
        _ => CalibQuantity.A_HORIZONTAL,
    };

    /// <summary>Degrees added to an angle that is measured from <paramref name="refPlane"/>.</summary>
    private static int ANG_R_P(Planes anglePlane, Planes refPlane) => (anglePlane, refPlane) switch
    {
        (Planes.FRONTAL, Planes.HORIZONTAL) => 90,
        (Planes.SAGITTAL, Planes.HORIZONTAL) => -90,
        _ => 0,
    };

    /// <summary>The filter, and the one of its Euler angles, that gives a plane.</summary>
    private (Filter Filter, EulerAngles Angle) ANG_R_A(Planes anglePlane) => anglePlane switch
    {
        Planes.FRONTAL => (mFilters[Planes.FRONTAL].First, EulerAngles.ROLL),
        Planes.HORIZONTAL => (mFilters[Planes.FRONTAL].First, EulerAngles.YAW),
        _ => (mFilters[Planes.FRONTAL].Second, EulerAngles.ROLL),
    };

    private void updateSpecificCalib(Packet newVal)
    {
        mAcc = Upright(newVal.acc);
        mGyro = Filter.v_scale(Upright(newVal.gyro), deg2Rad);
        mMag = Upright(newVal.mag);
        mBatt = newVal.batt;

        Feed(mFilters[Planes.FRONTAL].First, v => [v[2], v[0], v[1]]);
        Feed(mFilters[Planes.FRONTAL].Second, v => [v[0], -v[2], v[1]]);
        Feed(mFilters[Planes.HORIZONTAL].First, v => [v[1], -v[0], v[2]]);
        Feed(mFilters[Planes.HORIZONTAL].Second, v => [v[0], v[1], v[2]]);
        Feed(mFilters[Planes.SAGITTAL].First, v => [v[2], v[1], -v[0]]);
        Feed(mFilters[Planes.SAGITTAL].Second, v => [v[1], v[2], -v[0]], mirrored: true);

        // Every arrangement is a new array: the filter scales its arguments in place. An arrangement that mirrors the axes reverses the
        // sense of every turn, so the angular velocity changes sign with it.
        void Feed(Filter filter, Func<float[], float[]> arrange, bool mirrored = false) =>
            filter.updateAhrs(arrange(mAcc), Filter.v_scale(arrange(mGyro), mirrored ? -1 : 1), arrange(mMag));
    }

    private float getAngleCalib(Planes anglePlane, Planes refPlane, bool addCalib)
    {
        var (filter, which) = ANG_R_A(anglePlane);
        var euler = filter.euler[(int)which];
        var angle = fixGimbal(euler, euler, euler) + ANG_R_P(anglePlane, refPlane);
        if (addCalib && CalibrationOf(mCurrCalibID)?.ValueOf(plane2CalibQ(anglePlane)) is float atRest)
            angle -= atRest;
        return fixRange(angle, -180);
    }
}
