namespace Aldimor.Storage;

/// <summary>Knows where each downloaded file belongs in the folder "LocalAssets", and queues those that are not there.</summary>
public static class LocalAssets
{
    private const string Root = "LocalAssets";
    private const string GamesFolder = Root + "/GamesBundles";

    /// <summary>The media server files a name under its first two pairs of characters.</summary>
    private const int ShortestMediaName = 4;

    public static string FullPath(string target) => Path.Combine(Runtime.DataPath, target);

    /// <summary>Queues the current locale's general file unless the stored one is current; says whether it has to be fetched.</summary>
    public static bool QueueGeneralTranslation(TranslationVersion version, string locale) =>
        QueueTranslation(locale, "gen", $"{locale}.json", $"{version.gen_server}/{version.gen_file}", version.gen_hash);

    public static bool QueueExerciseTranslation(TranslationVersion version, string locale) =>
        QueueTranslation(locale, "exe", $"{locale}_exe.json", $"{version.exe_server}/{version.exe_file}", version.exe_hash);

    /// <summary>Queues the file that the server calls <paramref name="name"/>, if it is missing from a folder such as "Videos".</summary>
    public static void QueueMedia(string folder, string name, string extension)
    {
        if (name.Length < ShortestMediaName || !IsPlainName(name))
        {
            Log.Warning($"Refused the media name \"{name}\".");
            return;
        }

        var path = string.Join('/', new[] { name[..2], name[2..4], name }.Select(Uri.EscapeDataString));
        QueueIfMissing(Helper.ConfigData().server_media + path, $"{Root}/{folder}/{name}{extension}");
    }

    /// <summary>Queues a game's bundle, named as in "cars_9f2e", in place of the version that is there.</summary>
    public static void QueueBundle(string name)
    {
        var separator = name.IndexOf('_');
        if (separator <= 0 || !IsPlainName(name))
        {
            Log.Warning($"Refused the bundle name \"{name}\".");
            return;
        }

        // The older version stays playable until the new one is in place.
        QueueIfMissing(Helper.ConfigData().server_games_bundles + Uri.EscapeDataString(name), $"{GamesFolder}/{name}",
            () => DeleteOlderBundles(name[..(separator + 1)], name));
    }

    /// <summary>Translation files and game bundles are JSON objects.</summary>
    public static bool HoldsJson(string target) =>
        target.EndsWith(".json", StringComparison.Ordinal) || target.StartsWith(GamesFolder + "/", StringComparison.Ordinal);

    /// <summary>The colon is refused because it names a drive or a stream on Windows.</summary>
    public static bool IsPlainName(string name) => name is not ("." or "..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    private static bool QueueTranslation(string locale, string kind, string file, string url, string hash)
    {
        var key = $"{locale}_{kind}";
        var target = $"{Root}/Translations/{file}";
        var filter = new DbValues { ["code_type"] = key };
        var rows = DB.Current.Get("translations", ["code_type", "hash"], filter);
        Log.Info($"found {rows.Count} entries for {key}");
        if (rows is [var stored, ..] && stored["hash"] == hash && File.Exists(FullPath(target)))
        {
            Log.Info($"already found {kind} hash {hash}");
            return false;
        }

        // The hash follows the file: stored any earlier, it would let an older file pass as current after a failed download.
        if (!DownloadManager.IsQueued(url, target))
            DownloadManager.Add(url, target, () => DB.Current.Edit("translations", new() { ["code_type"] = key, ["hash"] = hash }, filter));
        return true;
    }

    private static void QueueIfMissing(string url, string target, Action? written = null)
    {
        if (File.Exists(FullPath(target)))
            Log.Info("skipping " + url);
        else if (!DownloadManager.IsQueued(url, target))
            DownloadManager.Add(url, target, written);
    }

    /// <param name="prefix">The game's name and the "_" that follows it.</param>
    private static void DeleteOlderBundles(string prefix, string current)
    {
        try
        {
            foreach (var file in Directory.GetFiles(FullPath(GamesFolder)).Where(file => IsOlder(Path.GetFileName(file))))
            {
                Log.Info("Deleting: " + file);
                File.Delete(file);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning("cannot delete an older bundle: " + failure.Message);
        }

        bool IsOlder(string file) => file.StartsWith(prefix, StringComparison.Ordinal) && file != current;
    }
}
