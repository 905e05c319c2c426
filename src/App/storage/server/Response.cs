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

    /// <summary>Worth queueing. Any other refusal would be repeated for ever, and hold up the results queued behind it.</summary>
    public bool MayPassLater => code is <= 0 or 401 or >= 500 || (IsAccepted && IsWebPage);

    private bool IsWebPage => text.AsSpan().TrimStart().StartsWith('<');

    /// <summary>The header's value; null when the answer does not have it.</summary>
    public string? Header(string name) => headers?.GetValueOrDefault(name);
}
