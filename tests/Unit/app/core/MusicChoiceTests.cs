/*
 * Checks the paired on and off buttons for music and voice commands. On the exclusive buttons a
 * click changes the settings at once, switches the other sound off and later restores it. On the
 * settings page a click only marks the choice, and SaveMusic applies and writes it.
 */
namespace Tarvo.Tests;

public sealed class MusicChoiceTests : StageTest
{
    private readonly ConfigData settings;
    private readonly Button save = new();

    public MusicChoiceTests() => settings = Spawn(new Config()).configData;

    /// <summary>Music and voice commands exclude each other, whichever of the two is chosen.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_sound_switches_the_other_off_and_gives_it_back_only_if_it_was_on(bool music, bool otherWasOn)
    {
        // The ref locals point into the live settings, so the assertions below see each click
        // without reading again. Swapping them lets one test body serve both directions.
        ref var own = ref music ? ref settings.music : ref settings.speechComands;
        ref var other = ref music ? ref settings.speechComands : ref settings.music;
        (own, other, save.Interactable) = (false, otherWasOn, false);
        var (on, off, otherOn, otherOff) = (Choice(), Choice(), Choice(), Choice());
        on.Add(Button(true, off));
        off.Add(Button(false, on));
        // Adding the buttons is enough to mark the one that matches the setting, here "off", since
        // own starts as false.
        Assert.Equal((false, true), (IsMarked(on), IsMarked(off)));

        on.Require<ExclusiveSoundButton>().OnClick();
        Assert.Equal((true, false, true), (own, other, save.Interactable));
        Assert.Equal((true, false, false, otherWasOn), (IsMarked(on), IsMarked(off), IsMarked(otherOn), IsMarked(otherOff)));

        // Switching off restores what was there before. With music chosen and otherWasOn true,
        // speechComands goes true, false, true; with otherWasOn false it stays false throughout.
        off.Require<ExclusiveSoundButton>().OnClick();
        Assert.Equal((false, otherWasOn, otherWasOn), (own, other, IsMarked(otherOn)));

        // The local function captures the other sound's pair of choices, whose marks the button
        // must keep in step with the settings.
        ExclusiveSoundButton Button(bool value, SceneObject opposite) => music
            ? new MusicButton { musicEnabled = value, otherButton = opposite, save = save, activeSpeech = otherOn, inactiveSpeech = otherOff }
            : new SpeechButton { speechEnabled = value, otherButton = opposite, save = save, activeMusic = otherOn, inactiveMusic = otherOff };

        static bool IsMarked(SceneObject button) => button.Child("Image/Image").IsActive;
    }

    [Fact]
    public void The_settings_page_changes_nothing_until_the_choice_is_saved()
    {
        // SaveMusic sits on the same object as the save button and disables it when added, so the
        // button becomes usable only after a choice.
        var saving = Spawn(save).Object.Add<SaveMusic>();
        var on = Choice();
        var off = Choice().Add(new MusicSetting { musicEnabled = false, otherButton = on, save = save });
        Assert.False(save.Interactable);

        off.OnClick();
        // The mark has moved away from "on" while settings.music is still true.
        Assert.Equal((true, true, false), (settings.music, save.Interactable, on.Child("Image/Image").IsActive));
        saving.OnClick();
        Assert.False(save.Interactable);
        Assert.Contains("\"music\":false", File.ReadAllText(Config.filepath));
    }

    private static SceneObject Choice() => Stage.Add(new SceneObject(
        "choice", new SceneObject("Text").With(new Text()), new SceneObject("Image", new SceneObject("Image").Inactive())));
}
