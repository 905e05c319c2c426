/*
 * Builds the guide page around a VideoEnv, which receives the clicks and holds references to the
 * panels. ForExercises and ForGames each create the guide and prepare the panel peculiar to them,
 * then share Build for the rest. Build fills the guide's fields through Ref while it assembles the
 * page, and attaches the guide at the end.
 */
namespace Aldimor.Session;

/// <summary>The page "videoEnv", in the session's scene and in the games'.</summary>
internal static class GuideScreen
{
    private const float ChapterThickness = 20;

    /// <param name="adaptiveTutorial">Builds the inactive panel that explains the search for the maximal angle.</param>
    public static SceneObject ForExercises(Func<VideoEnv, SceneObject>? adaptiveTutorial = null)
    {
        var guide = new VideoEnv();
        // The builder needs the guide, so the guide is created first. Without a builder the field
        // is null.
        guide.AdaptiveTutorial = adaptiveTutorial?.Invoke(guide);
        return Build(guide).Containing(guide.AdaptiveTutorial);
    }

    public static SceneObject ForGames()
    {
        var guide = new VideoEnv();
        // Must come before Build, which reads BTutorial while it puts the children together; a
        // panel assigned later would not be on the page.
        guide.BTutorial = TutorialScreens.GameCalibration(guide);
        return Build(guide);
    }

    private static SceneObject Build(VideoEnv guide)
    {
        var page = Kit.Screen(VideoEnv.Id,
            TutorialScreens.Calibration(guide.nextTutorialCalib).Ref(out guide.CTutorial),
            TutorialScreens.Placement(guide.SetupEnded).Ref(out guide.DTutorial),
            guide.BTutorial,
            TutorialScreens.Countdown(guide),
            Kit.Layer("heading", Kit.Title("chapterTitle").Centered().Dock(Edge.Top, Sizes.Footer)),
            StepControls(guide).Inactive().Ref(out guide.stepControls),
            Kit.Row(
                    SpeechIcon.Build().Inactive().Ref(out guide.icon),
                    SensorChip.Session(),
                    PauseButton())
                .At(Anchor.TopRight, Sizes.Margin, Sizes.Margin));
        // Found by name, so the layer above must keep the name "heading". The guide gets the
        // transform of the whole layer, not that of the title inside it.
        guide.title = page.Child("heading").Transform;
        return page.With(guide);
    }

    private static SceneObject PauseButton()
    {
        // One instance serves twice: its ShowModal handles the click, and it is itself attached to
        // the button.
        var pause = new ShowPauseModal();
        return Kit.RoundButton("playPauseButton", Icons.Pause, pause.ShowModal).AsWidget().With(pause);
    }

    /// <summary>
    /// The buttons come in pairs of different reach: replayStep and nextStep concern a step,
    /// restartTutorial and exitVideoGuide the guide as a whole. Build leaves the bar inactive and
    /// keeps it in stepControls.
    /// </summary>
    private static SceneObject StepControls(VideoEnv guide) =>
        Kit.Row(
                Kit.RoundButton("replayButton", Icons.Replay, guide.replayStep).AsWidget(),
                Kit.RoundButton("forcedReplayButton", Icons.SkipBackward, guide.restartTutorial).AsWidget(),
                Kit.Number("nextLabel"),
                Kit.RoundButton("ghostNextButton", Icons.SkipForward, guide.exitVideoGuide).AsWidget(),
                Kit.RoundButton("nextButton", Icons.ArrowRight, guide.nextStep, primary: true).AsWidget(),
                Chapter("progressChapter"),
                Chapter("reducedChapeter"),
                Chapter("calibChapter"))
            .Named("StepControls").Centered().Background(Colors.Surface, 0).Dock(Edge.Bottom, Sizes.Footer);

    // The three bars lie over one another, without tracks: one of them is filled at a time.
    private static SceneObject Chapter(string name) =>
        new SceneObject(name)
            .With(
                new Image { Material = Materials.Bar(Colors.Accent, fill: 0, cornerRadius: 0) },
                new ProgressChapter { marker = new("marker", Marker), activeColor = Colors.Accent, deactiveColor = Colors.Outline })
            .Dock(Edge.Top, ChapterThickness);

    /// <summary>
    /// Passed to the template of each chapter bar as a method, so it must go on returning a new
    /// object at each call.
    /// </summary>
    private static SceneObject Marker() =>
        new SceneObject("marker").With(new Image { Material = Materials.Bar(Colors.Outline) }).Size(Sizes.Gap);
}
