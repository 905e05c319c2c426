/*
 * Pairs an isOptional flag, false at first, with a StartFeedback call.
 */
namespace Aldimor;

public sealed class EffortFeedback : Behaviour
{
    public bool isOptional;

    public void StartFeedback()
    {
    }
}
