namespace Aldimor.Patient;

/// <summary>
/// The patient's settings: language, music, voice commands and the sensor's address, under one save button; beside the address, the state
/// of each device, the ring's too in the partner edition.
/// </summary>
internal static class SettingsScreen
{
    public static readonly (string Code, string Name)[] Languages =
        [("it", "Italiano"), ("en", "English"), ("de", "Deutsch"), ("fr", "Français")];

    public static SceneObject Build()
    {
        var page = new SettingsPage { back = new BackFromSettings(), save = new Save() };
        var saveButton = Kit.PrimaryButton("SaveButton", key: "SAVE_LABEL", onClick: page.save.OnClick, icon: Icons.Check).With(page.save);
        var refusal = Refusal();
        var offlineHint = Kit.Caption("LanguageOffline", "LANGUAGE_NEEDS_NETWORK").Lines(1).Inactive();
        return Kit.Page("Settings",
                Kit.Header(
                    Kit.BackButton("SettingsBack", () => page.Object.SetActive(false)).With(page.back),
                    Kit.Title("SettingsTitle", "SETTINGS")),
                Section("Language", Icons.Translate, "SETTINGS_LANGUAGE", LanguageChoices(saveButton, refusal, offlineHint), offlineHint),
                SoundSections(saveButton.Require<Button>()),
                Section("Sensor", Icons.Bluetooth, DevicesKey, SensorAddressScreen.Field(page.save),
                    Edition.IsPartner ? SensorChip.Devices() : Kit.Row(SensorChip.MotionSensor()).Named("Devices")),
                Kit.Spacer(),
                Kit.Row(refusal.Flex(), NotSaved().Ref(out page.save.notSaved), Confirmation().Ref(out page.save.saveResult), saveButton)
                    .Spaced(Sizes.Gap).Justified(Align.End))
            .Spaced(Sizes.MediumGap).With(page);
    }

    /// <summary>The section's heading: where each chip names its own device, the heading names them together.</summary>
    private static string DevicesKey => Edition.IsPartner ? "SETTINGS_DEVICES" : "SETTINGS_SENSOR";

    /// <summary>Says that a language could not be had, and that the one on screen stays.</summary>
    public static SceneObject Refusal() =>
        Kit.Row(Kit.Icon("RefusalIcon", Icons.WifiOff, color: Colors.Orange), Kit.Body("RefusalText", "LANGUAGE_UNAVAILABLE").Lines(2).Flex())
            .Named("LanguageRefusal").Spaced(Sizes.SmallGap).Inactive();

    /// <summary>Says that the settings are saved.</summary>
    public static SceneObject Confirmation() =>
        Kit.Row(Kit.Icon("SavedIcon", Icons.CheckCircle, color: Colors.Accent), Kit.Label("SavedText", "SETTINGS_SAVED"))
            .Spaced(Sizes.SmallGap);

    /// <summary>Says that nothing was saved, because the sensor's address is not complete.</summary>
    public static SceneObject NotSaved() =>
        Kit.Row(
                Kit.Icon("NotSavedIcon", Icons.AlertCircle, color: Colors.AlarmText),
                Kit.Error("NotSavedText", "SETTINGS_ADDRESS_NOT_SAVED"))
            .Named("AddressNotSaved").Spaced(Sizes.SmallGap).Inactive();

    /// <param name="state">At the end of the section's title: the device's chip, whether it is connected and its battery, or a hint.</param>
    private static SceneObject Section(string name, Icons icon, string key, SceneObject content, SceneObject? state = null) =>
        Kit.Card(name + "Section",
                Kit.Row(Kit.Icon(name + "Icon", icon, color: Colors.Accent), Kit.Subheading(name + "Title", key).Lines(1).Flex(), state)
                    .Spaced(Sizes.SmallGap),
                content)
            .Padded(Sizes.Gap).Spaced(Sizes.SmallGap);

    /// <param name="offlineHint">Says, while the tablet is offline, why the choices cannot be tapped.</param>
    private static SceneObject LanguageChoices(SceneObject saveButton, SceneObject refusal, SceneObject offlineHint)
    {
        var choices = Languages.Select(language =>
        {
            var button = new LanguageButtonHome
            {
                languageCode = language.Code,
                save = saveButton,
                refusal = refusal,
                offlineHint = offlineHint,
            };
            return Kit.Choice("Language_" + language.Code, text: language.Name, onClick: button.OnClick).With(button);
        }).ToList();

        foreach (var choice in choices)
            choice.Require<LanguageButtonHome>().otherButtons = [.. choices.Where(other => other != choice)];
        return Kit.Split(choices).Spaced(Sizes.SmallGap);
    }

    private static SceneObject SoundSections(Button save)
    {
        var (musicOn, musicOff) = (Kit.Choice("MusicOn", "YES"), Kit.Choice("MusicOff", "NO"));
        var (speechOn, speechOff) = (Kit.Choice("SpeechOn", "YES"), Kit.Choice("SpeechOff", "NO"));
        return Kit.Split(
                Section("Music", Icons.Music, "SETTINGS_MUSIC",
                    Kit.Split(Music(musicOn, true, musicOff), Music(musicOff, false, musicOn)).Spaced(Sizes.SmallGap)),
                Section("Speech", Icons.Microphone, "SETTINGS_SPEECH",
                    Kit.Split(Speech(speechOn, true, speechOff), Speech(speechOff, false, speechOn)).Spaced(Sizes.SmallGap)))
            .Spaced(Sizes.MediumGap);

        SceneObject Music(SceneObject choice, bool on, SceneObject other)
        {
            var button = new MusicButton
            {
                musicEnabled = on,
                save = save,
                otherButton = other,
                activeSpeech = speechOn,
                inactiveSpeech = speechOff,
            };
            return choice.Tappable(button.OnClick).With(button);
        }

        SceneObject Speech(SceneObject choice, bool on, SceneObject other)
        {
            var button = new SpeechButton
            {
                speechEnabled = on,
                save = save,
                otherButton = other,
                activeMusic = musicOn,
                inactiveMusic = musicOff,
            };
            return choice.Tappable(button.OnClick).With(button);
        }
    }
}
