/*
 * Builds the object tree of the respiratory exercise screen and wires it to the page and end panel
 * that drive it. Build makes those two first, then nests the header, footer, video, alerts and
 * closing panels in one Kit.Screen call. Footer and EndOfSet create controls and hand them back
 * through out arguments into fields of the page or end panel, so the layout code doubles as their
 * initialisation. Buttons get methods of the same two objects as click handlers. The finished
 * screen is returned inactive.
 */
using static Aldimor.Partner.RingPageParts;

namespace Aldimor.Partner;

/// <summary>A respiratory set: the graphs beside the exercise's video, and the panels that interrupt or end it.</summary>
internal static class RespiratoryScreen
{
    public const string Name = "O2RingExerciseNewType";

    private const float VideoWidth = 704;

    public static SceneObject Build()
    {
        var page = new O2RingPageNewExer { monitor = new RingMonitor(), videoPlayerExercise = new VideoPlayer { Loop = true } };
        // The link back to the page must be set before the tree is built: EndOfSet reads
        // end.exercisePage to get the handler of its resume button, and a null there would throw.
        page.endPanel = new EndPanelNewExer { exercisePage = page };

        // Argument order matters, since C# evaluates arguments from left to right. Footer fills
        // page.rewatchButton and page.bottomPannelDuringExer, which Film and SaturationAlert then
        // take by value; placed before Footer, they would receive the fields as they stood before
        // the buttons existed.
        return Kit.Screen(Name,
                Kit.Page("Run", Header(page, "PauseActivatorNewExer"), Kit.Spacer(), Footer(page)),
                Kit.Split(Monitor("Monitor", page.monitor),
                        PreWorkoutScreens.Film(page.videoPlayerExercise, PreWorkoutScreens.RespiratoryFigure, page.rewatchButton)
                            .Width(VideoWidth))
                    .Named("ExBGPanelNewExer").Fill(Content).With(page.monitor),
                Alert("IntensityPanelRespiratory", Colors.Gold, out page.intensityAlert),
                SaturationAlert("SatuAlertRespiratory", out page.saturationAlert, page.rewatchButton, page.bottomPannelDuringExer),
                EndOfSet(page.endPanel),
                PreWorkoutScreens.Rewatch("RewatchVideoPanel", new RewatchVideoRespiratory(), PreWorkoutScreens.RespiratoryFigure,
                        page.RestartExerciseFromRewatichVideoPanel)
                    .Ref(out page.rewatchPanel),
                Pause("PausePanelNewExer", new PulmoraPauseNewExer { page = page }),
                SaturationStop("MaximalAlertSaturationPanel", page),
                ExitTriage("PanelTriageDuringExerNew", page),
                Fade(page.endPanel))
            .With(page).Inactive();
    }

    /// <summary>What the set asks for, at the left where an alert may cover it for a while, and the controls at the right.</summary>
    private static SceneObject Footer(O2RingPageNewExer page) =>
        Kit.Footer(
                Kit.Body("RepetitionText").Flex().Ref(out page.resumeRepText),
                PreWorkoutScreens.RewatchButton(page.onRewatchVideoPanelActivation).Ref(out page.rewatchButton),
                Kit.PrimaryButton("RepetitionsDone", "DONE", onClick: page.onDoneButtonPressed, icon: Icons.Check)
                    .Ref(out page.bottomPannelDuringExer))
            .Ref(out page.canvasListener);

    /// <summary>
    /// Makes two alternative bottom rows, kept in bottomUiTemp and bottomUiRep so that each can be
    /// reached by itself. The timed row has one button, which runs goNextSetOrHome and whose text
    /// is kept in ButtonText; the repetitions row offers resumeExecution or ReturnHome. RestTime
    /// and SetFigures start inactive, so they stay hidden until something activates them.
    /// </summary>
    private static SceneObject EndOfSet(EndPanelNewExer end) =>
        End("EndPanelNewExerOld", end, ofEffort: false,
            EndRow("Timed",
                    Kit.Stack(
                            Kit.Heading("SetTitle").Ref(out end.titleTextForTime),
                            EndWarning("SetWarning", out end.setWarning),
                            Kit.Label("RestTime").Tinted(Colors.Quiet).Inactive().Ref(out end.restText),
                            Kit.Label("SetFigures").Tinted(Colors.Quiet).Inactive().Ref(out end.figuresNote))
                        .Flex(),
                    Kit.PrimaryButton("DoneButton", onClick: end.goNextSetOrHome, icon: Icons.Home).Ref(out end.doneButton)
                        .Ref(out end.ButtonText))
                .Ref(out end.bottomUiTemp),
            EndRow("Repetitions",
                    Kit.Stack(Kit.Body("RepetitionSummary").Ref(out end.resumeTextRepEndPanel),
                            EndWarning("RepetitionsWarning", out end.repetitionsWarning))
                        .Spaced(0).Flex(),
                    Kit.SecondaryButton("ResumeRepetitions", "RESUME", onClick: end.exercisePage.resumeExecution)
                        .Ref(out end.continueButton),
                    Kit.PrimaryButton("FinishRepetitions", "END_LABEL", onClick: end.ReturnHome, icon: Icons.Home))
                .Ref(out end.bottomUiRep));
}
