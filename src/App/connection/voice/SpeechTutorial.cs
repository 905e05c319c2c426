namespace Aldimor.Connection;

/// <summary>
/// Switches voice commands on from the programme panel, by having the patient try one. It leaves the setting as it is, so the next
/// programme panel goes by the settings again.
/// </summary>
public sealed class SpeechTutorial : Behaviour
{
    private const float AutoCloseSeconds = 3;

    /// <summary>The invitation, and what shows once it has been accepted.</summary>
    public SceneObject activate = null!, active = null!;

    /// <summary>The programme panel's buttons for voice on and voice off.</summary>
    public SceneObject activateButton = null!, deactivateButton = null!;
    public StartProgram startProgram = null!;

    /// <summary>"Do not show this again."</summary>
    public Toggle toggle = null!;
    public SpeechIcon icon = null!;

    private bool speechEnabled;
    private bool currentMusicSetting;

    public void Active()
    {
        Accept(true);
        After(AutoCloseSeconds, Exit);
    }

    public void Exit()
    {
        if (toggle.IsOn)
            DB.Current.UpdateSet("patients", new() { ["speech_tutorial"] = true }, new() { ["id"] = User.id });
        Object.SetActive(false);
        if (AndroidBridge.Current is not { } bridge)
            return;

        if (!speechEnabled)
        {
            bridge.Disable();
            return;
        }

        // The recogniser would hear the music.
        Helper.ConfigData().music = false;
        activateButton.SetActive(false);
        deactivateButton.SetActive(true);
        DeactivateSpeech.currentMusicSetting ??= currentMusicSetting;
        startProgram.Listen(bridge);
    }

    protected override void OnEnable()
    {
        currentMusicSetting = Helper.ConfigData().music;
        Accept(DB.Current.First("patients", ["speech_tutorial"], new() { ["id"] = User.id })?.Int("speech_tutorial") > 0);
        if (speechEnabled || AndroidBridge.Current is not { } bridge)
        {
            Exit();
            return;
        }

        bridge.Enable();
        bridge.ClearComands(icon);
        bridge.AddComand("COMAND_FORWARD", Active);
        bridge.AddComand("COMAND_BACK", Exit);
    }

    private void Accept(bool accepted)
    {
        speechEnabled = accepted;
        activate.SetActive(!accepted);
        active.SetActive(accepted);
    }
}
