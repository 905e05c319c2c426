using Aldimor.Vorn.Devices.XSens;

namespace Aldimor.Vorn.Devices;

public sealed class XSensInputDevice(string identifier, DeviceParams parameters)
    : BleInputDevice<XSensSensorComponent>(identifier, parameters)
{
    public override void init()
    {
        Log.Info("XSensInputDevice::init");
        Open<XSensSensor>();
    }

    public override int GetBattery()
    {
        Poller?.DecodeBattery();
        return (int)(Poller?.battery ?? 0);
    }

    /// <summary>The time stamp of the last packet: it stands still when the stream does.</summary>
    /// <exception cref="InvalidOperationException">The sensor has been released.</exception>
    public int GetTimestamp() => Poller?.timestamp ?? throw new InvalidOperationException("The sensor has been released.");

    /// <summary>The time stamp of the last packet; null once the sensor has been released.</summary>
    public int? Timestamp => Poller?.timestamp;

    /// <summary>Whether its packets are being polled, and the time stamp moves on with each new one.</summary>
    public bool IsSampling => Poller?.IsSampling == true;

    public bool isInCharge() => Poller?.isCharging ?? false;

    public override void powerOff() => VornLib.instance.BLEDisconnect(Helper.ConfigData().address, false);
}
