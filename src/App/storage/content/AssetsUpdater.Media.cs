using System.Text.RegularExpressions;

namespace Aldimor.Storage;

// The files of the stored exercises, and the games.
public sealed partial class AssetsUpdater
{
    /// <summary>The heading of a column of the games listing, which is a link like the files.</summary>
    private const string ListingHeading = "Description";

    /// <summary>A page of links: tens of thousands of games would fit.</summary>
    private const long ListingBytes = WebRequest.Megabyte;

    private static readonly (string Column, string Complaint)[] ExerciseMedia =
    [
        ("video", "Videos are missing for "),
        ("audio_ita", "Italian audio tracks are missing for "),
        ("audio_eng", "English audio tracks are missing for "),
        ("audio_de", "German audio tracks are missing for "),
        ("audio_fr", "French audio tracks are missing for "),
        ("imag_small", "Missing img small for "),
    ];

    /// <summary>The file names of the games server's latest listing.</summary>
    public List<string> games { get; } = [];

    /// <exception cref="NotSupportedException">The address is not the build's games server, the only one whose listing is
    /// known.</exception>
    public static string GetDirectoryListingRegexForUrl(string url) => url == BuildSettings.Current.GamesServer
        ? "<a href=\".*\">(?<name>.*)</a>"
        : throw new NotSupportedException($"The listing of {url} has an unknown format.");

    /// <summary>A routine that reads the listing into <see cref="games"/>, which is empty if it cannot.</summary>
    public IEnumerator GetListOfFileFromAnURL(string URL)
    {
        games.Clear();
        var link = new Regex(GetDirectoryListingRegexForUrl(URL), RegexOptions.NonBacktracking);
        var request = new WebRequest("GET", URL) { MaxBytes = ListingBytes };
        yield return request.Send();
        if (request.IsSuccess)
            games.AddRange(link.Matches(request.Text).Select(match => match.Groups["name"].Value));
        else
            Log.Warning($"{URL}: {request.Error}");
    }

    private IEnumerator DownloadAssets()
    {
        foreach (var exercise in DB.Current.Get("used_exercises", ["code", .. ExerciseMedia.Select(media => media.Column)]))
            QueueMediaOf(exercise);
        if (Helper.ConfigData().games)
            yield return StartRoutine(QueueGames());
        yield return DownloadManager.Process(this, text);
        Log.Info("Downloaded assets");
    }

    private static void QueueMediaOf(DbRow exercise)
    {
        foreach (var (_, complaint) in ExerciseMedia.Where(media => exercise[media.Column] == ""))
            Log.Info(complaint + exercise["code"]);

        if (exercise["video"] != "")
            LocalAssets.QueueMedia("ExercisesVideos", exercise["video"], ".mp4");
        if (exercise["imag_small"] != "")
            LocalAssets.QueueMedia("ExercisesImages", exercise["imag_small"], ".png");

        var track = InLanguage(exercise["audio_eng"], exercise["audio_ita"], exercise["audio_de"], exercise["audio_fr"]);
        if (track == "")
            Log.Info("No audio track found");
        else
            LocalAssets.QueueMedia("ExercisesVoices/" + Helper.CurrentLocale(), track, ".mp3");
    }

    private IEnumerator QueueGames()
    {
        yield return GetListOfFileFromAnURL(Helper.ConfigData().server_games_bundles);
        foreach (var name in games.Where(name => name != ListingHeading))
            LocalAssets.QueueBundle(name);
    }
}
