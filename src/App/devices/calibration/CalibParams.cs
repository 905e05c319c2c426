namespace Aldimor.Vorn.Devices.Measure;

/// <summary>What an activity asks of a calibration. Mind the order of the thresholds: the angle's comes first.</summary>
public sealed class CalibParams(
    BodyPos _bPos,
    SensArrangement _sAgm,
    SensOrientation _sOri,
    string _keyID,
    float _time,
    Dictionary<SensorCode, float> _a_th,
    Dictionary<SensorCode, float> _m_th,
    SensPosition _sPos)
{
    public BodyPos bPos { get; set; } = _bPos;

    public SensArrangement sAgm { get; set; } = _sAgm;

    public SensOrientation sOri { get; set; } = _sOri;

    public SensPosition sPos { get; set; } = _sPos;

    /// <summary>The key the result is stored under.</summary>
    public string keyID { get; set; } = _keyID;

    /// <summary>How long to sample, in seconds.</summary>
    public float time { get; set; } = _time;

    /// <summary>Plane-angle calibration: how far a sample may stray from the mean, in degrees.</summary>
    public Dictionary<SensorCode, float> moveTHS { get; set; } = _m_th;

    /// <summary>Plane-angle calibration: how far the mean may lie from 0 or from ±180, in degrees.</summary>
    public Dictionary<SensorCode, float> angleTHS { get; set; } = _a_th;
}
