namespace Aldimor.Core;

/// <summary>The behaviour of a quit button.</summary>
public sealed class Quit : Behaviour
{
    public void QuitApp()
    {
        Log.Info("Quittin the app");
        Runtime.Quit();
    }
}
