/*
 * Keeps the last battery level exactly as it was given, and whether the ring is in watch.
 */
namespace Aldimor;

public sealed class O2Ring : Behaviour
{
    public int BatteryPercentageLevel { get; set; }

    public bool IsInWatch { get; set; }

    public void SetBatteryPercentage(int value) => BatteryPercentageLevel = value;
}
