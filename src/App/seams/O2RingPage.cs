/*
 * The page that ActivityKinds passes to the activity of a TYPE_PULMORA row.
 */
namespace Aldimor;

public sealed class O2RingPage : Behaviour
{
    public string exerciseCode = "";
    public float exerciseTime;

    public void Restart()
    {
    }
}
