using Aldimor.Activities;

namespace Aldimor.Storage;

/// <summary>
/// The downloaded films of the exercises, which the tablet can do without for a while: a page shows words in place of a film that is
/// missing, and the next update with a connection downloads it again. A full disk gives them up before it loses what the patient did.
/// Main thread only.
/// </summary>
public static class SpareFilms
{
    private const string Folder = "LocalAssets/ExercisesVideos";

    private static readonly ProcessState Statics = new(() => GivenUp = 0);

    /// <summary>How many films this run gave up for writes that a full disk refused.</summary>
    public static int GivenUp { get; private set; }

    /// <summary>
    /// Deletes one film for <paramref name="what"/>: those of exercises outside the session under way first, the largest first, never
    /// one that a player shows now. False when there is none left to give up.
    /// </summary>
    public static bool GiveUpOne(string what)
    {
        var folder = LocalAssets.FullPath(Folder);
        if (!Directory.Exists(folder))
            return false;

        var shown = Stage.FindAll<VideoPlayer>().Select(player => player.Url).Where(url => url != "").Select(Path.GetFullPath).ToHashSet();
        var today = (Stage.Find<ActivityMgr>(includeInactive: true)?.activities ?? [])
            .SelectMany(activity => (string[])[activity.tutVideoName, activity.videoName])
            .Select(Path.GetFileName)
            .ToHashSet();
        var films = new DirectoryInfo(folder).GetFiles("*.mp4")
            .Where(film => !shown.Contains(film.FullName))
            .OrderBy(film => today.Contains(film.Name))
            .ThenByDescending(film => film.Length);
        foreach (var film in films)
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
}
