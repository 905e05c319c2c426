using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Aldimor.Storage;

/// <summary>
/// The refusals that queued requests have met so far, kept in the table <c>request_refusals</c> so that a row is set aside after a few
/// of them however often the application is closed in between. A request is known by a digest of its address, body and sender, which
/// a rewrite changes. What is kept is read and written on the main thread only.
/// </summary>
internal static class RequestRefusals
{
    private const string Table = "request_refusals";

    /// <summary>The name under which a request's refusals are kept.</summary>
    public static string KeyOf(string resource, string json, string sender) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{resource}\n{json}\n{sender}")));

    /// <summary>The keys of every queued request, whoever sends it.</summary>
    public static IReadOnlySet<string> QueuedIn(IRowStore rows) =>
        rows.Get("requests", ["resource", "json", "sender_id"])
            .Select(row => KeyOf(row["resource"], row["json"], row["sender_id"])).ToHashSet();

    /// <summary>
    /// What is kept, for the requests that are still queued. The entries of those that have left the queue in another way, or were
    /// rewritten, are forgotten.
    /// </summary>
    public static IReadOnlyList<(string Key, ReplayPolicy.Refusal Refusal)> Read(IReadOnlySet<string> queued)
    {
        var kept = new List<(string, ReplayPolicy.Refusal)>();
        foreach (var row in DB.Current.Get(Table, ["request", "status", "times", "since"]))
        {
            if (!queued.Contains(row["request"]))
            {
                DB.Stored(() => DB.Current.Delete(Table, new() { ["request"] = row["request"] }));
                continue;
            }

            var since = DateTime.TryParse(row["since"], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)
                ? parsed
                : Clock.UtcNow;
            kept.Add((row["request"], new(row.Long("status"), row.Int("times"), since)));
        }

        return kept;
    }

    /// <summary>Keeps the refusals that a request has met; none forgets them.</summary>
    public static void Keep(string key, ReplayPolicy.Refusal? refusal) => DB.Stored(() => DB.Current.InTransaction(() =>
    {
        DB.Current.Delete(Table, new() { ["request"] = key });
        if (refusal is not null)
        {
            DB.Current.Insert(Table, new()
            {
                ["request"] = key,
                ["status"] = refusal.Status,
                ["times"] = refusal.Times,
                ["since"] = refusal.Since.ToString("O", CultureInfo.InvariantCulture),
            });
        }
    }));
}
