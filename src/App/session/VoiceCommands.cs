namespace Aldimor.Session;

/// <summary>How a page offers spoken commands. Nothing happens while they are switched off.</summary>
public static class VoiceCommands
{
    public const string Forward = "COMAND_FORWARD";
    public const string Back = "COMAND_BACK";
    public const string Stop = "COMAND_STOP";
    public const string Skip = "COMAND_SKIP";
    public const string Restart = "COMAND_RESTART";

    /// <summary>The bridge while voice commands are on, else null.</summary>
    public static AndroidBridge? Bridge => Stage.Find("AndroidBridge")?.Get<AndroidBridge>() is { isEnabled: true } bridge ? bridge : null;

    /// <summary>Replaces all commands by these, and shows their state on the icon.</summary>
    public static void Offer(SpeechIcon icon, params ReadOnlySpan<(string Code, Action Run)> commands)
    {
        if (Bridge is not { } bridge)
            return;

        icon.Object.SetActive(true);
        bridge.ClearComands(icon);
        foreach (var (code, run) in commands)
            bridge.AddComand(code, run.Invoke);
    }
}
