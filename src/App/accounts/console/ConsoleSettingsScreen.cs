namespace Aldimor.Accounts;

/// <summary>The console's settings: a tab each for the language, the sound, the sensor and the tablet's data.</summary>
internal static class ConsoleSettingsScreen
{
    private const float TrackWidth = 112, TrackHeight = 64, KnobSide = 52;

    public static SceneObject Build()
    {
        (string Key, SceneObject Panel)[] sections =
        [
            ("SETTINGS_LANGUAGE", Language()),
            ("SETTINGS_SOUND", Sound().Inactive()),
            ("SETTINGS_SENSOR", Sensor().Inactive()),
            ("SETTINGS_TABLET", DeviceDataScreen.Build().Inactive()),
        ];
        var panels = sections.Select(section => section.Panel).ToList();
        var tabs = sections.Select(section =>
        {
            var tab = new SettingsPanel { thisPanel = section.Panel, otherPanels = [.. panels.Except([section.Panel])] };
            return Kit.Tab(section.Panel.Name + "Tab", section.Key, onClick: tab.OnClick).With(tab);
        });
        return Kit.Column([Kit.Tabs("SettingsTabs", [.. tabs]), .. panels]).Named("SettingsPanel").Fill().Inactive();
    }

    private static SceneObject Language()
    {
        var saver = new SaveLanguage();
        var save = SaveButton("SaveLanguage", saver.OnClick).With(saver);
        var refusal = SettingsScreen.Refusal();
        var choices = SettingsScreen.Languages.Select(language =>
        {
            var button = new LanguageButton { languageCode = language.Code, save = save, refusal = refusal };
            return Kit.Choice("Language_" + language.Code, text: language.Name, onClick: button.OnClick).With(button);
        }).ToList();

        foreach (var choice in choices)
            choice.Require<LanguageButton>().otherButtons = [.. choices.Except([choice])];
        return Kit.Card("Language",
            Kit.Column(choices).Spaced(Sizes.SmallGap),
            refusal,
            SaveLine(save, SettingsScreen.Confirmation().Ref(out saver.saveResult)));
    }

    private static SceneObject Sound()
    {
        var saver = new SaveMusic();
        var save = SaveButton("SaveMusic", saver.OnClick).With(saver);
        var on = Kit.Choice("MusicOn", "YES");
        var off = Kit.Choice("MusicOff", "NO");
        return Kit.Card("Sound",
            Kit.Subheading("MusicTitle", "SETTINGS_MUSIC"),
            Kit.Split(Music(on, true, off), Music(off, false, on)).Spaced(Sizes.SmallGap),
            SaveLine(save),
            Kit.Divider(),
            Voice());

        SceneObject Music(SceneObject option, bool enabled, SceneObject other)
        {
            var setting = new MusicSetting { musicEnabled = enabled, save = save.Require<Button>(), otherButton = other };
            return option.Tappable(setting.OnClick).With(setting);
        }
    }

    private static SceneObject Voice()
    {
        var toggle = new VoiceToggle();
        var knob = new SceneObject("Knob").Background(Colors.Text, Image.Round).Size(KnobSide).At(Anchor.Left);
        var track = new SceneObject("Track", knob).Background(Colors.Raised, Image.Round).Size(TrackWidth, TrackHeight).Ref(out Image fill);
        toggle.DotRT = knob.Transform;
        toggle.BackRT = track.Transform;
        return Kit.Row(Kit.Subheading("VoiceTitle", "SETTINGS_VOICE").Flex(), track)
            .Named("VoiceToggle").Height(Sizes.Touch).Tappable(toggle.OnClick)
            .With(toggle, new Highlight(on => fill.Color = on ? Colors.Secondary : Colors.Raised) { Condition = () => toggle.currState });
    }

    private static SceneObject Sensor()
    {
        var saver = new Save();
        return Kit.Card("Sensor",
            SensorAddressScreen.Field(saver),
            Kit.Switch("Quib", "SETTINGS_QUIB").Disabled().With(new Quib()),
            SaveLine(SaveButton("SaveAddress", saver.OnClick).With(saver),
                SettingsScreen.NotSaved().Ref(out saver.notSaved), SettingsScreen.Confirmation().Ref(out saver.saveResult)));
    }

    private static SceneObject SaveButton(string name, Action save) =>
        Kit.PrimaryButton(name, "SAVE_LABEL", onClick: save, icon: Icons.Check);

    private static SceneObject SaveLine(SceneObject button, params SceneObject?[] results) =>
        Kit.Row([.. results, button]).Justified(Align.End);

}
