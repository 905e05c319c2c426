/*
 * Runs content updates against the demo clinic and checks what lands under LocalAssets and in the
 * catalogue tables. The constructor puts files on the clinic, signs a patient in and enters a
 * scene; Update then starts the scene's AssetsUpdater and waits until it is done. Server(fault)
 * makes the clinic misbehave from that call on, and Server("ok") restores it. Files are judged
 * through OnlyFile, and fetching through the clinic's own record of requests.
 */
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class ContentUpdateTests : ServerTest
{
    private AssetsUpdater updater = null!;

    /// <summary>
    /// The test framework builds a new instance for each case, so these resets keep the static
    /// translation and queue state of one case out of the next.
    /// </summary>
    public ContentUpdateTests()
    {
        I18nMgr.Reset();
        DownloadManager.Reset();
        // Each body opens as its format does, "ftyp" for MP4 and "ID3" for MP3, because content of
        // the wrong kind is refused. It also names its file, so a test can tell which one was
        // stored.
        foreach (var file in new[] { "videos/welcome.mp4", "videos/knee_lift.mp4", "voices/it/knee_lift.mp3", "games/carsgame.json" })
            Serve(file, Path.GetExtension(file) switch
            {
                ".json" => $$"""{"asset": "{{file}}"}""",
                ".mp4" => "\0\0\0\u0018ftypisom, the content of " + file,
                _ => "ID3, the content of " + file,
            });

        SignIn(DemoAccounts.Get("questionnaire"));
        Enter("Patient");
    }

    private static string Translations => LocalAssets.FullPath("LocalAssets/Translations/it-IT.json");

    [Fact]
    public void A_full_update_stores_everything_and_the_next_fetches_only_what_is_missing()
    {
        Helper.ConfigData().games = true;
        // A leftover bundle under another name: OnlyFile further down passes only if the update
        // has removed it.
        File.WriteAllText(LocalAssets.FullPath("LocalAssets/GamesBundles/carsgame_0ld"), "");
        Update();

        Assert.Contains("KNEE_LIFT", Column("used_exercises", "code"));
        Assert.Equal(["WELCOME"], Column("generic_videos", "code"));
        Assert.Equal(["after", "before"], Column("triageSymptoms", "moment").Distinct().Order());
        Assert.NotEmpty(Json.Read<Surveil>(Column("surveil_jsons", "json")[0]).questions);
        Assert.EndsWith("the content of voices/it/knee_lift.mp3", File.ReadAllText(OnlyFile("ExercisesVoices/it-IT")));
        Assert.Contains("games/carsgame.json", File.ReadAllText(OnlyFile("GamesBundles")));

        // Taken before the second update, so that its requests show as a difference: one deleted
        // video must cost exactly one more download, and the questionnaires must keep their ids.
        var (fetched, questionnaires) = (Downloads(), Column("surveil_jsons", "id"));
        File.Delete(OnlyFile("ExercisesVideos"));
        Update();
        Assert.Equal(fetched + 1, Downloads());
        Assert.EndsWith("the content of videos/knee_lift.mp4", File.ReadAllText(OnlyFile("ExercisesVideos")));
        Assert.Equal(questionnaires, Column("surveil_jsons", "id"));
    }

    [Theory]
    [InlineData("expire")]
    [InlineData("fail 500")]
    [InlineData("nonsense")]
    [InlineData("drop")]
    [InlineData("stall 600")]
    public void A_failing_server_ends_the_update_and_leaves_the_catalogues(string fault)
    {
        Update();
        string[] tables = ["used_exercises", "generic_videos", "triageSymptoms"];
        // ToList reads the tables now; a lazy query would run only at the comparison and see the
        // state after the failed update.
        var before = tables.Select(table => Column(table, "code")).ToList();

        Server(fault);
        Update();

        Assert.Equal(before, tables.Select(table => Column(table, "code")));
    }

    [Theory]
    [InlineData("half on translations/")]
    [InlineData("nonsense on translations/")]
    public void An_older_translation_does_not_pass_as_current_after_a_cut_or_wrong_download(string fault)
    {
        const string Older = """{"OK": "Va bene"}""";
        File.WriteAllText(Translations, Older);
        Server(fault);
        Update(everything: false);
        // The bad download must leave the old text untouched, yet the next update must still
        // replace it, so the old file may not be recorded as current.
        Assert.Equal(Older, File.ReadAllText(Translations));

        Server("ok");
        Update(everything: false);
        Assert.Contains("WEAR_BAND", File.ReadAllText(Translations));
        // With everything false only the translation is updated, so the exercise catalogue stays
        // empty.
        Assert.Empty(Column("used_exercises", "code"));
    }

    [Theory]
    [InlineData("nonsense on /media/", "ExercisesVideos")]
    [InlineData("half on /media/", "ExercisesVideos")]
    [InlineData("oversized 65 on /media/", "ExercisesVideos")]
    [InlineData("endless on /media/", "ExercisesVoices/it-IT")]
    [InlineData("nonsense on carsgame", "GamesBundles")]
    [InlineData("endless on carsgame", "GamesBundles")]
    [InlineData("no mp4", "ExercisesVideos")]
    [InlineData("no mp3", "ExercisesVoices/it-IT")]
    public void A_file_that_arrives_damaged_is_not_kept_and_the_next_update_fetches_it(string fault, string folder)
    {
        Helper.ConfigData().games = true;
        // Read before the next step overwrites served files, so that the originals can be put back
        // for the second update.
        var served = Directory.GetFiles(Path.Combine(Runtime.DataPath, "assets"), "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.ReadAllBytes);
        if (fault.Split(' ') is ["no", var extension])
        {
            // Long enough to be taken for the file, and with a web page's own beginning.
            Serve($"videos/knee_lift.{extension}", "<!DOCTYPE html><html>" + new string(' ', 4096));
            // One of the two writes replaces a served file and the other only adds a stray: for
            // "no mp4" the video is replaced, for "no mp3" the voice.
            Serve($"voices/it/knee_lift.{extension}", "<!DOCTYPE html><html>" + new string(' ', 4096));
        }
        else
        {
            Server(fault);
        }

        Update();
        Assert.Empty(Directory.GetFiles(LocalAssets.FullPath("LocalAssets/" + folder)));
        // Partial downloads are looked for directly in LocalAssets, since this search does not
        // enter subfolders.
        Assert.Empty(Directory.GetFiles(LocalAssets.FullPath("LocalAssets"), "*.part"));

        Server("ok");
        foreach (var (file, content) in served)
            File.WriteAllBytes(file, content);
        Update();
        Assert.NotEmpty(File.ReadAllBytes(OnlyFile(folder)));
    }

    [Fact]
    public void A_games_older_bundle_stays_playable_until_the_new_one_has_arrived()
    {
        Helper.ConfigData().games = true;
        var older = LocalAssets.FullPath("LocalAssets/GamesBundles/carsgame_0ld");
        File.WriteAllText(older, "{}");
        Server("fail 500 on carsgame");
        Update();
        Assert.Equal(older, OnlyFile("GamesBundles"));

        Server("ok");
        Update();
        // OnlyFile also proves that the older bundle is gone once the new one is stored.
        Assert.NotEqual(older, OnlyFile("GamesBundles"));
    }

    [Fact]
    public void A_second_update_is_not_reported_done_by_the_end_of_the_first()
    {
        // Started without waiting, so its end may come while the full update runs. If that end
        // counted for both, Update would return before the video exists.
        updater.UpdateTranslation("it-IT", null, updAll: false);
        Update();
        Assert.True(File.Exists(OnlyFile("ExercisesVideos")));
    }

    [Fact]
    public void A_patient_who_signs_in_leaves_the_media_to_the_home_scene_which_fetches_each_once()
    {
        Enter("Login");
        Update();
        // Even a full update fetches nothing in the Login scene, not even the translation.
        Assert.Equal(0, Downloads());

        Enter("Patient");
        Update();
        Assert.Equal(5, Downloads());
    }

    [Theory]
    [InlineData("../../config")]
    [InlineData("ab\\..\\cd_ef")]
    [InlineData("..")]
    [InlineData("abc")]
    public void A_name_that_is_no_plain_file_name_is_refused(string name)
    {
        DownloadManager.Start();
        LocalAssets.QueueMedia("Videos", name, ".json");
        LocalAssets.QueueBundle(name);
        // The names are refused when queued, before any request. "abc" holds no path separator or
        // dots and is refused all the same.
        Assert.Equal(0, DownloadManager.total);
    }

    [Fact]
    public void The_queue_counts_its_files_passes_over_failures_and_outlives_its_scene()
    {
        var url = Clinic.Origin + "/translations/en.json";
        var label = Spawn(new Text());
        // Two different failures: this address has no file behind it, while the next download is
        // served but its target folder does not exist.
        DownloadManager.Add(Clinic.Origin + "/media/no/su/nosuch", "LocalAssets/Videos/absent");
        DownloadManager.Add(url, "LocalAssets/no folder/unwritable");
        updater.StartRoutine(DownloadManager.Process(updater, label));
        Assert.Equal("Installazione (1/2)", label.Value);

        // Added while the queue is running, and the scene is then replaced; the file must still
        // arrive.
        DownloadManager.Add(url, "LocalAssets/Videos/late");
        Enter("Dashboard");
        RunUntil(() => !DownloadManager.is_running);

        Assert.Equal(("late", 0), (Path.GetFileName(OnlyFile("Videos")), DownloadManager.total_n));
    }

    private static void Serve(string file, string content)
    {
        var path = Path.Combine(Runtime.DataPath, "assets", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>
    /// Fails on an empty folder as well as on two files, so each use also checks that nothing stale
    /// or extra lies there.
    /// </summary>
    private static string OnlyFile(string folder) => Assert.Single(Directory.GetFiles(LocalAssets.FullPath("LocalAssets/" + folder)));

    /// <summary>
    /// Counts requests received, failed ones included, over the whole test; compare two readings to
    /// measure one update.
    /// </summary>
    private int Downloads() =>
        Clinic.Requests("/media/").Count + Clinic.Requests("/translations/").Count + Clinic.Requests("carsgame").Count;

    private void Enter(string scene)
    {
        // Each scene gets a fresh updater, kept in the field so that Update drives the one on
        // stage. It must be set before Load, which builds the scene from it.
        updater = new AssetsUpdater();
        Stage.Register(scene, () => [new SceneObject(DB.ObjectName).With(new DB()), new SceneObject("TranslationUpdate").With(updater)]);
        Stage.Load(scene);
        RunFrames();
    }

    private void Update(bool everything = true)
    {
        updater.UpdateTranslation(Helper.CurrentLocale(), null, everything);
        // Done is reached after failures too; the tests with a faulty server rely on this to
        // return.
        RunUntil(() => updater.DownloadState == AssetsUpdater.Done);
    }
}
