namespace Aldimor.Storage;

/// <summary>
/// What the queue's replay does with each answer, and how long it lets a failure last: how often a row may be refused before it is set
/// aside, how long the queue waits before it signs in again, and when the results have waited long enough to be told of. It reads and
/// writes no table. Main thread only.
/// </summary>
internal static class ReplayPolicy
{
    /// <summary>How often a row may meet the same refusal before it is set aside.</summary>
    internal const int MostRefusals = 3;

    /// <summary>How long a row may meet the same refusal before it is set aside, however rarely it was sent.</summary>
    internal static readonly TimeSpan LongestRefused = TimeSpan.FromDays(1);

    /// <summary>The wait before a sign-in again after one that did not help, which doubles with each that does not, up to the longest.</summary>
    internal static readonly TimeSpan FirstRenewalWait = TimeSpan.FromMinutes(3);

    internal static readonly TimeSpan LongestRenewalWait = TimeSpan.FromHours(1);

    /// <summary>After so long with the clinic not taking the results, the home says that they are waiting.</summary>
    internal static readonly TimeSpan WaitingTold = TimeSpan.FromHours(3);

    private const int Unauthorised = 401;

    public enum Step
    {
        /// <summary>The server has it: the row goes.</summary>
        Delivered,

        /// <summary>The session is no longer taken: sign in again, and send the row once more.</summary>
        Renew,

        /// <summary>Refused for good, or so often that it is: set it apart, and go on.</summary>
        SetAside,

        /// <summary>Refused for now: leave it in its place for the next replay, and go on with the rest.</summary>
        PassOver,

        /// <summary>A failure that holds up the whole queue: end this replay.</summary>
        Stop,
    }

    /// <summary>The refusals that a row has met in a row: the same status, so often, the first of them at that time (UTC).</summary>
    public sealed record Refusal(long Status, int Times, DateTime Since);

    /// <summary>Each row's refusals so far, by <see cref="RequestRefusals.KeyOf"/>.</summary>
    private static readonly Dictionary<string, Refusal> Refusals = [];

    private static int renewalsFailed;
    private static TimeSpan renewAfter;
    private static TimeSpan? heldUpSince;

    private static readonly ProcessState Statics = new(() =>
    {
        Refusals.Clear();
        (renewalsFailed, renewAfter, heldUpSince) = (0, TimeSpan.Zero, null);
        Deliveries = 0;
    });

    /// <summary>How many requests the server has taken in this run.</summary>
    public static int Deliveries { get; private set; }

    /// <summary>Whether the queue waits before it signs in again, so that a replay now would only meet the same refusal.</summary>
    public static bool WaitsToRenew => Clock.Elapsed < renewAfter;

    /// <summary>The clinic's answers have held up the queue for hours, and nothing has got through since.</summary>
    public static bool HeldUpLong => heldUpSince is { } since && Clock.Elapsed - since >= WaitingTold;

    /// <summary>What to do after the answer to a row; <paramref name="renewed"/> says whether this replay has already signed in again.</summary>
    public static Step Judge(string row, Response answer, bool renewed)
    {
        MainLoop.Scheduler.EnsureOwner();
        if (answer.IsDelivered)
        {
            Refusals.Remove(row);
            Deliveries++;
            (renewalsFailed, renewAfter, heldUpSince) = (0, TimeSpan.Zero, null);
            return Step.Delivered;
        }

        if (answer.code == Unauthorised)
        {
            if (!renewed && !WaitsToRenew)
                return Step.Renew;

            // A new session that the server does not take either: the next sign-in waits longer.
            if (renewed)
                RenewalFailed();
            return HeldUp();
        }

        if (answer.IsRefusedForGood)
            return SetAside(row);
        if (!answer.IsRefused)
            return HeldUp();

        var now = Clock.UtcNow;
        var refusal = Refusals.GetValueOrDefault(row) is { } earlier && earlier.Status == answer.code
            ? earlier with { Times = earlier.Times + 1 }
            : new Refusal(answer.code, 1, now);
        Refusals[row] = refusal;
        return refusal.Times >= MostRefusals || now - refusal.Since >= LongestRefused ? SetAside(row) : Step.PassOver;
    }

    /// <summary>The refusals that the row has met so far; null when none, or when it is delivered or set aside.</summary>
    public static Refusal? RefusalOf(string row) => Refusals.GetValueOrDefault(row);

    /// <summary>Takes in refusals that an earlier run kept, where this run has not met one for that row yet.</summary>
    public static void Remember(string row, Refusal refusal) => Refusals.TryAdd(row, refusal);

    /// <summary>A sign-in again that got no answer, or one that may change: the next one waits longer. One that the server refuses waits for the user.</summary>
    public static void NotRenewed()
    {
        RenewalFailed();
        HeldUp();
    }

    /// <summary>The present sender has nothing left to send, so nothing waits for the clinic.</summary>
    public static void NothingLeft() => heldUpSince = null;

    private static Step SetAside(string row)
    {
        Refusals.Remove(row);
        return Step.SetAside;
    }

    private static Step HeldUp()
    {
        heldUpSince ??= Clock.Elapsed;
        return Step.Stop;
    }

    /// <summary>A sign-in again that did not help, whichever request made it: the next one waits longer.</summary>
    public static void RenewalFailed()
    {
        renewalsFailed++;
        var wait = FirstRenewalWait * Math.Pow(2, Math.Min(renewalsFailed - 1, 10));
        renewAfter = Clock.Elapsed + (wait < LongestRenewalWait ? wait : LongestRenewalWait);
        Log.Info($"The server does not take the session; the next sign-in again waits {(renewAfter - Clock.Elapsed).TotalMinutes:0} minutes");
    }
}
