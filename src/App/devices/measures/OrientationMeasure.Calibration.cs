using static Aldimor.Vorn.Devices.FusionFilter.Filter;

namespace Aldimor.Vorn.Devices.Measure;

// The calibration procedures. They run on a worker of their own while packets keep arriving.
public abstract partial class OrientationMeasure
{
    /// <summary>How many times, a millisecond apart, the packet counter is read before the sensor counts as silent.</summary>
    private const int PollsPerSample = 1000;

    public override void calibrate(string _identifier, SensorCode _sCode, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb)
    {
        if (mPacketType is PacketType.O or PacketType.AO)
        {
            calibrateAO(_identifier, calibParams, calCb);
            return;
        }

        calCb(new CalibStart(_identifier));
        calCb(mPacketType == PacketType.CALIB ? calibrateCalib(_identifier, _sCode, calibParams) : new GenericCalibError(_identifier));
    }

    public override void removeCalibration(string keyID) => DropCalibration(keyID);

    /// <summary>The plane in which an Exel sensor lies while the patient holds the calibration's posture.</summary>
    public static Planes paramsToPlane(CalibParams _params, SensorCode _code) =>
        pos2Plane(_params.bPos, _params.sOri, KeltDeviceMgr.codeToNumber(_code));

    /// <summary>Stores the mean tilt and the mean heading as the posture of rest.</summary>
    protected virtual void calibrateAO(string identifier, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb)
    {
        mIdealPosition = calibParams.sPos;
        calCb(new CalibStart(identifier));

        if (SampleRest(calibParams) is not { } calibration)
        {
            calCb(new SensorWrongPos(identifier));
            return;
        }

        StoreCalibration(calibParams.keyID, calibration);
        calCb(new CalibPass(identifier));
    }

    private static Planes pos2Plane(BodyPos posture, SensOrientation facing, int sensorNumber) => (posture, facing) switch
    {
        (BodyPos.STAND, _) => Planes.FRONTAL,
        (BodyPos.SIT, SensOrientation.O_FRONTAL) => sensorNumber % 2 == 1 ? Planes.FRONTAL : Planes.HORIZONTAL,
        (BodyPos.SIT, _) => Planes.SAGITTAL,
        (BodyPos.LYING_UP, SensOrientation.O_FRONTAL) => Planes.HORIZONTAL,
        (BodyPos.LYING_UP, _) => Planes.SAGITTAL,
        (_, SensOrientation.O_FRONTAL) => Planes.SAGITTAL,
        _ => Planes.HORIZONTAL,
    };

    /// <summary>
    /// The plane that a frontal or sagittal angle is measured from, for a sensor lying in <paramref name="calibration"/>.
    /// </summary>
    private static Planes PLANE_R(Planes calibration, Planes measured) => (calibration, measured) switch
    {
        (Planes.FRONTAL, Planes.FRONTAL) => Planes.SAGITTAL,
        (Planes.FRONTAL or Planes.SAGITTAL, Planes.SAGITTAL) => Planes.FRONTAL,
        _ => Planes.HORIZONTAL,
    };

    /// <summary>q and -q are the same rotation, and would cancel out: each sample is first turned to the side of the first.</summary>
    private static float[] MeanRotation(List<float[]> samples)
    {
        var sum = samples.Select(q => v_dot(q, samples[0]) < 0 ? v_scale(q, -1) : q).Aggregate(v_add);
        return [.. sum.Select(element => element / samples.Count)];
    }

    private int SampleCount(CalibParams calibParams) => (int)(calibParams.time * mFreq);

    /// <summary>Null when no new sample arrives, or when one has no orientation or no heading.</summary>
    private S3QuatCalibration? SampleRest(CalibParams calibParams)
    {
        List<float[]> tilts = [], headings = [];

        // The packet held from before a lost link is no sample of the posture: only packets that arrive from now on count.
        var lastCounter = mPktCnt;
        while (tilts.Count < SampleCount(calibParams) && AwaitPacket(ref lastCounter))
        {
            if (Unmounted(calibParams.sPos) is not { } orientation || HeadingOf(orientation) is not { } heading)
                return null;

            headings.Add(heading);
            tilts.Add(quatProd(quatConj(heading), orientation));
        }

        if (tilts.Count == 0)
            return null;

        float[] meanTilt = MeanRotation(tilts), meanHeading = MeanRotation(headings);
        return meanTilt.Concat(meanHeading).All(float.IsFinite)
            ? new(new Dictionary<CalibQuantity, object> { [CalibQuantity.QUAT] = meanTilt, [CalibQuantity.HOR_QUAT] = meanHeading })
            : null;
    }

    private bool AwaitPacket(ref int lastCounter)
    {
        for (var poll = 0; poll < PollsPerSample; poll++)
        {
            Clock.Sleep(1);
            var counter = mPktCnt;
            if (counter != lastCounter)
            {
                lastCounter = counter;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Stores the mean frontal and sagittal angles, if the sensor is well placed and kept still. Returns the final event.
    /// </summary>
    private CalibEvent calibrateCalib(string identifier, SensorCode code, CalibParams calibParams)
    {
        if (code > SensorCode.S5
            || SampleCount(calibParams) < 1
            || !calibParams.angleTHS.TryGetValue(code, out var angleLimit)
            || !calibParams.moveTHS.TryGetValue(code, out var moveLimit))
            return new GenericCalibError(identifier);

        var (frontal, sagittal) = SamplePlanes(calibParams, paramsToPlane(calibParams, code));
        if (!IsPlaced(frontal) || !IsPlaced(sagittal))
            return new SensorWrongPos(identifier);
        if (!IsStill(frontal) || !IsStill(sagittal))
            return new SensorMoved(identifier);

        LogMgr.Log($"Calib values: FRONTAL: {frontal.Average()} SAGITTAL: {sagittal.Average()} HORIZONTAL: 0");
        StoreCalibration(calibParams.keyID, new S3Calibration(new Dictionary<CalibQuantity, object>
        {
            [CalibQuantity.A_FRONTAL] = frontal.Average(),
            [CalibQuantity.A_SAGITTAL] = sagittal.Average(),
            [CalibQuantity.A_HORIZONTAL] = 0f,
        }));
        return new CalibPass(identifier);

        bool IsPlaced(float[] angles) => MathF.Abs(angles.Average()) is var mean && (mean <= angleLimit || mean >= 180 - angleLimit);

        bool IsStill(float[] angles) => angles.Max() <= angles.Average() + moveLimit && angles.Min() >= angles.Average() - moveLimit;
    }

    private (float[] Frontal, float[] Sagittal) SamplePlanes(CalibParams calibParams, Planes sensorPlane)
    {
        var count = SampleCount(calibParams);
        float[] frontal = new float[count], sagittal = new float[count];
        for (var i = 0; i < count; i++)
        {
            frontal[i] = Uncalibrated(Planes.FRONTAL);
            sagittal[i] = Uncalibrated(Planes.SAGITTAL);
            Clock.Sleep(1000 / mFreq);
        }
        return (frontal, sagittal);

        float Uncalibrated(Planes plane) => getAngle(plane, PLANE_R(sensorPlane, plane), false, SensPosition.STAND_FORWARD);
    }
}
