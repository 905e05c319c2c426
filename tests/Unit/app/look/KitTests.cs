/*
 * Lays out Kit pieces on a stage and tests them as a user meets them: whether words fit, targets
 * are large enough and taps arrive. Show puts a screen under a root and runs two frames, so
 * positions can be read afterwards; Tap then needs those positions to aim. The constructor resets
 * the translations first, because a loaded one would replace the words given in the code.
 */
namespace Tarvo.Tests;

public sealed class KitTests : StageTest
{
    /// <summary>The kit's texts come from the translations, which an earlier test may have left loaded.</summary>
    public KitTests() => I18nMgr.Reset();

    /// <summary>
    /// Five screens times two product names give ten cases.
    /// </summary>
    public static IEnumerable<object[]> ScreensOfBothEditions =>
        from screen in Gallery.Screens.Keys from product in new[] { "Tarvo", "Pulmovita" } select new object[] { screen, product };

    /// <summary>Also leaves each screen's picture in artifacts/gallery, to be looked at.</summary>
    [Theory]
    [MemberData(nameof(ScreensOfBothEditions))]
    public void A_sample_screen_has_whole_words_unique_names_and_large_targets(string screen, string product)
    {
        // Must come before the screen is built on the next line, so that building already sees
        // this edition.
        BuildSettings.Current = new BuildSettings { ProductName = product };
        var root = Show(Gallery.Screens[screen]());

        using var picture = Renderer.Snapshot();
        using var png = picture.Encode();
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../gallery")).FullName;
        File.WriteAllBytes(Path.Combine(folder, $"{screen}-{product}.png"), png.ToArray());

        var texts = root.GetAllInChildren<Text>(includeInactive: true);
        // Hidden texts are left out here, yet their names still count in the check below.
        Assert.Empty(texts.Where(text => text.IsRunning && GivesWay.DoesNotFit(text)).Select(text => text.Name));
        Assert.Distinct(texts.Select(text => text.Name));
        Assert.Empty(root.GetAllInChildren<Control>()
            .Where(control => control.Transform.Size is { X: < Sizes.Touch } or { Y: < Sizes.Touch }).Select(control => control.Name));
    }

    [Fact]
    public void Taps_work_the_tabs_the_switch_the_eye_and_the_slider()
    {
        var root = Show(Gallery.Screens["controls"]());

        foreach (var name in new[] { "b", "voice", "passwordEye", "pain" })
            Tap(root.FindDescendant(name)!);

        Assert.Equal(["b"], root.GetAllInChildren<Highlight>().Where(tab => tab.IsOn).Select(tab => tab.Name));
        Assert.True(root.FindDescendant("voice")!.Child("On").IsActive);
        Assert.False(root.FindDescendant("password")!.Require<InputField>().IsPassword);
        // Tap hits the slider's centre, which on a range of 0 to 10 is 5; it started at 4.
        Assert.Equal(5, root.FindDescendant("pain")!.Require<Slider>().Value, 0.1);
    }

    [Fact]
    public void A_dialog_keeps_taps_from_the_page_and_a_toast_does_not()
    {
        var taps = 0;
        var button = Kit.PrimaryButton("under", text: "Start", onClick: () => taps++).At(Anchor.Bottom, y: Sizes.Margin);
        var dialog = Kit.Dialog("dialog", Kit.Body("question", text: "Sure?"));
        Show(Kit.Screen("page", button, Kit.Toast("toast", text: "Your settings are saved."), dialog));

        Tap(button);
        Assert.Equal(0, taps);

        // Only the dialog goes; the toast stays up, so the count rising to 1 shows that the toast
        // lets the tap through.
        dialog.SetActive(false);
        Tap(button);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_text_stands_in_while_its_key_has_no_translation()
    {
        Spawn(new Config());
        var root = Show(Kit.Page("page", Kit.Body("missing", key: "HELLO", text: "Hello").Set<Text>(text => text.Value = "")));

        Assert.Equal("Hello", root.FindDescendant("missing")!.Require<Text>().Value);
    }

    private SceneObject Show(SceneObject screen)
    {
        var root = Kit.Root("Canvas", screen);
        Stage.Add(root);
        RunFrames(2);
        return root;
    }

    private void Tap(SceneObject target)
    {
        // Aims at a point on the screen, not at the object, so whatever lies over the target can
        // take the tap.
        InputFeed.Tap(target.ScreenRect.Center);
        RunFrames(3);
    }
}
