/*
 * Gives fixed figures through getters, so no caller can change them.
 */
namespace Aldimor;

public static class DataLogicValue
{
    public static float seconds_before_still => 0;

    public static float seconds_still => 1;

    public static double still_check => 0.01;
}
