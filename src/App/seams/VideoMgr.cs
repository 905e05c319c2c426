/*
 * Carries the player's switch, off at first, and the screen name as a constant that callers can
 * share.
 */
namespace Aldimor;

public sealed class VideoMgr : Behaviour
{
    public bool playerEnabled;

    public void init()
    {
    }

    public const string ScreenName = "FullscreenImg";

    public void play()
    {
    }

    public void pause()
    {
    }
}
