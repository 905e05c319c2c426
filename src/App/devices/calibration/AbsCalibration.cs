namespace Aldimor.Vorn.Devices.Calibration;

/// <summary>The A_ quantities are angles in degrees, the QUAT ones quaternions; the rest describe feet on the balance board.</summary>
public enum CalibQuantity
{
    A_FRONTAL, A_SAGITTAL, A_HORIZONTAL, L_FOOT_M, R_FOOT_M, FOOT_LEN, FOOT_WID, HEEL_DIM, TOE_DIM, TOT_W, QUAT, HOR_QUAT,
}

/// <summary>The stored result of a calibration.</summary>
public abstract class AbsCalibration
{
    protected AbsCalibration(IReadOnlyDictionary<CalibQuantity, object> _vals) => setValues(_vals);

    /// <summary>Null when the values given were incomplete.</summary>
    public Dictionary<CalibQuantity, object>? values { get; set; }

    public void setValues(IReadOnlyDictionary<CalibQuantity, object> _values) => values = validateValues(_values) ? new(_values) : null;

    public abstract bool validateValues(IReadOnlyDictionary<CalibQuantity, object> _values);

    public object? ValueOf(CalibQuantity quantity) => values?.GetValueOrDefault(quantity);
}

/// <summary>The angles at rest on the three planes.</summary>
public sealed class S3Calibration(IReadOnlyDictionary<CalibQuantity, object> _vals) : AbsCalibration(_vals)
{
    public override bool validateValues(IReadOnlyDictionary<CalibQuantity, object> _values) =>
        new[] { CalibQuantity.A_FRONTAL, CalibQuantity.A_HORIZONTAL, CalibQuantity.A_SAGITTAL }.All(_values.ContainsKey);
}

/// <summary>The tilt (QUAT) and the heading (HOR_QUAT) at rest.</summary>
public sealed class S3QuatCalibration(IReadOnlyDictionary<CalibQuantity, object> _vals) : AbsCalibration(_vals)
{
    public override bool validateValues(IReadOnlyDictionary<CalibQuantity, object> _values) =>
        _values.ContainsKey(CalibQuantity.QUAT) && _values.ContainsKey(CalibQuantity.HOR_QUAT);
}
