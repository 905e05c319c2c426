/*
 * The page that ActivityKinds passes to the activity of a TYPE_PULMORA_RESPIRATORY row, with its
 * pause flag and session hash.
 */
namespace Aldimor;

public sealed class O2RingPageNewExer : Behaviour
{
    public string exerciseCode = "";
    public float exerciseTime;
    public bool isPaused;
    public string SessionHash = "";

    public void CreateResultSequence()
    {
    }

    public void Restart()
    {
    }
}
