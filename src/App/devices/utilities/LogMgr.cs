namespace Aldimor.Vorn;

/// <summary>The sensor library's own trace. It is too chatty for the application's log, so this sink discards it.</summary>
public static class LogMgr
{
    public static void Log(string message) { }

    public static void Log<T>(string message, params T[] objs) { }

    public static void LogWarning(string message) { }

    public static void LogError(string message) { }
}
