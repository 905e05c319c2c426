using System.Text.Json;

namespace Aldimor.Storage;

/// <summary>
/// The queue through which every file of the content reaches the data folder, one after the other. A file that fails is skipped, and the
/// next update finds it missing. The queue belongs to the process, so a run outlives the scene that began it. Main thread only.
/// </summary>
public static class DownloadManager
{
    private const string DraftFolder = "LocalAssets";
    private const string DraftPattern = "download*.part";

    private static int drafts;

    private static readonly List<Entry> resources = [];
    private static Routine? run;
    private static Text? progressText;

    /// <summary>The entries added since the last <see cref="Start"/> or <see cref="Reset"/>.</summary>
    public static int total { get; private set; }

    /// <summary>The request in flight; null while idle.</summary>
    public static WebRequest? currentRequest { get => is_running ? field : null; private set; }

    /// <summary>The index, from 0, of the entry being fetched.</summary>
    public static int current { get; private set; }

    private static readonly ProcessState Statics = new(() =>
    {
        Reset();
        (drafts, run, currentRequest, Ends) = (0, null, null, 0);
    });

    /// <summary>
    /// How many runs have ended, or been broken off, in this process. A run with nothing to fetch begins and ends within one frame, so
    /// <see cref="is_running"/> alone does not tell a reader that the content it read before may have changed.
    /// </summary>
    public static int Ends { get; private set; }

    /// <summary>The number of entries of the run; 0 while idle.</summary>
    public static int total_n => is_running ? resources.Count : 0;

    public static bool is_running => run is { IsDone: false };

    /// <summary>Begins a new count. What is queued stays queued.</summary>
    public static void Start() => total = 0;

    /// <param name="path">The file's address.</param>
    /// <param name="tgt">Where it goes, relative to the data folder.</param>
    /// <param name="written">Runs once the file is in place, and never if it fails.</param>
    public static void Add(string path, string tgt, Action? written = null)
    {
        MainLoop.Scheduler.EnsureOwner();
        Log.Info("Added download: " + path);
        resources.Add(new Entry(path, tgt, written));
        total++;
    }

    /// <summary>Whether that download is still to come.</summary>
    public static bool IsQueued(string path, string tgt) => resources.Skip(current).Any(entry => entry.Url == path && entry.Target == tgt);

    /// <summary>A routine that fetches all that is queued, or joins the run that is doing so.</summary>
    /// <param name="mb">The updater on its object is told of the end.</param>
    /// <param name="text">Counts the files, as in "Installazione (3/12)".</param>
    public static IEnumerator Process(Behaviour mb, Text? text)
    {
        Log.Info("Processing download");
        if (resources.Count == 0)
            Stage.Find("TranslationUpdate")?.Get<AssetsUpdater>()?.OnQueueEnded();

        progressText = text ?? progressText;
        if (!is_running)
            run = Config.Current.StartRoutine(FetchAll());
        if (is_running)
            yield return run;
        Ends++;
        mb.Alive()?.Object.Get<AssetsUpdater>()?.OnQueueEnded();
    }

    /// <summary>Ends the run, if there is one, and empties the queue.</summary>
    public static void Reset()
    {
        if (is_running)
            Ends++;
        run?.Stop();
        resources.Clear();
        progressText = null;
        total = 0;
        current = 0;
    }

    private static IEnumerator FetchAll()
    {
        // By index, because entries may be added on the way.
        for (current = 0; current < resources.Count; current++)
        {
            var entry = resources[current];
            ShowProgress();
            Log.Info("downloading " + entry.Url);
            var request = Request(entry.Url, entry.Target);
            currentRequest = request;
            yield return request.Send();
            currentRequest = null;

            if (Keep(entry.Url, entry.Target, request))
                entry.Written?.Invoke();
            if (Locales.Supported.Any(locale => entry.Target.Contains(locale + ".json")))
                RefreshVisibleTexts();
        }

        I18nMgr.instance.initConfig();
        Reset();
    }

    private static void ShowProgress()
    {
        if (progressText.Alive() is not { } label)
            return;

        const string key = "INSTALL";
        var word = I18nMgr.instance._(key);
        label.Value = $"{(word == key ? "Installazione" : word)} ({current + 1}/{resources.Count})";
    }

    /// <summary>
    /// A request for the file that goes to <paramref name="target"/>, bounded by its kind, whose answer is written to a draft beside it
    /// for <see cref="Keep"/>.
    /// </summary>
    public static WebRequest Request(string url, string target)
    {
        if (drafts++ == 0)
            DeleteDrafts();
        return FileKind.Of(target).Request(url, LocalAssets.FullPath($"{DraftFolder}/download{drafts}.part"));
    }

    /// <summary>Puts the answer in the file's place, unless it is a failure or cannot be that file; says whether it did.</summary>
    /// <param name="url">Named in the log.</param>
    /// <param name="target">Relative to the data folder, or a full path.</param>
    /// <param name="request">Made by <see cref="Request"/>, and done.</param>
    public static bool Keep(string url, string target, WebRequest request)
    {
        var draft = request.BodyFile ?? throw new ArgumentException("The answer is not in a file.", nameof(request));
        if ((request.IsSuccess ? Refusal(target, draft, request.ResponseHeaders) : request.Error) is not { } refusal)
            return Replace(target, draft);

        Log.Warning($"{url}: {refusal}");
        Delete(draft);
        return false;
    }

    /// <summary>
    /// Why a successful answer cannot be the file. A file that is present is never fetched again, so an empty one, an error page that a
    /// network put in its place or a file that cannot be read would stay for good.
    /// </summary>
    private static string? Refusal(string target, string draft, IReadOnlyDictionary<string, string>? headers)
    {
        var type = headers?.GetValueOrDefault("Content-Type") ?? "";
        if (!LocalAssets.HoldsJson(target) && type.StartsWith("text/html", StringComparison.OrdinalIgnoreCase))
            return "the answer is a web page";
        try
        {
            using var file = File.OpenRead(draft);
            if (file.Length == 0)
                return "the answer is empty";

            var kind = FileKind.Of(target);
            if (kind == FileKind.Translation)
                return TranslationFile.Parse(new StreamReader(file).ReadToEnd()).Count > 0 ? null : "the answer holds no texts";
            if (LocalAssets.HoldsJson(target))
                return IsJsonObject(file) ? null : "the answer is no JSON object";

            var start = new byte[FileKind.SignatureBytes];
            var length = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            return kind.Signature?.Invoke(start.AsSpan(0, length)) is false ? $"the answer is no {kind.Name}" : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "the answer cannot be read: " + failure.Message;
        }
    }

    private static bool IsJsonObject(Stream file)
    {
        try
        {
            // A mark of the byte order is skipped by the reader.
            using var document = JsonDocument.Parse(file, new JsonDocumentOptions { AllowTrailingCommas = true });
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A file that is present is never fetched again, so it must appear whole or not at all.</summary>
    private static bool Replace(string target, string draft)
    {
        try
        {
            File.Move(draft, LocalAssets.FullPath(target), overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot write {target}: {failure.Message}");
            Delete(draft);
            return false;
        }

        Log.Info("written " + target);
        return true;
    }

    /// <summary>What a run that was cut short left behind.</summary>
    private static void DeleteDrafts()
    {
        var folder = LocalAssets.FullPath(DraftFolder);
        if (Directory.Exists(folder))
            Directory.GetFiles(folder, DraftPattern).ToList().ForEach(Delete);
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot delete {path}: {failure.Message}");
        }
    }

    private static void RefreshVisibleTexts()
    {
        I18nMgr.instance.initConfig();
        Stage.FindAll<Translation>().ForEach(text => text.Retranslate());
    }

    private sealed record Entry(string Url, string Target, Action? Written);
}
