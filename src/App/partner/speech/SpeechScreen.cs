/*
 * Puts together the page for one speech exercise and wires it to the LogopedicExercisePage that
 * runs it. Build makes that component first, so that buttons and panels can call its methods, and
 * the Ref calls fill its fields as the tree grows. The page starts inactive; enabling it resets
 * the component and lays out one Capsule for each series.
 */
namespace Aldimor.Partner;

/// <summary>A speech exercise: its video beside what to do and the series.</summary>
internal static class SpeechScreen
{
    public const string Name = "LogopedicExercise";

    private const float SideWidth = 600;

    public static SceneObject Build()
    {
        var page = new LogopedicExercisePage
        {
            seriesItem = new Template("SeriesItem", Capsule),
            videoPlayerExercise = new VideoPlayer { Loop = true },
        };
        var rewatch = PreWorkoutScreens.Rewatch("RewatchLogopedicPanel", new RewatchLogopedicExercise(), PreWorkoutScreens.SpeechFigure,
            page.OnBackToLogopedicPressed);
        // This button and the done button sit in the footer held as canvasListener, so a pause
        // hides both until the patient comes back.
        var rewatchButton = PreWorkoutScreens.RewatchButton(OpenRewatch);

        void OpenRewatch()
        {
            // Pausing stores the video's frame and stops the clock of the series;
            // OnBackToLogopedicPressed later resumes from that frame.
            page.OnRewatchVideoPressed();
            rewatch.SetActive(true);
        }

        // The series stand still while the patient decides.
        var leave = LeaveExercise.Dialog("SpeechLeave", PartnerFlow.GoHome, stay: page.OnBackToLogopedicPressed);
        // IsUnderWay is passed as a function because it reads triageEndExe, which is only assigned
        // further down, while the tree is built.
        var back = LeaveExercise.Back(() => page.IsUnderWay, leave, PartnerFlow.GoHome, asking: page.OnRewatchVideoPressed);
        return Kit.Page(Name,
                Kit.Header(Kit.BackButton("SpeechBack", back), Kit.Title("ExerciseTitle").Ref(out page.exerciseName)),
                Kit.Split(
                        PreWorkoutScreens.Film(page.videoPlayerExercise, PreWorkoutScreens.SpeechFigure, rewatchButton),
                        Kit.Card("Series",
                                Kit.Heading("SeriesInstruction").Ref(out page.exerciseRepetitionNumber),
                                Kit.Subheading("SeriesTimeLeft").Tinted(Colors.Quiet).Inactive().Ref(out page.seriesTimeLeft),
                                Kit.ScrollList("SeriesList").Content(out page.inzializationPlace))
                            .Width(SideWidth))
                    .Flex(),
                Kit.Footer(
                        rewatchButton,
                        Kit.Spacer(),
                        Kit.PrimaryButton("SeriesDone", "SERIES_DONE", onClick: page.OnDoneButtonPressed, icon: Icons.Check)
                            .Ref(out page.doneButton))
                    .Ref(out page.canvasListener),
                rewatch,
                TriageScreen.Build("EndQuestions").Ref(out page.triageEndExe),
                leave)
            .With(page).Inactive();
    }

    /// <summary>
    /// The three looks share one capsule, and SetSeriesState shows one of them at a time. Each call
    /// makes its own manager, so the texts and panels filled here belong to this capsule alone.
    /// </summary>
    private static SceneObject Capsule()
    {
        var item = new SeriesItemManager();
        return new SceneObject("SeriesItem",
                StateLook("Completed", Kit.Icon("Tick", Icons.CheckCircle, color: Colors.Accent), out item.completedSeriesNumber)
                    .Ref(out item.completedPanel),
                StateLook("Current", Kit.Spinner("Turning", Sizes.Icon), out item.currentSeriesNumber).Tinted(Colors.Raised)
                    .Ref(out item.currentPanel),
                StateLook("Upcoming", Kit.Icon("Empty", Icons.CircleOutline, color: Colors.Outline), out item.upcomingSeriesNumber)
                    .Ref(out item.upcomingPanel))
            .Height(Sizes.Control).With(item);
    }

    private static SceneObject StateLook(string name, SceneObject status, out Text number) =>
        Kit.Chip(name, status, Kit.Subheading(name + "Number").Ref(out number))
            .Tinted(Colors.Panel).Fill();
}
