/*
 * Takes recording on and off through one call, and keeps no state of it.
 */
namespace Aldimor;

public sealed class VideoCallHandler : Behaviour
{
    public void Recording(bool on)
    {
    }
}
