namespace Aldimor.Storage;

/// <summary>
/// The queued requests that a full disk kept out of the table <c>requests</c>. They live in memory, and in the note for a full disk, which
/// carries them to the next run whenever Tarvo closes before they are stored: the queue sends them as soon as the tablet is online, and
/// stores them as soon as there is space again. Main thread only.
/// </summary>
internal static class HeldRequests
{
    private static readonly List<Held> Waiting = [];
    private static readonly ProcessState Statics = new(Waiting.Clear);

    /// <summary>One row that is not stored. <paramref name="Replaces"/> is the body of a stored row that it takes the place of.</summary>
    public sealed record Held(string Resource, string Json, string Email, string Sender, string? Replaces);

    /// <summary>How many results are in memory only.</summary>
    public static int Count => Waiting.Count;

    public static IReadOnlyList<Held> All => Waiting;

    public static IEnumerable<Held> Of(string sender) => Waiting.Where(held => held.Sender == sender);

    public static Held? Find(string resource, string json, string email, string sender) =>
        Waiting.FirstOrDefault(held => (held.Resource, held.Json, held.Email, held.Sender) == (resource, json, email, sender));

    /// <summary>Keeps a request in memory, after every other.</summary>
    public static void Hold(Held request)
    {
        MainLoop.Scheduler.EnsureOwner();
        Waiting.Add(request);
        Log.Error($"Kept in memory until there is space: {request.Resource} {DB.Escape(request.Json)} {request.Sender}");
        Note();
    }

    /// <summary>Holds again, before every other, what an earlier run held and the note carried.</summary>
    public static void Recall(IEnumerable<Held> noted)
    {
        MainLoop.Scheduler.EnsureOwner();
        Waiting.InsertRange(0, noted);
        Log.Info($"Held again from an earlier run: {Waiting.Count}");
        Note();
    }

    /// <summary>Gives a held request a new body and moves it to the end.</summary>
    public static void Rewrite(Held request, string json)
    {
        MainLoop.Scheduler.EnsureOwner();
        Waiting.Remove(request);
        Waiting.Add(request with { Json = json });
        Note();
    }

    /// <summary>The server has it, so it needs no space any more.</summary>
    public static void Delivered(Held request)
    {
        MainLoop.Scheduler.EnsureOwner();
        if (Waiting.Remove(request))
            Note();
    }

    /// <summary>Stores the held requests, oldest first, until one does not fit. True when none is left in memory.</summary>
    /// <param name="store">Writes one into the table, and says whether it was stored.</param>
    public static bool Store(Func<Held, bool> store)
    {
        MainLoop.Scheduler.EnsureOwner();
        var before = Waiting.Count;
        while (Waiting is [var first, ..] && store(first))
        {
            Waiting.RemoveAt(0);
            Log.Info($"Stored after all: {first.Resource} {first.Sender}");
        }

        if (Waiting.Count != before)
            Note();
        return Waiting.Count == 0;
    }

    /// <summary>Renews the note, so that a run that ends now leaves the next one what is held.</summary>
    private static void Note() => FullDiskNote.NoteHeld(Waiting);
}
