namespace Aldimor.Patient;

/// <summary>
/// Tells the patient at home what keeps results from the clinic for good: a result that it refused, or a sign-in that it no longer takes,
/// which only the patient can mend.
/// </summary>
public sealed class QueueNotice : Behaviour
{
    /// <summary>The patient chose to sign in later, and is not asked again in this run.</summary>
    private static bool signInPutOff;

    private static readonly ProcessState Statics = new(() => (signInPutOff, toldAt) = (false, (0, 0)));

    /// <summary>
    /// What the home says while the clinic refuses the sign-in and the patient put it off: that the results wait for it, and the way to it.
    /// </summary>
    public const string SignInHint = "HOME_HINT_SIGN_IN";

    /// <summary>What the home says while the clinic has not taken the results for hours.</summary>
    public const string WaitingHint = "HOME_HINT_RESULTS_WAITING";

    public SceneObject refusedDialog = null!;
    public Text refusedTitle = null!;
    public Text refusedText = null!;
    public SceneObject signInDialog = null!;

    /// <summary>The value of <see cref="RefusedRequests.Added"/> when the table was last looked at; none yet at the start.</summary>
    private int? counted;

    /// <summary>What this run had set aside and delivered when the patient was last told, so that the dialog tells of what came since.</summary>
    private static (int Added, int Delivered) toldAt;

    public void DismissRefused()
    {
        RefusedRequests.Told(allSent: NoneSent(RefusedRequests.Untold));
        toldAt = (RefusedRequests.Added, BufferedRequestsMgr.Delivered);
        refusedDialog.SetActive(false);
    }

    public void SignInLater()
    {
        signInPutOff = true;
        signInDialog.SetActive(false);
    }

    /// <summary>What the tablet remembers no longer signs in, so the sign-in starts afresh. The queue stays for the next sign-in.</summary>
    public void SignInAgain()
    {
        signInDialog.SetActive(false);
        LocalAccount.SignOut();
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (!BufferedRequestsMgr.SignInRefused)
            signInPutOff = false;
        else if (!signInPutOff && !refusedDialog.IsActiveSelf)
            signInDialog.SetActive(true);

        // Told once the replay is over, so that the dialog counts all that it set aside and knows whether the rest went.
        if (counted == RefusedRequests.Added || signInDialog.IsActiveSelf || BufferedRequestsMgr.IsReplaying)
            return;
        counted = RefusedRequests.Added;
        if (RefusedRequests.Untold is not (var untold and > 0))
            return;
        var (results, summaries) = RefusedRequests.UntoldKinds;
        var (title, sentences) = results > 0 ? OfResults(untold, results) : OfSummaries(summaries);
        refusedTitle.Value = title;
        refusedText.Value = string.Join(" ", sentences.Where(sentence => sentence != ""));
        refusedDialog.SetActive(true);
    }

    /// <summary>
    /// Whether the clinic has taken anything since the patient was last told, or in this run when she was told in an earlier one.
    /// </summary>
    public static bool TakenSinceTold => BufferedRequestsMgr.Delivered > toldAt.Delivered;

    /// <summary>
    /// Whether these refused rows are all that the tablet sent since the patient was last told: this run has tried each of them and the
    /// clinic has taken nothing since.
    /// </summary>
    private static bool NoneSent(int rows) => !TakenSinceTold && RefusedRequests.Added - toldAt.Added >= rows;

    /// <param name="rows">The requests set aside.</param>
    /// <param name="results">The results of exercises among them, which the patient counts; a session's summary beside them is not.</param>
    private static (string Title, string[] Sentences) OfResults(int rows, int results)
    {
        var texts = I18nMgr.instance;

        var noneSent = NoneSent(rows);
        // The title says what the text says: one result, all of them, or some beside others that went.
        var title = texts._(results == 1 ? "RESULT_REFUSED_TITLE"
            : noneSent ? "RESULT_REFUSED_TITLE_ALL"
            : "RESULT_REFUSED_TITLE_MANY");
        // When none went, the refused ones are all that she sent: "one of your results" would speak of others.
        var refused = (results == 1, noneSent) switch
        {
            (true, true) => texts._("RESULT_REFUSED_YOURS"),
            (true, false) => texts._("RESULT_REFUSED_ONE"),
            (false, true) => texts._("RESULT_REFUSED_ALL_YOURS").Replace("{0}", DbText.Of(results), StringComparison.Ordinal),
            (false, false) => texts._("RESULT_REFUSED_MANY").Replace("{0}", DbText.Of(results), StringComparison.Ordinal),
        };
        return (title,
        [
            refused,
            !noneSent && TakenSinceTold ? texts._("RESULT_REFUSED_OTHERS_SENT") : "",
            texts._(results == 1 ? "RESULT_REFUSED_SUPPORT_ONE" : "RESULT_REFUSED_SUPPORT"),
        ]);
    }

    /// <summary>
    /// Only sessions' summaries were set aside: the clinic has not recorded those sessions, though it may hold every result of their
    /// exercises, which the patient then reads were sent.
    /// </summary>
    private static (string Title, string[] Sentences) OfSummaries(int summaries)
    {
        var texts = I18nMgr.instance;
        var one = summaries == 1;
        return (texts._(one ? "RESULT_REFUSED_SUMMARY_TITLE" : "RESULT_REFUSED_SUMMARIES_TITLE"),
        [
            one ? texts._("RESULT_REFUSED_SUMMARY")
                : texts._("RESULT_REFUSED_SUMMARIES").Replace("{0}", DbText.Of(summaries), StringComparison.Ordinal),
            TakenSinceTold ? texts._("RESULT_REFUSED_SUMMARY_RESULTS_SENT") : "",
            texts._(one ? "RESULT_REFUSED_SUPPORT_ONE" : "RESULT_REFUSED_SUPPORT"),
        ]);
    }
}
