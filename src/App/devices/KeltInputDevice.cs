namespace Aldimor.Vorn.Devices;

/// <summary>The device of our own vendor code. No such sensor is on the market, so it ignores every command.</summary>
public sealed class KeltInputDevice(string identifier, DeviceParams parameters) : InputDevice(identifier, parameters)
{
    public override void init() { }

    public override void Restart() { }
}
