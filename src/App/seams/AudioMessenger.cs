/*
 * Lets callers run init on a scene object, without any effect.
 */
namespace Aldimor;

public sealed class AudioMessenger : Behaviour
{
    public void init()
    {
    }
}
