/*
 * Builds the scene objects of the two full-screen players and of the framed copy, and fills the
 * fields that their behaviours read. Introduction and Lesson create the behaviour first, because
 * the way-out button needs its method, and pass both to Player. Player lays out the screen and has
 * TimeBar add the strip with the times. Framed stands apart: it makes no player, as
 * ProgressInternalCtrl takes the session's.
 */
namespace Aldimor.Session;

/// <summary>The full-screen players of the patient's home, built inactive, and the framed copy of the session's video.</summary>
internal static class VideoScreens
{
    private const float SlideSeconds = 0.4f;
    private const float TimeWidth = 110;

    public static SceneObject Introduction()
    {
        var video = new VideoController();
        return Player("Video_player", video, Kit.SecondaryButton("skipVideo", key: "SKIP", onClick: video.SkipVideo, icon: Icons.SkipNext));
    }

    public static SceneObject Lesson()
    {
        var video = new VideoControllerLesson();
        return Player("Video_player_lesson", video, Kit.CloseButton("closeVideo", video.CloseVideo));
    }

    /// <summary>Give it a size or let it flex.</summary>
    public static SceneObject Framed(string name)
    {
        var frame = new ProgressInternalCtrl();
        return new SceneObject(name,
                Kit.Video("framedVideo").Fill().Ref(out frame.RawImageVPFramed),
                Kit.Layer("readyFade").Background(Colors.Panel).Ref(out frame.VPReadyFade))
            .With(frame);
    }

    /// <summary>
    /// The player is assigned while the tree is built, because OnCreate of TimedVideo subscribes to
    /// its events. The tree is left inactive, since enabling it is what makes VideoController start
    /// the patient's list.
    /// </summary>
    private static SceneObject Player(string name, TimedVideo video, SceneObject wayOut) =>
        Kit.Screen(name,
                Kit.Video("video", corner: 0).Fill().With(video.player = new VideoPlayer()),
                Kit.Layer("pauseArea").Tappable(video.PauseVideo),
                Kit.Busy("videoLoading", key: "VIDEO_LOADING").Tinted(Colors.Ground).Ref(out video.waitPanel),
                Kit.Screen("pausePanel",
                        Kit.RoundButton("resumeVideo", Icons.Play, video.PauseVideo, primary: true, Sizes.Footer).At(Anchor.Center))
                    .Tinted(Colors.Scrim).Tappable(video.PauseVideo).Inactive().Ref(out video.pausePanel),
                TimeBar(video),
                wayOut.At(Anchor.TopRight, Sizes.Margin, Sizes.Margin))
            .With(video).Inactive();

    private static SceneObject TimeBar(TimedVideo video)
    {
        var fade = new CanvasGroup { Alpha = 0, BlocksPointer = false };
        // TimedVideo plays these states by name, and HideControls plays Exit only from Enter, so a
        // bar that has not been shown stays hidden. At a progress of 0.25, Enter gives an alpha of
        // 0.25 and Exit one of 0.75.
        video.videoTimeContainer = new Animator()
            .State("Hidden", _ => fade.Alpha = 0)
            .State("Enter", progress => fade.Alpha = progress, SlideSeconds)
            .State("Exit", progress => fade.Alpha = 1 - progress, SlideSeconds);
        return Kit.Chip("videoTimeContainer",
                Kit.Label("time").Centered().Width(TimeWidth).Ref(out video.time),
                Kit.Bar("slider").Flex().Ref(out video.slider),
                Kit.Label("timeEnd").Centered().Width(TimeWidth).Ref(out video.time_to_end))
            .Tinted(Colors.Glass).Dock(Edge.Bottom, insets: (Sizes.Margin, Sizes.Gap)).With(fade, video.videoTimeContainer);
    }
}
