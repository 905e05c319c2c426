using System.Text.Json;
using System.Text.RegularExpressions;

namespace Aldimor.Accounts;

/// <summary>
/// What the ways of signing in share in the scene "Login": the cover that hides the forms while a remembered login is tried, the veil
/// that shows a sign-in's progress, the consent, and the two updates that every sign-in waits for.
/// </summary>
public sealed partial class SignInStage : Behaviour
{
    public FadeOut cover = null!;
    public SceneObject veil = null!;

    /// <summary>The veil's words, on which the content update counts its downloads.</summary>
    public Text progressLabel = null!;
    public Image DownloadingImage = null!;
    public SendConsent consent = null!;
    public AssetsUpdater updater = null!;

    /// <summary>Ends once no newer version is being looked for, offered or installed.</summary>
    public static Wait UpdateSettled => Wait.Until(IsUpdateSettled);

    public Wait TranslationsDone => Wait.While(IsTranslating);

    /// <summary>
    /// Both <see cref="TranslationsDone"/> and <see cref="UpdateSettled"/>. One wait goes on in the frame in which the second of them
    /// ends, where the two, one after the other, would take a frame more.
    /// </summary>
    public Wait TranslationsDoneAndUpdateSettled => Wait.Until(() => !IsTranslating() && IsUpdateSettled());

    public Wait ConsentGiven => Wait.While(() => consent.Object.IsActiveSelf);

    /// <summary>The longest refusal whose words are read: a refusal of the credentials says little.</summary>
    private const int LongestReadRefusal = 4096;

    /// <summary>
    /// Whether an answer that signed nobody in is the server's doing, and not the user's: no answer, a server error, a web page in place
    /// of the server's (a guest network's, a gateway's), or a refusal that gives a failure of the server as its reason and does not
    /// speak of the credentials at all.
    /// </summary>
    public static bool IsServerFault(Response response) =>
        response.code is not (>= 400 and < 500) || response.text.AsSpan().TrimStart().StartsWith('<') || SaysServerFailed(response.text);

    /// <summary>The credentials are named first: a reason such as "wrong password, sign-in failed" is the user's.</summary>
    private static bool SaysServerFailed(string body)
    {
        if (body.Length > LongestReadRefusal || Words(body) is not { Length: > 0 } words)
            return false;
        return !CredentialWords.IsMatch(words) && FailureWords.IsMatch(words);
    }

    /// <summary>The texts of a JSON answer, such as its "error" or "errors"; empty for any other body.</summary>
    private static string Words(string body)
    {
        try
        {
            using var answer = JsonDocument.Parse(body);
            return string.Join(" ", Texts(answer.RootElement));
        }
        catch (JsonException)
        {
            return "";
        }

        static IEnumerable<string> Texts(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString() ?? ""],
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Texts),
            JsonValueKind.Object => element.EnumerateObject().SelectMany(member => Texts(member.Value)),
            _ => [],
        };
    }

    [GeneratedRegex(
        "password|credential|code|user|account|login|log in|sign|wrong|invalid|incorrect|unauthori|not valid", RegexOptions.IgnoreCase)]
    private static partial Regex CredentialWords { get; }

    [GeneratedRegex("fail|error|unavailable|internal|exception|maintenance|timeout|timed out|overload", RegexOptions.IgnoreCase)]
    private static partial Regex FailureWords { get; }

    /// <summary>The words of a try that had no answer because the tablet has no network, with the advice of its notice.</summary>
    public const string OfflineKey = "SIGN_IN_OFFLINE";

    /// <summary>
    /// The words of a server fault: a server that does not answer, an answer that cannot be used, and no answer at all because the
    /// tablet has no network.
    /// </summary>
    public static readonly IReadOnlyList<string> ServerFaultKeys = ["SERVER_UNREACHABLE", "SIGN_IN_ANSWER_UNUSABLE", OfflineKey];

    /// <summary>
    /// Shows a form's message of a server fault, in the words that fit it: a sign-in answer that was read but cannot be used (it names
    /// an account out of range, say) will not change with another try, as a server that does not answer, or a guest network's page, may.
    /// Without a network no server was asked, so none is blamed: the tablet says what it knows, and the words go once the network is
    /// back (<see cref="GoneOnceOnline"/>).
    /// </summary>
    public static void ShowServerFault(SceneObject message, Response response)
    {
        if (message.GetInChildren<Translation>(includeInactive: true) is { } words)
        {
            words.code = response.code <= 0 && !Network.IsReachable ? OfflineKey
                : LoginJson.Of(response) is not null ? "SIGN_IN_ANSWER_UNUSABLE"
                : "SERVER_UNREACHABLE";
            words.Retranslate();
        }

        message.SetActive(true);
    }

    private static bool IsUpdateSettled() => Stage.Find<AutoUpdate>() is not { IsSettled: false };

    private bool IsTranslating() => updater.DownloadState == AssetsUpdater.Running;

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
