namespace Aldimor.Vorn;

// The pulse-oximeter ring. IRingPlugin describes each call.
public sealed partial class VornLib
{
    public void SetO2RingOn() => Plugin.O2RingOn();

    public void SetO2Off() => Plugin.O2RingOff();

    public void O2SyncTime() => Tablet.RingPlugin.O2SyncTime();

    public void O2SendRTDataRequest() => Tablet.RingPlugin.SendO2RTDataRequest();

    public string? GetO2RingPacket() => Tablet.RingPlugin.BLEGetO2Packet();

    public void O2SendInfoDataRequest() => Tablet.RingPlugin.WriteO2InfoCmd();

    public string? GetO2RingInfoPacket() => Tablet.RingPlugin.BLEGetO2InfoPaccket();

    public string? GetO2RingBattery() => Tablet.RingPlugin.GetO2Battery();

    public void O2SendReadStartCmd(string FileName) => Tablet.RingPlugin.WriteO2ReadCmd(FileName);

    public string? GetO2ReadingState() => Tablet.RingPlugin.GetReadState();

    public string? GetO2FileContent() => Tablet.RingPlugin.GetO2FileContent();
}
