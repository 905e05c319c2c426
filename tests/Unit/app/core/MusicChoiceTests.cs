namespace Tarvo.Tests;

public sealed class MusicChoiceTests : StageTest
{
    private readonly ConfigData settings;
    private readonly Button save = new();

    public MusicChoiceTests() => settings = Spawn(new Config()).configData;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_switches_voice_commands_off_and_gives_them_back_only_if_they_were_on(bool speech)
    {
        (settings.music, settings.speechComands, save.Interactable) = (false, speech, false);
        var (on, off, speechOn, speechOff) = (Choice(), Choice(), Choice(), Choice());
        on.Add(new MusicButton
        {
            musicEnabled =
            true,
            otherButton = off,
            save = save,
            activeSpeech = speechOn,
            inactiveSpeech = speechOff
        });
        off.Add(new MusicButton
        {
            musicEnabled =
            false,
            otherButton = on,
            save = save,
            activeSpeech = speechOn,
            inactiveSpeech = speechOff
        });
        Assert.Equal((false, true), (IsMarked(on), IsMarked(off)));

        on.Require<MusicButton>().OnClick();
        Assert.Equal((true, false, true), (settings.music, settings.speechComands, save.Interactable));
        Assert.Equal((true, false, false, speech), (IsMarked(on), IsMarked(off), IsMarked(speechOn), IsMarked(speechOff)));

        off.Require<MusicButton>().OnClick();
        Assert.Equal((false, speech, speech), (settings.music, settings.speechComands, IsMarked(speechOn)));

        static bool IsMarked(SceneObject button) => button.Child("Image/Image").IsActive;
    }

    [Fact]
    public void The_settings_page_changes_nothing_until_the_choice_is_saved()
    {
        var saving = Spawn(save).Object.Add<SaveMusic>();
        var on = Choice();
        var off = Choice().Add(new MusicSetting { musicEnabled = false, otherButton = on, save = save });
        Assert.False(save.Interactable);

        off.OnClick();
        Assert.Equal((true, true, false), (settings.music, save.Interactable, on.Child("Image/Image").IsActive));
        saving.OnClick();
        Assert.False(save.Interactable);
        Assert.Contains("\"music\":false", File.ReadAllText(Config.filepath));
    }

    private static SceneObject Choice() => Stage.Add(new SceneObject(
        "choice", new SceneObject("Text").With(new Text()), new SceneObject("Image", new SceneObject("Image").Inactive())));
}
