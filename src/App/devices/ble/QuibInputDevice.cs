/*
 * Opens a Quib sensor by pairing its decoder with its polling component.
 */
using Aldimor.Vorn.Devices.Quib;

namespace Aldimor.Vorn.Devices;

public sealed class QuibInputDevice(string identifier, DeviceParams parameters)
    : BleInputDevice<QuibSensorComponent>(identifier, parameters)
{
    public override void init()
    {
        LogMgr.Log("QuibInputDevice::init");
        Open<QuibSensor>();
    }

    /// <summary>
    /// 0 also means no info packet yet, or no live poller.
    /// </summary>
    public override int GetBattery() => Poller?.battery ?? 0;
}
