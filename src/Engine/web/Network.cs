namespace Tarvo.Engine.Web;

/// <summary>The device's connection.</summary>
public static class Network
{
    /// <summary>The host keeps it up to date. While it is false, every request ends without an answer.</summary>
    public static bool IsReachable { get; set; } = true;

    private static readonly ProcessState Statics = new(() => IsReachable = true);
}
