namespace Aldimor.Patient;

/// <summary>Plays the previews of a plan's exercises in turn, again and again, on the object "VideoRenderImg".</summary>
public sealed class FillPlan : Behaviour
{
    /// <summary>File names in the folder of the exercises' videos.</summary>
    public readonly List<string> videos = [];

    /// <summary>The index of the video that is playing.</summary>
    public int cnt;

    /// <summary>The name of each exercise's video, by the exercise's code.</summary>
    public static Dictionary<string, string> loadMap() =>
        File.ReadLines(Path.Combine(Runtime.AssetsPath, "exerMap.txt")).Where(line => line != "")
            .Select(line => line.Split(' ')).ToDictionary(words => words[0], words => words[1]);

    public static float ActivityDuration(Activity act) => ((Exercise)act).ActivityDuration;

    /// <summary>For a player's end of clip.</summary>
    public void EndReached(VideoPlayer videoPlayer)
    {
        if (videos.Count == 0)
            return;

        cnt = (cnt + 1) % videos.Count;
        videoPlayer.Url = LocalAssets.FullPath("LocalAssets/ExercisesVideos/" + videos[cnt]);
        StartRoutine(Play(videoPlayer));
    }

    private static IEnumerator Play(VideoPlayer player)
    {
        player.Prepare();
        yield return Wait.Until(() => player.IsPrepared);
        Helper.Require("VideoRenderImg").Require<VideoView>().Player = player;
        player.Play();
    }
}
