namespace Aldimor.Storage;

/// <summary>The answer to a call.</summary>
/// <param name="code">The HTTP status; 0 when no answer arrived.</param>
/// <param name="text">The body; empty when there was none.</param>
/// <param name="headers">By name, in any case; null when no answer arrived.</param>
public sealed record Response(long code, string text, IReadOnlyDictionary<string, string>? headers = null)
{
    /// <summary>The server has taken the request: 200 or 201.</summary>
    public bool IsAccepted => code is 200 or 201;

    /// <summary>
    /// Accepted by the server itself. The sign-in page of a guest network answers 200 too, with a web page, and has stored nothing: a
    /// result that took that for an answer would be lost.
    /// </summary>
    public bool IsDelivered => IsAccepted && !IsWebPage;

    /// <summary>Worth queueing: no answer, a sign-in to renew, a server that is busy or failing, or a guest network's page.</summary>
    public bool MayPassLater => code is <= 0 or 401 or 408 or 429 or >= 500 || (IsAccepted && IsWebPage);

    /// <summary>
    /// The server has judged the request itself, and would judge it so however often it came: its body is malformed (400), unprocessable
    /// (422), too large (413) or of a type it does not take (415), or its address is gone for good (410). Other refusals depend on the
    /// account, its rights or the moment (401, 403, 404, 408, 409, 429) and may pass later.
    /// </summary>
    public bool IsRefusedForGood => code is 400 or 410 or 413 or 415 or 422;

    /// <summary>
    /// The server has judged the request, and may judge it otherwise once the account, its rights or the server change: any client error
    /// but a sign-in to renew (401), a time-out (408) or a server that is busy (429).
    /// </summary>
    public bool IsRefused => code is >= 400 and < 500 and not (401 or 408 or 429);

    /// <summary>
    /// The server was not reached, or failed, and said nothing of the request itself: no answer, a time-out, a server error, or a guest
    /// network's page.
    /// </summary>
    public bool IsUnanswered => code is <= 0 or 408 or >= 500 || (IsAccepted && IsWebPage);

    private bool IsWebPage => text.AsSpan().TrimStart().StartsWith('<');

    /// <summary>The header's value; null when the answer does not have it.</summary>
    public string? Header(string name) => headers?.GetValueOrDefault(name);
}
