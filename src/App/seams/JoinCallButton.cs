/*
 * Accepts an image address, null included, and keeps nothing of it.
 */
namespace Aldimor;

public sealed class JoinCallButton : Behaviour
{
    public void SetImageFromUrl(string? url)
    {
    }
}
