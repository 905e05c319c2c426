/*
 * The logic that BalancePage expects, by a cast, as rtLogic of its exercise.
 */
namespace Aldimor;

public sealed class StabilityRTLogic : RealTimeLogic
{
    public void StoreQuality(float quality)
    {
    }
}
