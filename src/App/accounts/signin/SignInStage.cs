namespace Aldimor.Accounts;

/// <summary>
/// What the ways of signing in share in the scene "Login": the cover that hides the forms while a remembered login is tried, the veil
/// that shows a sign-in's progress, the consent, and the two updates that every sign-in waits for.
/// </summary>
public sealed class SignInStage : Behaviour
{
    public FadeOut cover = null!;
    public SceneObject veil = null!;

    /// <summary>The veil's words, on which the content update counts its downloads.</summary>
    public Text progressLabel = null!;
    public Image DownloadingImage = null!;
    public SendConsent consent = null!;
    public AssetsUpdater updater = null!;

    /// <summary>Ends once no newer version is being looked for, offered or installed.</summary>
    public static Wait UpdateSettled => Wait.Until(() => Stage.Find<AutoUpdate>() is not { IsSettled: false });

    public Wait TranslationsDone => Wait.While(() => updater.DownloadState == AssetsUpdater.Running);

    public Wait ConsentGiven => Wait.While(() => consent.Object.IsActiveSelf);

    /// <summary>Whether an answer that signed nobody in is the server's doing, and not the user's.</summary>
    public static bool IsServerFault(Response response) => response.code is not (>= 400 and < 500);

    /// <summary>The words of a server fault: a server that does not answer, and an answer that cannot be used.</summary>
    public static readonly IReadOnlyList<string> ServerFaultKeys = ["SERVER_UNREACHABLE", "SIGN_IN_ANSWER_UNUSABLE"];

    /// <summary>
    /// Shows a form's message of a server fault, in the words that fit it: a sign-in answer that was read but cannot be used (it names
    /// an account out of range, say) will not change with another try, as a server that does not answer, or a guest network's page, may.
    /// </summary>
    public static void ShowServerFault(SceneObject message, Response response)
    {
        if (message.GetInChildren<Translation>(includeInactive: true) is { } words)
        {
            words.code = LoginJson.Of(response) is not null ? "SIGN_IN_ANSWER_UNUSABLE" : "SERVER_UNREACHABLE";
            words.Retranslate();
        }

        message.SetActive(true);
    }

    public void UpdateTranslations() => updater.UpdateTranslation(Helper.CurrentLocale(), null, updAll: false);

    /// <summary>Runs the content update with its progress on the veil.</summary>
    public void UpdateContent(bool everything)
    {
        var words = I18nMgr.instance._("CHECK_UPDATES");
        progressLabel.Value = words == "CHECK_UPDATES" ? "Controllo aggiornamenti" : words;
        updater.UpdateTranslation(Helper.CurrentLocale(), progressLabel, everything);
    }

    public void ShowBusy()
    {
        Focus.Set(null);
        veil.SetActive(true);
    }

    /// <summary>Gives the user the form, or gives it back.</summary>
    public void ShowForm()
    {
        veil.SetActive(false);
        Uncover();
    }

    public void Uncover()
    {
        if (cover.Object.IsActive && cover.currAlpha >= 1)
            cover.StartFadeOut();
    }

    protected override void OnUpdate()
    {
        DownloadingImage.Object.SetActive(DownloadManager.is_running);
        DownloadingImage.FillAmount = DownloadManager.currentRequest?.Progress ?? 0;
    }
}
