namespace Aldimor;

public sealed class AndroidBridge : Behaviour
{
    public bool isEnabled;

    public void StartListeningAndMute()
    {
    }

    public void StopListeningAndUnMute()
    {
    }

    public void Disable()
    {
    }
}
