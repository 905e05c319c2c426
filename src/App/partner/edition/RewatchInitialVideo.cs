namespace Aldimor.Partner;

/// <summary>The button of a video lesson. Only the partner edition has it.</summary>
public sealed class RewatchInitialVideo : Behaviour
{
    /// <summary>The video's file name, without folder and extension.</summary>
    public string path = "";

    public void RewatchVideos()
    {
        Helper.Require("VideoLessonsPanel").SetActive(false);
        var screen = Helper.Require("Video_player_lesson");
        screen.SetActive(true);

        screen.GetInChildren<VideoPlayer>()!.Url = FileOf(path);
        screen.GetInChildren<VideoControllerLesson>()!.PrepareAndPlay();
    }

    /// <summary>Where the film of a lesson is downloaded to.</summary>
    /// <param name="path">The film's name in the table of general videos.</param>
    public static string FileOf(string path) => Path.Combine(Runtime.DataPath, "LocalAssets", "Videos", Path.GetFileName(path) + ".mp4");

    protected override void OnEnable()
    {
        if (!Edition.IsPartner)
            Object.SetActive(false);
    }
}
