namespace Aldimor;

public sealed class ConnectSensor : Behaviour
{
    public static DeviceMgr? appDevMgr;
}
