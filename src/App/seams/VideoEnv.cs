/*
 * Has two ways in: setUp with flags, index and callback, and gameSetUp with a callback alone.
 */
namespace Aldimor;

public sealed class VideoEnv : Page
{
    public void setUp(bool[] flags, Action cb, int index, bool showVideo)
    {
    }

    public void gameSetUp(Action cb)
    {
    }

    public void nextStep()
    {
    }
}
