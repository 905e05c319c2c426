namespace Aldimor.Storage;

/// <summary>
/// Brings the tablet's copy of the server's content up to date: translations, catalogues, questionnaires, media and games. Whatever goes
/// wrong, an update ends with <see cref="DownloadState"/> at <see cref="Done"/>, and a step that fails leaves what was stored before.
/// </summary>
public sealed partial class AssetsUpdater : Behaviour
{
    public const int Idle = 0;
    public const int Running = 1;
    public const int Done = 2;

    /// <summary><see cref="Idle"/>, <see cref="Running"/> or <see cref="Done"/>.</summary>
    public int DownloadState;

    private Routine? latestUpdate;
    private int updatesBegun;

    // The state of the update that is under way.
    private Text? text;
    private bool updateAll = true;
    private string locale = "";
    private bool serverIsSilent;
    private bool exercisesStored;

    private static bool IsInLogin => Stage.SceneName == SceneCatalog.Login;

    private static bool IsInPatientScene => Stage.SceneName.Contains("patient", StringComparison.OrdinalIgnoreCase);

    private static bool ProfessionalIsSigningIn => Stage.FindAll<ProcessLogin>(includeInactive: true).Any(login => login.professional);

    /// <summary>Starts an update. One that is asked for while another runs follows it, and only the last one reports the end.</summary>
    /// <param name="code">The locale to ask for.</param>
    /// <param name="text">Counts the downloads.</param>
    /// <param name="updAll">False for the general translation file alone.</param>
    public void UpdateTranslation(string code, Text? text, bool updAll)
    {
        DownloadManager.Start();
        Log.Info("Updating " + code);
        if (!Helper.ConfigData().updateTranslations)
        {
            DownloadState = Done;
            if (updAll && ProfessionalIsSigningIn)
                EndSignIn();
            return;
        }

        DownloadState = Running;
        latestUpdate = StartRoutine(RunUpdate(latestUpdate, code, text, updAll));
        if (IsInPatientScene)
            FetchSymptoms();
    }

    /// <summary>
    /// Asks for both lists of symptoms in the configured language, for the triage to show when it cannot ask. An answer that arrives once
    /// another language is configured, as when a language tried in the settings is left unsaved, is not stored.
    /// </summary>
    public void FetchSymptoms()
    {
        var locale = Helper.CurrentLocale();
        StartRoutine(Ask(Api.Symptoms("after", locale), response => InLocale(locale, response, AddAfterTriageSymptomsInDatabase)));
        StartRoutine(Ask(Api.Symptoms("before", locale), response => InLocale(locale, response, AddBeforeTriageSymptomsInDatabase)));

        static void InLocale(string locale, Response response, Action<Response> store)
        {
            if (locale == Helper.CurrentLocale())
                store(response);
            else
                Log.Info($"The symptoms in {locale} are not stored: the language is now {Helper.CurrentLocale()}.");
        }
    }

    /// <summary>The language buttons allow an update ten seconds for each of these.</summary>
    public int NumFiles() => 1;

    public int State() => DownloadState;

    public void SetState(int n) => DownloadState = n;

    public string MediaServer() => Helper.ConfigData().server_media;

    public bool IsHomeUser() =>
        DB.Current.First("session", ["email", "LinkCode"]) is { } session
        && (session["email"].EndsWith(BuildSettings.Current.CodeUserDomain, StringComparison.Ordinal) || session["LinkCode"] != ""
            || IsInPatientScene);

    public void SetAlphaToReplayButton(float alpha)
    {
        var button = Helper.Require("ReplayButton");
        foreach (var image in new[] { "Oval", "Icon" }.Select(name => button.Child(name).Require<Image>()))
            image.Color = image.Color.WithAlpha(alpha);
    }

    /// <summary>An update of this updater's own may have more to fetch, and reports its end itself.</summary>
    internal void OnQueueEnded()
    {
        if (latestUpdate is not { IsDone: false })
            DownloadState = Done;
    }

    private IEnumerator RunUpdate(Routine? earlier, string code, Text? label, bool everything)
    {
        var number = ++updatesBegun;
        if (earlier is { IsDone: false })
            yield return earlier;

        text = label;
        updateAll = everything;
        locale = code;
        serverIsSilent = false;
        exercisesStored = false;

        // Each stage is a routine of its own, so that an exception ends the stage and not the update.
        yield return StartRoutine(ListContent());

        // A patient who is signing in is not kept waiting: the home scene fetches what has been queued.
        var leftToHome = exercisesStored && IsInLogin && !ProfessionalIsSigningIn;
        if (!leftToHome)
            yield return StartRoutine(exercisesStored ? DownloadAssets() : TransationsDowloadAndRefresh());

        if (number == updatesBegun)
            DownloadState = Done;
        if (updateAll && (leftToHome || ProfessionalIsSigningIn))
            EndSignIn();
    }

    private IEnumerator ListContent()
    {
        yield return Step(Api.TranslationVersion(locale), OnResponse);
        if (!updateAll)
            yield break;

        yield return Step(Api.GenericVideos, EvaluateGenericVideos);
        yield return Step(Api.GenericImages, EvaluateGenericImages);
        yield return Step(Api.GenericAudios, EvaluateGenericAudio);
        var isHomeUser = IsHomeUser();
        if (isHomeUser)
            yield return Step(Api.Polls, OnResponseSurveil);
        yield return Step(Api.UsedExercises(isHomeUser ? Helper.UserPrefix() : "professionals"), OnResponseUsedExercises);
    }

    /// <summary>Once a request has gone unanswered the rest are not sent: each would make the user sit through its time-out.</summary>
    private IEnumerator Step(string path, Action<Response> evaluate)
    {
        if (serverIsSilent)
            yield break;

        yield return Ask(path, response =>
        {
            serverIsSilent = response.code == 0;
            evaluate(response);
        });
    }

    private IEnumerator Ask(string path, Action<Response> evaluate) =>
        new Get(Helper.GetEmail()).do_call(Helper.ActualUrl(path), evaluate, this);

    private IEnumerator TransationsDowloadAndRefresh()
    {
        Log.Info("Start download");
        yield return DownloadManager.Process(this, text);
    }

    private void EndSignIn()
    {
        if (IsInLogin)
            Stage.Find<ProcessLogin>()?.EndLogin();
    }
}
