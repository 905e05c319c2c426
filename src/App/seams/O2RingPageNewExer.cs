namespace Aldimor;

public sealed class O2RingPageNewExer : Behaviour
{
    public string exerciseCode = "";
    public float exerciseTime;

    public void Restart()
    {
    }
}
