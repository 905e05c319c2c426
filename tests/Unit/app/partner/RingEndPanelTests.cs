namespace Tarvo.Tests;

public sealed class RingEndPanelTests : AppTest
{
    public RingEndPanelTests() => TranslateAs("en");

    /// <summary>
    /// A figure past the patient's limit keeps the alarm colour that its reading had during the run, and a run that went past a limit,
    /// even where no figure shows it, ends with what to do in place of praise.
    /// </summary>
    [Theory]
    [InlineData(88, 88, 175, 92, true, true, "RING_END_LOW_SATURATION_HIGH_PULSE", true, true, true)]
    [InlineData(95, 93, 120, 92, true, false, "RING_END_LOW_SATURATION", false, false, false)]
    [InlineData(93, 91, 137, 92, true, false, "RING_END_LOW_SATURATION", false, true, false)]
    [InlineData(97, 96, 150, 92, false, true, "RING_END_HIGH_PULSE", false, false, true)]
    [InlineData(88, 85, 120, 0, false, false, null, false, false, false)]
    [InlineData(0, 0, 0, 92, false, false, null, false, false, false)]
    public void A_run_past_the_patients_limits_is_marked_and_told_rather_than_praised(int usual, int least, int highestPulse, int limit,
        bool fell, bool rose, string? warning, bool usualLow, bool leastLow, bool pulseHigh)
    {
        var (aerobic, respiratory) = Panels();
        var figures = new RingFigures(70, highestPulse, usual, least, 240)
        {
            SaturationLimit = limit,
            PulseLimit = 137,
            SaturationFell = fell,
            PulseRose = rose,
        };
        ConnectSensor.numberOfSetsInRespiratory = 1;
        aerobic.ExerciseEndPanel(figures, "Exercise bike");
        respiratory.ExerciseEndPanel(figures, isOfTypeRep: false);

        var said = warning == null ? null : PartnerTexts.Of(warning, limit);
        foreach (var panel in new RingEndPanel[] { aerobic, respiratory })
        {
            Assert.Equal((usualLow, leastLow, pulseHigh), (InAlarm(panel.satAverage), InAlarm(panel.satMin), InAlarm(panel.BPMmax)));
            Assert.Equal(Colors.Text, panel.BPMmin.Color);
        }

        Assert.Equal(said ?? "Exercise complete. Well done!", aerobic.endTitle.Value);
        Assert.Equal(said == null ? Colors.Text : Colors.AlarmText, aerobic.endTitle.Color);
        Assert.Equal((said != null, said ?? ""), (respiratory.setWarning.Object.IsActiveSelf, respiratory.setWarning.Value));
        Assert.Equal(said == null ? "Set 1 of 1 done. Well done!" : "Set 1 of 1 done.", respiratory.titleTextForTime.Value);
    }

    /// <summary>The panel of a set that kept within the limits, after one that did not, praises it again and shows no warning.</summary>
    [Fact]
    public void The_next_sets_panel_is_told_afresh()
    {
        var (_, respiratory) = Panels();
        ConnectSensor.numberOfSetsInRespiratory = 2;
        var low = new RingFigures(70, 90, 88, 88, 60) { SaturationLimit = 92, SaturationFell = true };
        respiratory.ExerciseEndPanel(low, isOfTypeRep: false);
        Assert.True(respiratory.setWarning.Object.IsActiveSelf);

        respiratory.ExerciseEndPanel(new RingFigures(70, 90, 97, 96, 60) { SaturationLimit = 92 }, isOfTypeRep: false);
        Assert.Equal((false, Colors.Text), (respiratory.setWarning.Object.IsActiveSelf, respiratory.satMin.Color));
        Assert.Equal("Set 2 of 2 done. Well done!", respiratory.titleTextForTime.Value);
    }

    private static bool InAlarm(Text figure) => figure.Color == Colors.AlarmText;

    private static (EndPanel Aerobic, EndPanelNewExer Respiratory) Panels()
    {
        Stage.Add(Kit.Root("Canvas", AerobicScreen.Build(), RespiratoryScreen.Build()));
        return (Stage.FindAll<EndPanel>(includeInactive: true).Single(), Stage.FindAll<EndPanelNewExer>(includeInactive: true).Single());
    }
}
