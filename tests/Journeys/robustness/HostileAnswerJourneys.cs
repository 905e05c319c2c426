/*
 * Runs the app against a server told to give one faulty answer per path: the asset downloads,
 * home_personal_sequences and the installer. The single test notes file sizes and peak memory from
 * a good start, deletes the files so they must be fetched again, and sends the app through login
 * under the faults. It then checks memory and disk, and repeats the login with good answers to
 * show that the files return at their first sizes.
 */
namespace Tarvo.Journeys;

public sealed class HostileAnswerJourneys : Journey
{
    /// <summary>More than any one answer may be held in memory, and far less than the oversized one.</summary>
    private const long MemoryMargin = 64L * 1024 * 1024;

    /// <summary>Each path that downloads, and the file in the data folder that its answer would become.</summary>
    private static readonly (string Path, string File)[] Downloads =
    [
        ("/translations/en.json", "LocalAssets/Translations/en-US.json"),
        ("/media/vi/de/video_knee_lift", "LocalAssets/ExercisesVideos/video_knee_lift.mp4"),
        ("/media/vo/ic/voice_en_knee_lift", "LocalAssets/ExercisesVoices/en-US/voice_en_knee_lift.mp3"),
        ("/media/pi/ct/picture_knee_lift", "LocalAssets/ExercisesImages/picture_knee_lift.png"),
        ("/games/cartgame_", "LocalAssets/GamesBundles/cartgame_aff96203e812f"),
    ];

    [Theory]
    [InlineData("endless")]
    [InlineData("oversized")]
    public void An_endless_or_oversized_answer_is_dropped_on_every_path_and_the_tablet_goes_on(string fault)
    {
        var app = Start(language: "en").ArriveHome("quick");
        var files = Downloads.Select(download => Path.Combine(app.DataPath, download.File)).ToArray();
        // Must be read before the deletion below. Length throws for a missing file, so this also
        // proves that the first start fetched them all.
        var sizes = files.Select(file => new FileInfo(file).Length).ToArray();
        var before = app.PeakMemoryBytes;

        foreach (var file in files)
            File.Delete(file);
        app.Server($"{fault} on home_personal_sequences times 1").Server("update genuine");
        foreach (var (path, _) in Downloads)
            app.Server($"{fault} on {path} times 1");
        app.Server($"{fault} on /installers/ times 1");
        app.Do("scene Login");
        app.TapWhenReady("updateNow", 60).Until("updateLater", 120).Tap("updateLater");
        app.PassIntroduction().Do("ready StartSession 60");

        // Without this, the limits below would pass even if a faulty answer had never been
        // requested.
        foreach (var path in Downloads.Select(download => download.Path).Concat(["home_personal_sequences", "/installers/"]))
            Assert.Contains(app.Requests(path), sent => (string?)sent["fault"] == fault);
        // The allowance is 67,108,864 bytes above the peak of the healthy start, shared by all the
        // faulty answers together.
        Assert.InRange(app.PeakMemoryBytes, 0, before + MemoryMargin);
        Assert.All(Kept(app), file => Assert.InRange(file.Length, 0, MemoryMargin));
        Assert.DoesNotContain(Kept(app), file => file.Extension == ".part");

        // Each update fetches what is missing, and a refused file is missing.
        app.Server("ok").Server("update off").Do("scene Login");
        app.PassIntroduction().Do("ready StartSession 60");
        // Compares in Downloads order; a file still missing throws here instead of comparing
        // unequal.
        Assert.Equal(sizes, files.Select(file => new FileInfo(file).Length));
    }

    /// <summary>
    /// The installers folder sits beside the data folder, not inside it. Absent folders are
    /// filtered out because GetFiles would throw on them.
    /// </summary>
    private static FileInfo[] Kept(DrivenApp app) =>
        [.. new[] { app.DataPath, app.DataPath + "-installers" }.Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories))];
}
