namespace Aldimor.Core;

/// <summary>
/// The behaviour of a quit button. It closes Tarvo at once, unless a close now would lose what only memory holds: then the patient is
/// asked first.
/// </summary>
public sealed class Quit : Behaviour
{
    public void QuitApp()
    {
        if (!StorageNotice.AsksBeforeClosing())
            Close();
    }

    public static void Close()
    {
        Log.Info("Quittin the app");
        Runtime.Quit();
    }
}
