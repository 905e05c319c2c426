using Aldimor.Vorn.Devices.FusionFilter;
using static Aldimor.Vorn.Devices.FusionFilter.Filter;

namespace Aldimor.Vorn.Devices.Measure;

/// <summary>
/// The measure of a motion sensor. When the sensor sends its own orientation (packet types O and AO), the measure removes the ideal
/// mounting and the heading, applies the calibration and reads the asked plane from the Euler angles. When it sends raw vectors (CALIB),
/// the measure fuses them itself. Packets of any other type are only queued: their angle is 0 and they cannot be calibrated.
/// </summary>
public abstract partial class OrientationMeasure : AbsMeasure
{
    /// <summary>A horizontal projection shorter than this (0.06° from the vertical) is rounding noise, not a heading.</summary>
    private const float ShortestHeading = 1e-3f;

    private static readonly float[] Identity = [1, 0, 0, 0];
    private static readonly float[] Up = [0, 0, 1];

    protected OrientationMeasure(int freq, bool upsideDown, bool stream, PacketType pktType) : base(freq, pktType)
    {
        mUpsideDown = upsideDown ? -1 : 1;
        mStream = stream;
        mFilters = Enum.GetValues<Planes>().ToDictionary(plane => plane, _ => new FilterPair(NewFilter(), NewFilter()));

        Filter NewFilter() => new Kalman(1f / freq, wA, wG, wM);
    }

    /// <summary>How a plane is read from the Euler angles: which of them, its sign, and degrees to add.</summary>
    public readonly record struct EulerRule(EulerAngles Angle, int Sign, int Offset = 0);

    public SensPosition mIdealPosition { get; private set; } = SensPosition.STAND_FORWARD;

    /// <summary>The orientation as the sensor last sent it.</summary>
    public float[]? quatIG { get; set; }

    /// <summary>The orientation without the ideal mounting.</summary>
    public float[]? quatIAG => Unmounted(mIdealPosition);

    /// <summary>The heading: the turn of <see cref="quatIAG"/> about the vertical.</summary>
    public float[]? quatBG => quatIAG is { } q ? Split(q, CalibrationOf(mCurrCalibID)).Heading : null;

    /// <summary>The tilt: <see cref="quatIAG"/> without its heading.</summary>
    public float[]? quatIAB => quatIAG is { } q ? Split(q, CalibrationOf(mCurrCalibID)).Tilt : null;

    /// <summary>-1 when the sensor is worn upside down, else 1.</summary>
    protected float mUpsideDown { get; }

    public override float getAngle(Planes anglePlane, Planes refPlane, bool addCalib, SensPosition ideal) => mPacketType switch
    {
        PacketType.CALIB => getAngleCalib(anglePlane, refPlane, addCalib),
        PacketType.O or PacketType.AO => getAngleO(anglePlane, addCalib, ideal),
        _ => 0,
    };

    public override void updateSpecific(Packet newVal)
    {
        addToStream(newVal);
        if (mPacketType == PacketType.CALIB)
            updateSpecificCalib(newVal);
        else if (mPacketType == PacketType.O)
            updateSpecificO(newVal);
        else if (mPacketType == PacketType.AO)
            updateSpecificAO(newVal);
    }

    /// <summary>Roll, pitch and yaw in degrees, from the calibration of <paramref name="keyID"/>; null without an orientation.</summary>
    public float[]? RPY(string? keyID) => RollPitchYaw(mIdealPosition, CalibrationOf(keyID));

    /// <summary>The heading, from that of the calibration of <paramref name="keyID"/>.</summary>
    public float[]? quatCalibBG(string? keyID) =>
        quatBG is { } heading ? From(CalibrationOf(keyID), CalibQuantity.HOR_QUAT, heading) : null;

    /// <summary>Blends from the main to the secondary angle as the tested one nears gimbal lock, and negates the result.</summary>
    public static float fixGimbal(float a_test, float a_m, float a_s)
    {
        const float blendFrom = 80, blendTo = 84;
        var tested = MathF.Abs(a_test);
        return tested switch
        {
            < blendFrom => -a_m,
            < blendTo => -float.Lerp(a_m, a_s, (tested - blendFrom) / (blendTo - blendFrom)),
            _ => -a_s,
        };
    }

    /// <summary>Moves an angle by one turn towards the range that begins at <paramref name="fromAngle"/>.</summary>
    public static float fixRange(float angle, float fromAngle) =>
        angle > fromAngle + 360 ? angle - 360 : angle < fromAngle ? angle + 360 : angle;

    /// <summary>What a sensor reports when it is mounted exactly in this position. Used as it stands, not normalised.</summary>
    protected abstract float[] idealQuaternions(SensPosition position);

    protected abstract EulerRule eulerRule(SensPosition position, Planes plane);

    protected virtual void updateSpecificO(Packet newVal) => quatIG = newVal.quat;

    protected virtual void updateSpecificAO(Packet newVal)
    {
        lastPacket = newVal;
        quatIG = newVal.quat;
        mAcc = Upright(newVal.acc);
    }

    protected virtual float getAngleO(Planes anglePlane, bool addCalib, SensPosition ideal)
    {
        mIdealPosition = ideal;
        if (RollPitchYaw(ideal, addCalib ? CalibrationOf(mCurrCalibID) : null) is not { } angles)
            return 0;

        var rule = eulerRule(ideal, anglePlane);
        var angle = angles[(int)rule.Angle] * rule.Sign + rule.Offset;
        return fixRange(fixGimbal(angle, angle, angle), -180);
    }

    /// <summary>
    /// The turn about the vertical that takes the x axis below or above the sensor's; null when that points straight up or down.
    /// </summary>
    private static float[]? HeadingOf(float[] orientation)
    {
        var rotation = quat2dcm(orientation);
        var left = v_cross(Up, [rotation[0][0], rotation[1][0], rotation[2][0]]);
        if (norm(left) < ShortestHeading)
            return null;

        left = Normalized(left);
        var forward = Normalized(v_cross(left, Up));
        return dcm2quat([[forward[0], left[0], 0], [forward[1], left[1], 0], [forward[2], left[2], 1]]);
    }

    /// <summary>Splits an orientation into heading and tilt. Where it has no heading, the patient still faces as when calibrated.</summary>
    private static (float[] Heading, float[] Tilt) Split(float[] orientation, AbsCalibration? calibration)
    {
        var heading = HeadingOf(orientation) ?? calibration?.ValueOf(CalibQuantity.HOR_QUAT) as float[] ?? Identity;
        return (heading, quatProd(quatConj(heading), orientation));
    }

    private static float[] From(AbsCalibration? calibration, CalibQuantity rest, float[] rotation) =>
        calibration?.ValueOf(rest) is float[] atRest ? quatProd(quatConj(atRest), rotation) : rotation;

    private float[]? Unmounted(SensPosition position) => quatIG is { } q ? quatProd(q, quatConj(idealQuaternions(position))) : null;

    private float[]? RollPitchYaw(SensPosition position, AbsCalibration? calibration)
    {
        if (Unmounted(position) is not { } orientation)
            return null;

        var (heading, tilt) = Split(orientation, calibration);
        tilt = From(calibration, CalibQuantity.QUAT, tilt);
        heading = From(calibration, CalibQuantity.HOR_QUAT, heading);
        return [eulerFromQuatDeg(tilt, "xyz")![0], eulerFromQuatDeg(tilt, "zxy")![2], quatToEulerDeg(heading)[2]];
    }

    /// <summary>The vector as a sensor worn the right way up would give it.</summary>
    private float[] Upright(float[] vector) => [mUpsideDown * vector[0], mUpsideDown * vector[1], vector[2]];
}
