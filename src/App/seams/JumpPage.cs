/*
 * Holds the running figures of a jump exercise, all 0 at first.
 */
namespace Aldimor;

public sealed class JumpPage : Page
{
    public int jumpsDone, phase;
    public float time;
}
