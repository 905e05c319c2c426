/*
 * Builds the session scene as one canvas of stacked layers, with the video at the bottom. Three
 * menus and the partner layer each group their pages under a controlling component and start
 * inactive. Exercise pages are taken from ActivityKinds by layer name, so that table decides which
 * screens appear here.
 */
namespace Aldimor.Scenes;

/// <summary>The scene "main": one exercise session, from the clinician's message to the last notice.</summary>
internal static class MainScene
{
    /// <summary>
    /// Order is depth. The initial triage lies within the Tarvo layer, below partner pages, notices
    /// and modals, while the final one comes after the modals and covers them. The call screens
    /// stay last, so that no other panel here hides them.
    /// </summary>
    public static IEnumerable<SceneObject?> Build() =>
        SceneBasics.Session(
            Kit.Root("Canvas",
                Kit.Video(VideoMgr.ScreenName, corner: 0).Fill().Inactive(),
                Kit.Layer("Tarvo", SessionPages(), ExercisePages(), JumpPages(), TriageScreen.Initial()),
                PartnerPages(),
                Notices(),
                Modals(),
                TriageScreen.Final(),
                SensorWatchScreen.Build(CuePlace.BesidePause),
                CallScreens.Build()),
            new SceneObject("SaveSession").With(new SaveSession()),
            new SceneObject(AudioMessengerNew.ObjectName).With(new AudioMessengerNew()));

    /// <summary>
    /// The guide receives the tutorial's Build as a method, not its result, so nothing of the
    /// tutorial is built by this line itself.
    /// </summary>
    private static SceneObject SessionPages() =>
        Kit.Layer(MenuNames.Main,
            [
                MessageScreen.Build(),
                ToolsScreen.Build(),
                WarmUpCoolDownScreen.WarmUp(),
                GuideScreen.ForExercises(AdaptiveTutorialScreen.Build),
                RecapScreen.Build(),
                WarmUpCoolDownScreen.CoolDown(),
                ResultsScreen.Build(),
                SessionRecapScreen.Build(),
            ])
            .With(new MainMenu()).Inactive();

    // The video shows behind these pages, wherever they have no ground of their own.
    private static SceneObject ExercisePages() =>
        Kit.Layer(ActivityKinds.BiofeedbackMenu, ActivityKinds.ScreensIn(ActivityKinds.BiofeedbackMenu))
            .With(new BiofeedbackMenu()).Inactive();

    private static SceneObject JumpPages() =>
        Kit.Layer(ActivityKinds.DynamicMenu, ActivityKinds.ScreensIn(ActivityKinds.DynamicMenu)).With(new DynamicMenu()).Inactive();

    // All hidden until the session has been built; each panel is drawn over those before it.
    private static SceneObject PartnerPages()
    {
        // Created before the pages because the Ref calls below fill its panel fields while the
        // layer is being built. The exercise screens are put in a list since they are used twice,
        // in the search for the ring page and as children; the fatigue panels must get the very
        // page that is shown. Single throws unless exactly one screen carries an O2RingPage, so
        // adding a second or removing the only one breaks the scene's construction.
        var flows = new PulmoraSessionBasedFlowSwitcher();
        var exercises = ActivityKinds.ScreensIn(ActivityKinds.PartnerLayer).ToList();
        var aerobic = exercises.Select(page => page.Get<O2RingPage>()).OfType<O2RingPage>().Single();
        return Kit.Layer(ActivityKinds.PartnerLayer,
            [
                .. exercises,
                PreWorkoutScreens.Aerobic(),
                PreWorkoutScreens.Respiratory(),
                PreWorkoutScreens.Speech(),
                ExerciseListScreens.Respiratory(),
                EffortScreens.Fatigue("FatiguePanel", aerobic, next: PreWorkoutScreens.AerobicName),
                EffortScreens.Fatigue("FatiguePanelNewExerType", aerobic, next: ExerciseListScreens.RespiratoryName),
                EffortScreens.Fatigue("FatiguePanelLogopedic", aerobic, next: PreWorkoutScreens.SpeechName)
                    .With(new FirstRequestLogopedic()).Ref(out flows.FatiguePanelLogopedicExercise),
                FirstRequestScreen.Aerobic().Ref(out flows.FirstRequestPannel),
                FirstRequestScreen.Respiratory().Ref(out flows.FirstRequestPannelNewExer),
                RingScreens.Lost(),
            ])
            .With(flows).Inactive();
    }

    // Panels that belong to no menu and are shown by name.
    private static SceneObject Notices() =>
        Kit.Layer("Notices",
            [
                NoticeScreens.SessionEnd(),
                NoticeScreens.LowBattery(),
            ]);

    /// <summary>
    /// The progress display is built here and handed to the pause screens. The exercise message
    /// follows them, and so is drawn on top.
    /// </summary>
    private static SceneObject Modals() =>
        Kit.Layer("Modals",
            [
                .. PauseScreens.Build(TimelineScreen.Progress()),
                ExerciseMessageScreen.Build(),
            ]);
}
