using Tarvo.DemoClinic;

namespace Tarvo.Tests;

/// <summary>The cue that the sensor is silent, where an exercise page shows it.</summary>
public sealed class SilenceCueTests : StageTest
{
    /// <summary>Where the figure of an exercise video begins, on its back arm: the videos stand it in the middle of the screen.</summary>
    private const float FigureLeft = 900;

    public static TheoryData<string> Languages => [.. TextTables.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_cue_stands_between_the_pause_button_and_the_figure_with_a_line_for_each_sentence(string language)
    {
        I18nMgr.Reset();
        Spawn(new Config());
        var watch = SensorWatchScreen.Build(CuePlace.BesidePause);
        Stage.Add(Kit.Root("Canvas", watch));
        var cue = watch.Child("SensorSilent");
        cue.SetActive(true);
        RunFrames(2);
        var text = cue.FindDescendant("SensorSilentText")!.Require<Text>();
        text.Value = TextTables.Shared.Get("SENSOR_NOT_ANSWERING", language);
        RunFrames(2);

        Assert.Equal(text.Value.Split('\n').Length, text.LineCount);
        Assert.InRange(cue.ScreenRect.Min.X, Sizes.Margin + Sizes.LargeIcon, FigureLeft);
        Assert.InRange(cue.ScreenRect.Max.X, Sizes.Margin + Sizes.LargeIcon, FigureLeft);
    }
}
