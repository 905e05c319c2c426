namespace Aldimor.Session;

/// <summary>What a calibration's events mean to the page that asked for it.</summary>
internal static class CalibrationOutcome
{
    /// <summary>Logs the event. True when the calibration has passed, false when it has failed, null while it is under way.</summary>
    public static bool? Of(CalibEvent evt)
    {
        var logged = evt switch
        {
            CalibPass => "PASSED",
            SensorWrongPos => "SENSOR WRONG POS",
            SensorMoved => "SENSOR MOVED",
            _ => null,
        };
        if (logged != null)
            Log.Info(logged);
        return evt is CalibStart ? null : evt is CalibPass;
    }
}
