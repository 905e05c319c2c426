/*
 * Follows a language choice from the click to the text on screen, for the settings page and for
 * the home panel. On the settings page a click only marks the language; saving stores it and
 * starts the wait for its texts. On the home panel the click itself starts the wait, and storing
 * is left to the save button. The tests play the download by setting DownloadState by hand: at 1
 * the buttons keep waiting, at 2 they go on.
 */
using Tarvo.Engine.Web;

namespace Tarvo.Tests;

public sealed class LanguageButtonTests : AppTest
{
    private readonly Text greeting = new();
    private readonly SceneObject save = new SceneObject("SaveButton").With(new Button { Interactable = false });
    private readonly AssetsUpdater updater = new();

    /// <summary>
    /// Translate fills the table of the language in force, so the setting is switched before each
    /// call. Italian comes last and is therefore the language on screen when a test begins. French
    /// gets no texts, which the refusal test relies on.
    /// </summary>
    public LanguageButtonTests()
    {
        Settings.updateTranslations = false;
        Settings.language = "en";
        Translate(("HELLO", "Hello"));
        Settings.language = "it";
        Translate(("HELLO", "Ciao"));
        Stage.Add(new SceneObject("greeting").With(greeting, new Translation { code = "HELLO" }));
    }

    /// <summary>
    /// Reads the file instead of the settings in memory, so a test can tell a stored language from
    /// one that is merely applied.
    /// </summary>
    private static string StoredLanguage => Json.Read<ConfigData>(File.ReadAllText(Config.filepath)).language;

    [Fact]
    public void The_settings_page_stores_the_language_and_applies_it_after_ten_seconds_even_if_the_download_hangs()
    {
        Spawn(updater, "TranslationUpdate");
        var saver = save.Add(new SaveLanguage { saveResult = new SceneObject("saved") });
        var (italian, english) = (new LanguageButton { languageCode = "it" }, new LanguageButton { languageCode = "en" });
        Show(italian, english);

        english.OnClick();
        // The mark has already left Italian, but the file still holds it.
        Assert.Equal(("it", false), (StoredLanguage, italian.Object.Child("Image/Image").IsActive));
        saver.OnClick();
        updater.DownloadState = 1;
        // At 9.9 seconds English is stored but not yet shown. The next 0.2 seconds pass the
        // ten-second limit, and the texts change although DownloadState is still 1.
        RunSeconds(9.9);
        Assert.Equal(("en", "Ciao", true), (StoredLanguage, greeting.Value, english.Object.Child("SpinnerImage").IsActive));

        RunSeconds(0.2);
        Assert.Equal(("Hello", true), (greeting.Value, saver.saveResult.IsActiveSelf));
        Assert.False(english.Object.Child("SpinnerImage").IsActive);
    }

    [Fact]
    public void A_language_whose_texts_could_not_be_fetched_is_refused_and_the_one_on_screen_stays()
    {
        Spawn(updater, "TranslationUpdate");
        var saver = save.Add(new SaveLanguage { saveResult = new SceneObject("saved") });
        var refusal = new SceneObject("refusal");
        var (italian, french) = (new LanguageButton { languageCode = "it", refusal = refusal }, new LanguageButton { languageCode = "fr", refusal = refusal });
        Show(italian, french);
        Assert.False(refusal.IsActiveSelf);

        french.OnClick();
        saver.OnClick();
        // The download ends, yet there are no French texts, so the stored language, the setting
        // and the mark all return to Italian.
        updater.DownloadState = 2;
        RunFrames(2);

        Assert.Equal(("it", "it", "Ciao"), (StoredLanguage, Settings.language, greeting.Value));
        Assert.Equal((true, false), (refusal.IsActiveSelf, saver.saveResult.IsActiveSelf));
        Assert.Equal((true, false), (italian.Object.Child("Image/Image").IsActive, french.Object.Child("Image/Image").IsActive));
    }

    [Fact]
    public void The_home_panel_applies_the_language_when_its_files_are_there_and_leaves_storing_to_the_save_button()
    {
        Spawn(updater, "UpdateAssets");
        // The cover starts inactive; it has to be up while the download runs and gone once the
        // texts have changed.
        var cover = Stage.Add(new SceneObject("LanguageBlockImage").Inactive());
        var english = new LanguageButtonHome { languageCode = "en" };
        Show(new LanguageButtonHome { languageCode = "it" }, english);

        english.OnClick();
        updater.DownloadState = 1;
        RunSeconds(1);
        Assert.Equal(("Ciao", true), (greeting.Value, cover.IsActive));

        updater.DownloadState = 2;
        RunFrames();
        // The greeting is English while the file still says Italian: the panel only enables the
        // save button, which was built disabled.
        Assert.Equal(("Hello", false, "it", true), (greeting.Value, cover.IsActive, StoredLanguage, save.Require<Button>().Interactable));
    }

    [Fact]
    public void A_home_button_that_was_shown_offline_recovers_once_the_network_is_back()
    {
        Spawn(updater, "UpdateAssets");
        Network.IsReachable = false;
        var english = new LanguageButtonHome { languageCode = "en" };
        Show(english);
        var (button, label) = (english.Object.Require<Button>(), english.Object.Child("Text").Require<Text>());
        Assert.Equal((false, 0.2f), (button.Interactable, label.Color.A));

        Network.IsReachable = true;
        // Hiding and showing the button again is the moment at which it is expected to notice that
        // the network is back.
        english.Object.SetActive(false);
        english.Object.SetActive(true);

        Assert.Equal((true, 1), (button.Interactable, label.Color.A));
    }

    /// <summary>
    /// Builds for each language the child objects that the buttons look up by path: the label, the
    /// mark at Image/Image and a hidden spinner.
    /// </summary>
    private void Show(params LanguageSwitch[] languages)
    {
        // ToArray matters: a lazy query would build new objects each time it is read, and the loop
        // below needs each language to have its Object already.
        var buttons = languages.Select(language => new SceneObject(language.languageCode,
            new SceneObject("Text").With(new Text()),
            new SceneObject("Image", new SceneObject("Image").With(new Image())).With(new Image()),
            new SceneObject("SpinnerImage").Inactive()).With(new Button(), language)).ToArray();
        foreach (var language in languages)
            (language.save, language.otherButtons) = (save, [.. buttons.Except([language.Object])]);
        Stage.Add(new SceneObject("panel", [.. buttons, save]));
        RunFrames();
    }
}
