/*
 * Hands out one ConfigData for the whole process, so a change made by one caller is seen by the
 * others.
 */
namespace Aldimor;

public static class Helper
{
    private static readonly ConfigData Data = new();

    public static ConfigData ConfigData() => Data;

    public static void LogV(string msg) => Log.Info(msg);

    public static string Deobfuscate(string input) => input;
}
