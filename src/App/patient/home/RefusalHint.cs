namespace Aldimor.Patient;

/// <summary>
/// What a home says of results that the clinic refused for good, from the moment the patient has dismissed the dialog that told of them
/// until the clinic takes them after all: the session stays done on the tablet, and this says that the clinic lacks it. It reads the
/// table again only when the table has changed.
/// </summary>
public struct RefusalHint
{
    private const string OneResult = "HOME_HINT_RESULT_REFUSED", Results = "HOME_HINT_RESULTS_REFUSED";

    /// <summary>Only sessions' summaries wait: the clinic may hold every result, but has not recorded the sessions.</summary>
    private const string Summaries = "HOME_HINT_SUMMARIES_REFUSED";

    /// <summary>The value of <see cref="RefusedRequests.Changes"/> when the table was read; none since the page was shown.</summary>
    private int? read;

    private string? key;

    /// <summary>Reads afresh when the page is shown, which is also when another patient may have signed in.</summary>
    public void Reset() => read = null;

    /// <summary>The key of the hint; null while nothing that the patient has been told of waits for the clinic.</summary>
    public string? Key()
    {
        if (read == RefusedRequests.Changes)
            return key;
        read = RefusedRequests.Changes;
        key = RefusedRequests.ToldKinds switch
        {
            (1, _) => OneResult,
            ( > 1, _) => Results,
            (0, > 0) => Summaries,
            _ => null,
        };
        return key;
    }

    public static bool Is(string hintKey) => hintKey is OneResult or Results or Summaries;
}
