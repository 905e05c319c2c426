/*
 * Feeds chosen phrases to the application as if a recogniser had heard them. Its methods change
 * the flags at once, but each callback waits in the main loop's scheduler and is dropped if the
 * bridge object is not on the stage by then. A phrase counts only while IsListening is set.
 */
namespace Tarvo.Simulator;

/// <summary>A speech recogniser that hears exactly the phrase that it is handed.</summary>
public sealed class SimulatedVoice : IVoiceInput
{
    public bool IsListening { get; private set; }

    public bool IsMuted { get; private set; }

    public PanelSection Section => new("Say a command", () =>
    [
        PanelKit.Buttons(Command("Forward"), Command("Back"), Command("Stop")),
        PanelKit.Buttons(Command("Skip"), Command("Restart"), ("sayNonsense", "Mumble", () => Say("mumble"))),
    ]);

    public void StartListening()
    {
        IsListening = true;
        Report("Status", "Start");
    }

    public void StopListening()
    {
        IsListening = false;
        Report("Status", "Stop");
    }

    public void MuteAudio() => IsMuted = true;

    public void UnMuteAudio() => IsMuted = false;

    /// <summary>Returns whether anybody was listening.</summary>
    public bool Say(string phrase)
    {
        if (!IsListening)
            return false;

        Report("Status", "Beginning");
        Report("Status", "End");
        Report("OnResult", phrase);
        // IsListening is read when this runs, so a StopListening since the phrase gives "Stop",
        // not "Ready".
        MainLoop.Scheduler.Add(() => Report("Status", IsListening ? "Ready" : "Stop"));
        return true;
    }

    private static void Report(string callback, string text) =>
        MainLoop.Scheduler.Add(() => Stage.Find(AndroidBridge.ANDROIDBRIDGE_GO_NAME)?.Send(callback, text));

    /// <summary>
    /// The phrase is looked up at the press: "Forward" says the text of COMAND_FORWARD.
    /// </summary>
    private (string, string, Action) Command(string name) =>
        ("say" + name, name, () => Say(I18nMgr.instance._("COMAND_" + name.ToUpperInvariant())));
}
