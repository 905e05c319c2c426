/*
 * Keeps its choices in static fields, which outlast a scene; SessionPlan picks its row by
 * sessionOftype.
 */
namespace Aldimor;

public sealed class ConnectSensor : Behaviour
{
    public static DeviceMgr? appDevMgr;
    public static string sessionOftype = "";
    public static int logopedicIndex;
    public static List<string> codesLogopedic = [];
}
