namespace Aldimor;

public static class Helper
{
    private static readonly ConfigData Data = new();

    public static ConfigData ConfigData() => Data;
}
