/*
 * Gives a scene object a SaveTimer call that has no effect.
 */
namespace Aldimor;

public sealed class ActivityTimer : Behaviour
{
    public void SaveTimer()
    {
    }
}
