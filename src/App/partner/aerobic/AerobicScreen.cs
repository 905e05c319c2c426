/*
 * Builds the aerobic exercise's screen and joins its parts to the page that runs it. Build first
 * makes the page, the end panel and the effort feedback, then the tree of objects, whose out
 * arguments fill the page's and the end panel's remaining fields. The screen is returned inactive,
 * since the page begins its run in OnEnable and by then needs its levels and intensity alert.
 */
using static Aldimor.Partner.RingPageParts;

namespace Aldimor.Partner;

/// <summary>The aerobic exercise: its phases over the graphs, the effort scale, and the panels that interrupt or end it.</summary>
internal static class AerobicScreen
{
    public const string Name = "O2RingExercise";

    /// <summary>
    /// Holds the page's three rows of bars: steps of 40 either way and a height of 32 span 112.
    /// </summary>
    private const float LevelsHeight = 128;

    public static SceneObject Build()
    {
        var end = new EndPanel();
        var page = new O2RingPage
        {
            monitor = new RingMonitor(),
            endPanel = end,
            LevelImage = new Template("LevelImage", () => new SceneObject("LevelImage").Background(Colors.Accent, Image.Round)),
        };
        // Set after the initializer, because the feedback refers back to the page, which has no
        // value inside its own initializer.
        page.effortFeedback = new EffortFeedback { o2RingPage = page };

        // Arguments run left to right, so Offer has run before SaturationAlert reads ShowScale.
        return Kit.Screen(Name,
                Kit.Page("Run", Header(page, "PauseActivator"), Kit.Spacer(), EffortScreens.Offer(page.effortFeedback)),
                Monitor("ExBGPanel", page.monitor,
                        Lane(Legend("Intensity", Icons.Speedometer, Colors.Accent, "RING_INTENSITY"),
                            new SceneObject("Levels").Ref(out page.levels)).Height(LevelsHeight))
                    .Fill(Content).With(page.monitor),
                Alert("IntensityPanel", Colors.Gold, out page.intensityAlert),
                // Under the effort scale, which the patient is asked to answer: the reading's figure keeps its alarm meanwhile.
                SaturationAlert("SatuAlert", out page.saturationAlert, page.effortFeedback.ShowScale.Object),
                EffortScreens.DuringExercise(page.effortFeedback),
                End("EndPanel", end, ofEffort: true,
                    EndRow("Done",
                        Kit.Stack(Kit.Heading("endExercise").Lines(1).Ref(out end.exerciseName),
                                Kit.Body("endTitle").Lines(2).Ref(out end.endTitle))
                            .Spaced(0).Flex(),
                        Kit.PrimaryButton("DoneButton", "END_LABEL", onClick: end.ReturnHome, icon: Icons.Home).Ref(out end.doneButton))),
                Pause("PausePanel", new PulmoraPause { page = page }),
                SaturationStop("AerobicMaximalSaturationPanel", page),
                ExitTriage("PanelTriageDuringExer", page),
                Fade(end))
            .With(page).Inactive();
    }
}
