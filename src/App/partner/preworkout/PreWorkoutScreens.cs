namespace Aldimor.Partner;

/// <summary>The last panel before each kind of exercise, and the panel that shows an exercise's video again.</summary>
internal static class PreWorkoutScreens
{
    public const string AerobicName = "PreWorkoutPanel";
    public const string RespiratoryName = "PreWorkoutPanelNewExerType";
    public const string SpeechName = "PreWorkoutLogopedicPanel";

    private const float InstructionWidth = 600, StartWidth = 460, RewatchWidth = 1440;

    public static SceneObject Aerobic()
    {
        var panel = new PreWorkoutPanel { videoPlayer = PartnerClips.Looping() };
        var preview = Preview(panel.videoPlayer)
            .Containing(Kit.Illustration("OverImage", new Figure(BodyPose.KneeLift)).Fill(Sizes.Gap).Inactive().Ref(out panel.OverImage));
        return Build(AerobicName, AerobicScreen.Name, preview, controls: null, out panel.exerciseName, out panel.title, out panel.skipButton)
            .With(panel);
    }

    public static SceneObject Respiratory()
    {
        var panel = new PreWorkoutNewExer { videoPlayer = new VideoPlayer { Loop = true } };
        var controls = Controls(panel);
        return Build(RespiratoryName, RespiratoryScreen.Name, Film(panel.videoPlayer, RespiratoryFigure, controls), controls,
                out panel.exerciseName, out panel.title, out _)
            .With(panel);
    }

    public static SceneObject Speech()
    {
        var panel = new PreworkoutLogopedic { videoPlayer = new VideoPlayer { Loop = true } };
        var controls = Controls(panel);
        return Build(SpeechName, SpeechScreen.Name, Film(panel.videoPlayer, SpeechFigure, controls), controls, out panel.exerciseName,
                out panel.title, out _)
            .With(panel);
    }

    public static SceneObject Preview(VideoPlayer player) =>
        new SceneObject("Preview", Kit.Video("ExercisePreview").Fill().With(player)).Background(Colors.Panel);

    /// <summary>How a respiratory exercise is done: seated, lying on the back or on a side, by the words of its code.</summary>
    public static Figure RespiratoryFigure() => RespiratoryPicture.Of(ConnectSensor.respiratoryEsCode);

    /// <summary>Speech exercises are done seated.</summary>
    public static Figure SpeechFigure() => new(BodyPose.Sitting with { Smile = 0.5f });

    /// <summary>
    /// An exercise's film, and in its place, while it cannot be played, the figure in the exercise's position. The controls that work on
    /// the film alone are hidden meanwhile.
    /// </summary>
    public static SceneObject Film(VideoPlayer player, Func<Figure> pose, params SceneObject[] controls)
    {
        var standIn = new FilmStandIn { player = () => player, pose = pose, controls = [.. controls] };
        return Preview(player).Containing(Kit.StandIn("Film", standIn, Sizes.Gap)).With(standIn);
    }

    public static SceneObject RewatchButton(Action onClick) =>
        Kit.SecondaryButton("Rewatch", "REWATCH_VIDEO", onClick: onClick, icon: Icons.Fullscreen);

    public static SceneObject Rewatch(string name, RewatchPanel panel, Func<Figure> pose, Action onClosed)
    {
        void Close()
        {
            panel.getVideoTimeWhenClosed();
            panel.Object.SetActive(false);
            onClosed();
        }

        panel.videoPlayer = new VideoPlayer { Loop = true };
        var controls = Controls(panel);
        return Kit.Page(name,
                Film(panel.videoPlayer, pose, controls).Width(RewatchWidth).Aligned(Align.Center).Flex(),
                Kit.Footer(controls, Kit.Spacer(), Kit.PrimaryButton("RewatchClose", "BACK_TO_EXERCISE", onClick: Close)))
            .With(panel).Inactive();
    }

    /// <param name="exerciseName">Names the exercise that is about to start, above what to do.</param>
    private static SceneObject Build(
        string name, string page, SceneObject preview, SceneObject? controls, out Text exerciseName, out Text title, out Button start)
    {
        void Start()
        {
            Helper.Require(name).SetActive(false);
            Helper.Require(page).SetActive(true);
        }

        // Between the sets of a respiratory exercise, going back would drop the sets still to do.
        var leave = LeaveExercise.Dialog("PreWorkoutLeave", PartnerFlow.GoHome);
        var back = LeaveExercise.Back(() => name == RespiratoryName && ConnectSensor.numberOfSetsDoneForRespiratory > 0, leave,
            PartnerFlow.GoHome);
        return Kit.Page(name,
                Kit.Header(Kit.BackButton("PreWorkoutBack", back), Kit.Title("PreWorkoutTitle", "PRE_WORKOUT_TITLE")),
                Kit.Split(preview,
                        Kit.Card("Instruction",
                                Kit.Subheading("ExerciseName").Tinted(Colors.Accent).Lines(2).Ref(out exerciseName),
                                Kit.Heading("TitleText").Ref(out title))
                            .Centered().Width(InstructionWidth))
                    .Flex(),
                Kit.Footer(
                    controls,
                    Kit.Spacer(),
                    Kit.PrimaryButton("SkipButton", "START", onClick: Start, icon: Icons.Play).Width(StartWidth).Ref(out start)),
                leave)
            .Inactive();
    }

    private static SceneObject Controls(ExerciseVideoPanel panel) =>
        Kit.Row(
            Kit.SecondaryButton("VideoPause", onClick: panel.videoPause, icon: Icons.Pause).Ref(out panel.pauseButtonText)
                .Ref(out panel.pauseIcon),
            Kit.RoundButton("VideoRestart", Icons.Restart, panel.videoRestart, size: Sizes.Button));
}
