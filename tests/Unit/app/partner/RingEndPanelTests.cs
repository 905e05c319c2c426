namespace Tarvo.Tests;

public sealed class RingEndPanelTests : AppTest
{
    public RingEndPanelTests() => TranslateAs("en");

    /// <summary>
    /// A figure past the patient's limit keeps the alarm colour that its reading had during the run, whichever tile shows it, and a run
    /// that went past a limit, even where no figure shows it, ends with what to do in place of praise.
    /// </summary>
    [Theory]
    [InlineData(88, 88, 70, 175, 92, true, true, "RING_END_LOW_SATURATION_HIGH_PULSE", true, true, false, true)]
    [InlineData(95, 93, 70, 120, 92, true, false, "RING_END_LOW_SATURATION", false, false, false, false)]
    [InlineData(93, 91, 70, 137, 92, true, false, "RING_END_LOW_SATURATION", false, true, false, false)]
    [InlineData(97, 96, 70, 150, 92, false, true, "RING_END_HIGH_PULSE", false, false, false, true)]
    [InlineData(97, 96, 150, 150, 92, false, true, "RING_END_HIGH_PULSE", false, false, true, true)]
    [InlineData(97, 96, 137, 137, 92, false, false, null, false, false, false, false)]
    [InlineData(88, 85, 70, 120, 0, false, false, null, false, false, false, false)]
    [InlineData(0, 0, 0, 0, 92, false, false, null, false, false, false, false)]
    public void A_run_past_the_patients_limits_is_marked_and_told_rather_than_praised(int nearMean, int least, int lowestPulse,
        int highestPulse, int limit, bool fell, bool rose, string? warning,
        bool nearMeanLow, bool leastLow, bool lowestHigh, bool highestHigh)
    {
        var (aerobic, respiratory) = Panels();
        var figures = new RingFigures(lowestPulse, highestPulse, nearMean, least, 240)
        {
            SaturationLimit = limit,
            PulseLimit = 137,
            SaturationFell = fell ? AlarmParts.Effort : AlarmParts.None,
            PulseRose = rose ? AlarmParts.Effort : AlarmParts.None,
        };
        ConnectSensor.numberOfSetsInRespiratory = 1;
        aerobic.ExerciseEndPanel(figures, "Exercise bike");
        respiratory.ExerciseEndPanel(figures, isOfTypeRep: false);

        var said = warning == null ? null : PartnerTexts.Of(warning, limit);
        foreach (var panel in new RingEndPanel[] { aerobic, respiratory })
        {
            Assert.Equal((nearMeanLow, leastLow), (InAlarm(panel.satAverage), InAlarm(panel.satMin)));
            Assert.Equal((lowestHigh, highestHigh), (InAlarm(panel.BPMmin), InAlarm(panel.BPMmax)));
        }

        Assert.Equal(said ?? "Exercise complete. Well done!", aerobic.endTitle.Value);
        Assert.Equal(said == null ? Colors.Text : Colors.AlarmText, aerobic.endTitle.Color);
        Assert.Equal((said != null, said ?? ""), (respiratory.setWarning.Object.IsActiveSelf, respiratory.setWarning.Value));
        Assert.Equal(said == null ? "Set 1 of 1 done. Well done!" : "Set 1 of 1 done.", respiratory.titleTextForTime.Value);
    }

    /// <summary>
    /// A reading that went past a limit only in a lighter phase, which the figures leave out, is said to have done so there, so that
    /// the sentence does not contradict the figures above it; one that did so in an effort phase too is shown by a figure, and told
    /// plainly. Without any figure there is nothing to contradict.
    /// </summary>
    [Theory]
    [InlineData(AlarmParts.Lighter, AlarmParts.None, 96, "During a lighter phase, your saturation fell below your limit of 92 %.")]
    [InlineData(AlarmParts.None, AlarmParts.Lighter, 96, "During a lighter phase, your pulse rose higher than planned.")]
    [InlineData(AlarmParts.Lighter, AlarmParts.Lighter, 96,
        "During a lighter phase, your saturation fell below your limit of 92 %, and your pulse rose higher than planned.")]
    [InlineData(AlarmParts.Lighter, AlarmParts.Effort, 96,
        "Your pulse rose higher than planned, and during a lighter phase your saturation fell below your limit of 92 %.")]
    [InlineData(AlarmParts.Effort, AlarmParts.Lighter, 88,
        "Your saturation fell below your limit of 92 %, and during a lighter phase your pulse rose higher than planned.")]
    [InlineData(AlarmParts.Effort | AlarmParts.Lighter, AlarmParts.None, 88, "Your saturation fell below your limit of 92 %.")]
    [InlineData(AlarmParts.Lighter, AlarmParts.Lighter, 0,
        "Your saturation fell below your limit of 92 %, and your pulse rose higher than planned.")]
    public void A_limit_passed_only_outside_the_figures_is_said_to_be_passed_there(AlarmParts fell, AlarmParts rose, int least, string said)
    {
        var (aerobic, _) = Panels();
        var figures = new RingFigures(least == 0 ? 0 : 90, least == 0 ? 0 : 114, least == 0 ? 0 : 97, least, 240)
        {
            SaturationLimit = 92,
            PulseLimit = 137,
            SaturationFell = fell,
            PulseRose = rose,
        };
        aerobic.ExerciseEndPanel(figures, "Treadmill");
        Assert.Equal(said + " Rest now, and tell your clinic.", aerobic.endTitle.Value);
    }

    /// <summary>The panel of a set that kept within the limits, after one that did not, praises it again and shows no warning.</summary>
    [Fact]
    public void The_next_sets_panel_is_told_afresh()
    {
        var (_, respiratory) = Panels();
        ConnectSensor.numberOfSetsInRespiratory = 2;
        var low = new RingFigures(70, 90, 88, 88, 60) { SaturationLimit = 92, SaturationFell = AlarmParts.Effort };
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
