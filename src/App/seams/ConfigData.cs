/*
 * Plain settings for the sensors and the log level; Helper hands out one shared instance of them.
 */
namespace Aldimor;

public sealed class ConfigData
{
    public enum SensorType { QUIB, QUIB2, XSENS }

    public string address = "", O2RingAddress = "";
    public int quibFreq, logLevel;
    public bool quibReset, quibStream;
    public SensorType sensorType;
}
