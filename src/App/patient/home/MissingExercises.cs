namespace Aldimor.Patient;

/// <summary>
/// The part of a home that fetches the exercises of today's session again while the tablet lacks every one of them, so that the session
/// can start once the clinic gives them: each time the page is shown, and while it stays open, now and then, waiting longer after each
/// fetch that did not bring them. One fetch at a time, and none while the tablet is offline.
/// </summary>
public sealed class MissingExercises : Behaviour
{
    /// <summary>The wait after the first fetch that did not bring them, which doubles with each that does not, up to the longest.</summary>
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMinutes(1), LongestRetry = TimeSpan.FromMinutes(15);

    /// <summary>The home's content update, which the exercises come with.</summary>
    public required UpdateAssets update;

    /// <summary>Makes the page again, once the exercises have come.</summary>
    public required Action arrived;

    /// <summary>Whether a fetch may begin now: not while a start is under way.</summary>
    public Func<bool> mayAsk = () => true;

    private bool lacking, shown, wasUpdating;
    private TimeSpan retry = FirstRetry, nextFetch;

    protected override void OnEnable() => shown = true;

    /// <summary>It looks once the page has been shown, follows the updates of others, and fetches by itself when the next one is due.</summary>
    protected override TimeSpan? StillUntil => shown ? null : MayFetch ? nextFetch : Stillness.Forever;

    private bool MayFetch => lacking && !update.IsUpdating && mayAsk() && Helper.IsOnline() && User.id != "";

    protected override void OnUpdate()
    {
        // What an update has brought, whoever began it, is read once it has ended; a page shown meanwhile waits for it.
        var updating = update.IsUpdating;
        var ended = wasUpdating && !updating;
        if (ended)
            Ended();
        wasUpdating = updating;
        if (shown && !updating)
        {
            shown = false;
            // An update that has just ended is as new as a fetch would be.
            lacking = IsLacking;
            if (!ended && MayFetch)
                Fetch();
        }

        // The time last, so that a home that may not fetch follows others only.
        if (MayFetch && Clock.Elapsed >= nextFetch)
            Fetch();
    }

    private static bool IsLacking => Programme.WhyHeldBack() == Programme.NotLoadedKey;

    private void Ended()
    {
        var was = lacking;
        lacking = IsLacking;
        if (!lacking)
        {
            retry = FirstRetry;
            if (was)
                arrived();
            return;
        }

        nextFetch = Clock.Elapsed + retry;
        retry = retry * 2 < LongestRetry ? retry * 2 : LongestRetry;
    }

    private void Fetch()
    {
        update.FetchAgain();
        wasUpdating = true;
    }
}
