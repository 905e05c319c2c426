namespace Aldimor.Vorn.Devices.Calibration;

/// <summary>
/// What a calibration reports, on its own thread: <see cref="CalibStart"/>, then exactly one other event. Only <see cref="CalibPass"/> is
/// a success.
/// </summary>
public class CalibEvent
{
    public CalibEvent(string _addr, string message)
    {
        addr = _addr;
        LogMgr.Log($"{_addr} {message}");
    }

    /// <summary>The Bluetooth address of the device being calibrated.</summary>
    public string addr { get; }
}

public sealed class CalibStart(string _identifier) : CalibEvent(_identifier, "start calibration");

public sealed class CalibPass(string _identifier) : CalibEvent(_identifier, "calibration done successfully");

public sealed class SensorMoved(string _identifier) : CalibEvent(_identifier, "sensor moved during calibration");

public sealed class SensorWrongPos(string _identifier) : CalibEvent(_identifier, "sensor wrong position");

public sealed class GenericCalibError(string _identifier) : CalibEvent(_identifier, "generic calibrarion error");
