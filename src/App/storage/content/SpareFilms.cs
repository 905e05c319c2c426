using Aldimor.Activities;
using Aldimor.MobileApplication.Managers;
using Aldimor.Session;

namespace Aldimor.Storage;

/// <summary>
/// The downloaded films, of the exercises and the general ones, which the tablet can do without for a while: a page shows words in place
/// of a film that is missing, and the next update with a connection downloads it again. A full disk gives them up before it loses what
/// the patient did. Main thread only.
/// </summary>
public static class SpareFilms
{
    private const string ExerciseFilms = "LocalAssets/ExercisesVideos";

    private static readonly string[] Folders = [ExerciseFilms, "LocalAssets/Videos"];

    private static readonly ProcessState Statics = new(() => GivenUp = 0);

    /// <summary>How many films this run gave up for writes that a full disk refused.</summary>
    public static int GivenUp { get; private set; }

    /// <summary>Whether a film is left that <see cref="GiveUpOne"/> could give up now.</summary>
    public static bool AnyLeft => Spare().Any();

    /// <summary>
    /// Deletes one film for <paramref name="what"/>: those that the session under way does not show first, the largest first, never
    /// one that a player shows now. False when there is none left to give up.
    /// </summary>
    public static bool GiveUpOne(string what)
    {
        var inSession = InSession();
        foreach (var film in Spare().OrderBy(film => inSession.Contains(film.FullName)).ThenByDescending(film => film.Length))
        {
            var bytes = film.Length;
            try
            {
                film.Delete();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The film {film.Name} could not be given up: {failure.Message}");
                continue;
            }

            GivenUp++;
            Log.Warning($"The disk is full: the film {film.Name} ({bytes} bytes) was given up for {what}; it is downloaded again "
                + "once there is room and a connection");
            return true;
        }

        return false;
    }

    /// <summary>The downloaded films that no player shows.</summary>
    private static IEnumerable<FileInfo> Spare()
    {
        var shown = Stage.FindAll<VideoPlayer>().Select(player => player.Url).Where(url => url != "").Select(Path.GetFullPath).ToHashSet();
        return Folders.Select(LocalAssets.FullPath).Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).GetFiles("*.mp4"))
            .Where(film => !shown.Contains(film.FullName));
    }

    /// <summary>The full paths of the films that the session under way shows: its exercises', its warm-up's and its cool-down's.</summary>
    private static HashSet<string> InSession()
    {
        if (Stage.Find<ActivityMgr>(includeInactive: true) is not { } session)
            return [];

        var exercises = session.activities.SelectMany(activity => (string[])[activity.tutVideoName, activity.videoName])
            .Where(name => name != "")
            .Select(name => $"{ExerciseFilms}/{Path.GetFileName(name)}");
        var bookends = Base.instance.Alive()?.activityMgr == session
            ? new[] { SessionPlan.WarmUpCode, SessionPlan.CoolDownCode }.OfType<string>().Select(VideoMgr.GenericVideo).OfType<string>()
            : [];
        return exercises.Concat(bookends).Select(film => Path.GetFullPath(LocalAssets.FullPath(film))).ToHashSet();
    }
}
