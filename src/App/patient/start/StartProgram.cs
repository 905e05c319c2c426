namespace Aldimor.Patient;

/// <summary>The start button of the panel "Program". It also gives the panel its voice commands, when the settings have them on.</summary>
public sealed class StartProgram : Behaviour
{
    /// <summary>Long enough for the loading picture to be drawn.</summary>
    private const float LoaderSeconds = 0.1f;

    /// <summary>The buttons that switch voice commands on and off; one of them shows.</summary>
    public SceneObject? activateButton, deactivateButton;

    public SpeechIcon? icon;

    /// <summary>Starts the session, unless its button is disabled: the voice command "forward" comes here too.</summary>
    public void OnClick()
    {
        if (Object.Get<Button>() is { Interactable: false })
            return;

        User.from = SceneCatalog.Patient;
        Helper.Require("LoaderImage").SetActive(true);
        After(LoaderSeconds, () => Stage.Load(SceneCatalog.Session));
    }

    /// <summary>
    /// The settings decide again whether there are voice commands. Those that the tutorial switched on, against the settings, go as the
    /// voice off button takes them, and give back the music that they replaced.
    /// </summary>
    protected override void OnEnable()
    {
        var bridge = AndroidBridge.Current;
        var wanted = Helper.ConfigData().speechComands;
        if (bridge != null && wanted)
            Listen(bridge);
        else if (DeactivateSpeech.currentMusicSetting != null && deactivateButton?.Get<DeactivateSpeech>() is { } tutorialVoice)
            tutorialVoice.OnClick();
        else if (bridge is { isEnabled: true })
            bridge.Disable();

        var listening = bridge != null && wanted;
        activateButton?.SetActive(!listening);
        deactivateButton?.SetActive(listening);
    }

    protected override void OnDisable() => AndroidBridge.Current?.ClearComands(null);

    /// <summary>Switches voice commands on, with this panel's own.</summary>
    public void Listen(AndroidBridge bridge)
    {
        bridge.Enable();
        bridge.ClearComands(icon);
        bridge.AddComand("COMAND_FORWARD", OnClick);
        bridge.AddComand("COMAND_BACK", Helper.Require("Program").Require<ZoomInOut>().ZoomOut);
    }
}
