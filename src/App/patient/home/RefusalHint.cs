namespace Aldimor.Patient;

/// <summary>
/// What a home says of results that the clinic refused for good, from the moment the patient has dismissed the dialog that told of them
/// until the clinic takes them after all: the session stays done on the tablet, and this says that the clinic lacks it. It reads the
/// table again only when the table has changed.
/// </summary>
public struct RefusalHint
{
    private const string OneResult = "HOME_HINT_RESULT_REFUSED", Results = "HOME_HINT_RESULTS_REFUSED";

    /// <summary>The clinic took none of what the tablet sent with them: they are all her results, not some among others.</summary>
    private const string YourResult = "HOME_HINT_YOUR_RESULT_REFUSED", YourResults = "HOME_HINT_YOUR_RESULTS_REFUSED";

    /// <summary>Only sessions' summaries wait: the clinic may hold every result, but has not recorded the sessions.</summary>
    private const string Summaries = "HOME_HINT_SUMMARIES_REFUSED";

    /// <summary>The value of <see cref="RefusedRequests.Changes"/> when the table was read; none since the page was shown.</summary>
    private int? read;

    /// <summary>The rows that the patient has been told of, by kind, and whether she heard that they were all that had been sent.</summary>
    private (int Results, int Summaries) told;

    private bool toldAsAllSent;

    /// <summary>Reads afresh when the page is shown, which is also when another patient may have signed in.</summary>
    public void Reset() => read = null;

    /// <summary>The key of the hint; null while nothing that the patient has been told of waits for the clinic.</summary>
    public string? Key()
    {
        if (read != RefusedRequests.Changes)
        {
            read = RefusedRequests.Changes;
            told = RefusedRequests.ToldKinds;
            toldAsAllSent = told.Results > 0 && RefusedRequests.ToldAsAllSent;
        }

        // Told by what the dialog said of them, as long as the clinic has taken nothing since: something taken makes them some among
        // others. This is all that a row delivered changes, so a replay reads nothing for the home.
        var yours = toldAsAllSent && !QueueNotice.TakenSinceTold;
        return (told, yours) switch
        {
            ((1, _), true) => YourResult,
            (( > 1, _), true) => YourResults,
            ((1, _), false) => OneResult,
            (( > 1, _), false) => Results,
            ((0, > 0), _) => Summaries,
            _ => null,
        };
    }

    public static bool Is(string hintKey) => hintKey is OneResult or Results or YourResult or YourResults or Summaries;
}
