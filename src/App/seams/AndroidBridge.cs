/*
 * Carries the calls for spoken commands; VoiceCommands uses it only while isEnabled is true, and
 * clears the old commands before adding others.
 */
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

    public void Enable()
    {
    }

    public void ClearComands(SpeechIcon? icon)
    {
    }

    public void AddComand(string code, Action comand)
    {
    }

    public void Disable()
    {
    }
}
