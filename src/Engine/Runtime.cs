namespace Tarvo.Engine;

/// <summary>The running application: its folders and its end. The host fills it in before the first scene.</summary>
public static class Runtime
{
    /// <summary>The folder that holds everything the application stores.</summary>
    public static string DataPath { get; set; } = "";

    /// <summary>The read-only folder of what ships with the application.</summary>
    public static string AssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Asks the host not to let the screen dim.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>True once the quit hooks have run; the host then stops calling <see cref="MainLoop.Step"/>.</summary>
    public static bool HasQuit { get; internal set; }

    internal static bool QuitRequested { get; set; }

    private static readonly ProcessState Statics = new(() =>
    {
        (DataPath, AssetsPath) = ("", Path.Combine(AppContext.BaseDirectory, "assets"));
        QuitRequested = HasQuit = KeepScreenAwake = false;
    });

    /// <summary>Ends the application at the end of the frame.</summary>
    public static void Quit() => QuitRequested = true;
}
