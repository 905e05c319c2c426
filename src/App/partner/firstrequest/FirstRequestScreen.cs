/*
 * Builds the ring-check page for two flows, which differ in the behaviour that drives the page and
 * in the page that follows. Build makes the views and stores them in the panel's fields as its
 * arguments are evaluated, and only then attaches the panel. From then on the panel fills in the
 * readings, picks the footer's note and enables the button.
 */
namespace Aldimor.Partner;

/// <summary>The ring check before an aerobic or a respiratory exercise. Going on leads to the flow's fatigue rating.</summary>
internal static class FirstRequestScreen
{
    private const float ReadingsWidth = 560, ContinueWidth = 460, FadePerSecond = 3;

    /// <summary>
    /// The low-battery note, or the low-saturation one, takes nearly all of the footer beside the button, which leaves the first one line
    /// in most languages.
    /// </summary>
    private const float LowBatteryShare = 20;

    public static SceneObject Aerobic() => Build("FirstRequestPanel", new FirstRequestPanel(), next: "FatiguePanel");

    /// <summary>
    /// This panel sets a new ConnectSensor.SessionHash each time it is shown, before the shared
    /// check starts; the aerobic one leaves the hash alone.
    /// </summary>
    public static SceneObject Respiratory() =>
        Build("FirstRequestPanelNewExerType", new FirstRequestPanelNewExer(), next: "FatiguePanelNewExerType");

    private static SceneObject Build(string name, FirstRequestPanel panel, string next)
    {
        // Runs only from the continue button, which the panel keeps disabled until pulse and
        // saturation are both above 0. A saturation of 88 under a limit of 90 changes the note but
        // does not block this step.
        void GoOn()
        {
            // Hiding the page also ends the panel's polling routines, which loop without an exit
            // of their own.
            panel.Object.SetActive(false);
            Helper.Require(next).SetActive(true);
        }

        // The four footer notes share one place: the panel's Show turns on exactly one, and its
        // first call, with zeros, picks the waiting note. Both videos fill the same box, so the
        // panel hides the one that does not match the configured oximeter.
        return Kit.Page(name,
                Kit.Header(Kit.BackButton("RingCheckBack", PartnerFlow.GoHome), Kit.Title("RingCheckTitle", "RING_CHECK_TITLE")),
                Kit.Note("RingCheckText", "RING_CHECK_TEXT"),
                Kit.Split(
                        new SceneObject("Instructions",
                                Kit.Video("VideoCheckMe").Fill().With(panel.videoPlayerCheckMe = PartnerClips.Looping("checkme")),
                                Kit.Video("VideoRing").Fill().With(panel.videoPlayerRing = PartnerClips.Looping("ring")))
                            .Background(Colors.Panel),
                        Kit.Column(
                                RingScreens.Pulse("RingPulse", out panel.BPMText, out panel.loaderBPMImage).Flex(),
                                RingScreens.Saturation("RingSpo2", out panel.SatuText, out panel.loaderSatuImage, out panel.saturationMark).Flex())
                            .Width(ReadingsWidth))
                    .Flex(),
                Kit.Footer(
                    Kit.Row(
                            Kit.Icon("RingReadyIcon", Icons.CheckCircle, color: Colors.Accent),
                            Kit.Label("RingReadyText", "RING_CHECK_READY"))
                        .Named("RingReady").Spaced(Sizes.SmallGap).Ref(out panel.skipText),
                    Kit.Row(
                            Kit.Icon("RingLowSaturationIcon", Icons.WaterPercentAlert, color: Colors.AlarmText),
                            Kit.Label("RingLowSaturationText").Lines(2).Flex().Ref(out panel.lowSaturationText))
                        .Named("RingLowSaturation").Spaced(Sizes.SmallGap).Flex(LowBatteryShare).Inactive().Ref(out panel.lowSaturation),
                    Kit.Row(
                            Kit.Icon("RingLowBatteryIcon", Icons.BatteryAlertVariantOutline, color: Colors.Orange),
                            Kit.Label("RingLowBatteryText").Lines(2).Flex().Ref(out panel.lowBatteryText))
                        .Named("RingLowBattery").Spaced(Sizes.SmallGap).Flex(LowBatteryShare).Inactive().Ref(out panel.lowBattery),
                    Kit.Note("RingWaiting", "RING_CHECK_WAITING").Ref(out panel.waitingText),
                    Kit.Spacer(),
                    Kit.PrimaryButton("RingContinue", "CONTINUE", onClick: GoOn).Width(ContinueWidth).Ref(out panel.skipButton)),
                Kit.Screen("FadeOut").With(new FadeOut { FadeSpeed = FadePerSecond }).Inactive())
            .With(panel).Inactive();
    }
}
